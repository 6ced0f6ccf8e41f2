using System.Xml.Linq;
using Quorrel.Client.Assets;
using Quorrel.Engine.Input;
using Quorrel.Packer;
using Quorrel.Toolkit.Forms;
using SkillMaker;

namespace Quorrel.Client.Tests.Editor;

/// <summary>
/// The base of tests that work the sample's editor as a user would, in a temporary folder. The schemas and options
/// are the sample's. The skills and buffs are the tests' own, since the sample's change whenever somebody saves.
/// </summary>
public abstract class EditorTest : EngineTest
{
    protected const string Effects = "SkillConfig/effect.xml";
    protected const string Buffs = "SkillConfig/buff.xml";
    protected const string SampleFiles = "content/SkillConfig";

    protected EditorTest()
    {
        UseFilesOf(SampleFiles);
        UseFilesOf("tests/Quorrel.Client.Tests/Editor/Files");
    }

    protected static string Status => Find("StatusBar/Status").Get<FormText>()!.Text;

    protected static SceneObject Find(string path) =>
        Scene.Find(path) ?? throw new InvalidOperationException($"{path} is not on the screen.");

    protected static PropItem Row(string field) => Find($"Content/{field}").Get<PropItem>()!;

    protected static string? Field(XElement item, string name) => item.Element(name)?.Value;

    protected void UseFilesOf(string folder)
    {
        foreach (string file in Directory.GetFiles(Repository.PathOf(folder)))
        {
            Engine.Folder.Write($"SkillConfig/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        }
    }

    protected void StartEditor()
    {
        Workspace.Current.Folder = Engine.Folder.Path;
        ResManager.StartLocal(LocalContent.Build(Repository.PathOf("content")));
        new SceneObject().Add<Starter>();
        Engine.RunUntil(() => SkillMakerController.Current is not null);
        Engine.Step(2);
    }

    protected string Read(string file) => File.ReadAllText(Engine.Folder[file]);

    protected List<XElement> Items(string file) => [.. XElement.Parse(Read(file)).Elements("item")];

    /// <summary>Replaces the first occurrence of a text in one of the files.</summary>
    protected void Edit(string file, string old, string replacement)
    {
        string[] around = Read(file).Split(old, 2);
        Engine.Folder.Write(file, around[0] + replacement + around[1]);
    }

    protected void Click(string path)
    {
        FormEvents.Click(Find(path).Get<FormControl>()!);
        Engine.Step(2);
    }

    protected void Type(string text)
    {
        InputQueue.Text(text);
        Engine.Step(2);
    }

    /// <summary>Types a field's value in place of the one it has.</summary>
    protected void Enter(string field, string value)
    {
        Click($"{field}/Input");
        InputQueue.KeyDown(Key.A, KeyModifiers.Control);
        InputQueue.KeyDown(Key.Delete);
        Type(value);
    }

    protected void Choose(string field, string option)
    {
        Click($"{field}/Choice");
        Click($"Options/Content/{option}");
    }

    protected void Create(string skill)
    {
        Click("Toolbar/New");
        Type(skill);
        Click("NewSkill/Create");
    }

    protected void Open(string skill)
    {
        Click("Toolbar/Open");
        Click($"Content/{skill}");
        Click("OpenSkill/Open");
    }
}
