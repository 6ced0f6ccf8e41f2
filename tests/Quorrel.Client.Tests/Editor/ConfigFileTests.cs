/*
 * Tests the reading of the configuration files without starting the editor. Reflection over the
 * public fields of EffectConfig ties the class to its schema, so a field added to one and not the
 * other fails here. The remaining tests damage or rearrange the effect file before LoadConfig, or
 * apply the rules that pick assets for a directory.
 */
using System.Reflection;
using System.Xml.Linq;
using SkillMaker;

namespace Quorrel.Client.Tests.Editor;

public sealed class ConfigFileTests : EditorTest
{
    private readonly EffectConfigSet skills = new();

    /// <summary>
    /// StartEditor normally points the workspace at the test's folder; these tests do not call it,
    /// so it is done here.
    /// </summary>
    public ConfigFileTests() => Workspace.Current.Folder = Engine.Folder.Path;

    [Fact]
    public void Each_field_is_read_from_the_child_of_its_name_and_the_schema_has_them_all()
    {
        List<string> names = [.. PropInfo.ReadSchema("SkillConfig/effect-schema.xml").Select(it => it.FieldName)];
        var config = new EffectConfig();
        // The children hold 1, 2, 3 and so on, so a field read from the wrong child shows another
        // number, and a number that is not read shows 0.
        config.Parse(new XElement("item", names.Select((name, index) => new XElement(name, index + 1))));

        FieldInfo[] fields = typeof(EffectConfig).GetFields();
        Assert.Equal(names.Count, fields.Length);
        // Fields with Shake in their name are left out because they do not follow the rule:
        // ShakePower is expected to stay 0 although its child holds a number.
        foreach (FieldInfo field in fields.Where(field => !field.Name.Contains("Shake")))
        {
            string child = char.ToLowerInvariant(field.Name[0]) + field.Name[1..];
            Assert.Equal($"{names.IndexOf(child) + 1}", $"{field.GetValue(config)}");
        }

        Assert.Equal(0, config.ShakePower);
    }

    [Fact]
    public void The_schema_checks_each_number_of_a_skill_as_the_file_reads_it()
    {
        Dictionary<string, ValueKind> kinds = PropInfo.ReadSchema("SkillConfig/effect-schema.xml")
            .ToDictionary(field => field.FieldName, field => field.Kind);

        foreach (FieldInfo field in typeof(EffectConfig).GetFields())
        {
            ValueKind expected = field.FieldType == typeof(float) ? ValueKind.Number
                : field.FieldType == typeof(int) ? ValueKind.WholeNumber
                : ValueKind.Text;
            string child = char.ToLowerInvariant(field.Name[0]) + field.Name[1..];
            // The field's name is part of the compared pair so that a failure tells which field is
            // wrong.
            Assert.Equal((field.Name, expected), (field.Name, kinds[child]));
        }
    }

    [Fact]
    public void Skills_are_sorted_as_a_reader_would_and_what_is_no_number_is_zero()
    {
        // An ordinal sort would put the capital F before the small a; the expected order ignores
        // case.
        Edit(Effects, "Frost bolt", "axe");
        Edit(Effects, "<speed>6<", "<speed>1,5<");
        // An element other than item must be passed over without ending the load.
        Edit(Effects, "<item>", "<other /><item>");
        skills.LoadConfig();

        Assert.Equal(["axe", "Fireball"], skills.Configs.Select(skill => skill.SkillName));
        Assert.Equal(0, skills.Configs[1].Speed);
    }

    [Fact]
    public void An_item_that_lacks_a_field_ends_the_load_and_is_named()
    {
        Edit(Effects, "<pathType>spiral</pathType>", "");

        Assert.EndsWith(
            "effect.xml(64): <item> has no <pathType>.", Assert.Throws<ContentException>(skills.LoadConfig).Message);
        // Items read before the broken one stay in the set, so a failed load leaves it partly
        // filled.
        Assert.Equal("Fireball", Assert.Single(skills.Configs).SkillName);
    }

    [Fact]
    public void A_file_that_reaches_for_another_or_is_missing_is_refused()
    {
        var secret = new Uri(Engine.Folder.Write("secret", "text"));
        Engine.Folder.Write(Effects, $"<!DOCTYPE a [<!ENTITY e SYSTEM \"{secret}\">]><a>&e;</a>");
        Assert.Contains("effect.xml(1)", Assert.Throws<ContentException>(skills.LoadConfig).Message);

        File.Delete(Engine.Folder[Effects]);
        Assert.Contains("effect.xml: ", Assert.Throws<ContentException>(skills.LoadConfig).Message);
    }

    /// <summary>
    /// The first row shows that model in a path wins over flyEffect, and the second that its case
    /// matters. A model name is r22 or sr22, four letters and _1.prefab, which rules out r22abcde_1
    /// and xr22abcd_1. One asset may fit several directories, as white.prefab does.
    /// </summary>
    [Theory]
    [InlineData("a/model/flyEffect", "r22abcd_1.prefab sr22abcd_1.prefab")]
    [InlineData("Models", "a-b.prefab")]
    [InlineData("flyEffect", "fly.prefab")]
    [InlineData("hitEffect", "white.prefab")]
    [InlineData("endEffect", "white.prefab end.prefab")]
    [InlineData("buffs", "debuff.prefab")]
    public void A_directory_text_picks_assets_by_their_names(string directory, string picked)
    {
        string[] names =
        [
            "r22abcd_1.prefab", "r22abcd_2.prefab", "r22abcde_1.prefab", "sr22abcd_1.prefab", "xr22abcd_1.prefab",
            "a-b.prefab", "fly.prefab", "fly.png", "white.prefab", "end.prefab", "debuff.prefab",
        ];

        Assert.Equal(picked.Split(' '), names.Where(OptionManager.RuleFor(directory)));
    }
}
