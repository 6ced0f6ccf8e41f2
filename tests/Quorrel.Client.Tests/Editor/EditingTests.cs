/*
 * Works the whole editor as a user would: filling in forms, previewing, saving and opening again.
 * Results are read from the scene for previews, from the rows and status bar for the forms, and
 * from the files for saves. Many tests compare the file's full text before and after, since the
 * editor must leave alone what it was not asked to change. Files are altered before StartEditor,
 * except where a change during the session is the point.
 */
using System.Globalization;
using Quorrel.Client.March.Animators;
using Quorrel.Engine.Particles;
using SkillMaker;

namespace Quorrel.Client.Tests.Editor;

public sealed class EditingTests : EditorTest
{
    [Fact]
    public void A_new_skill_is_filled_in_previewed_saved_and_found_again_even_where_decimals_have_commas()
    {
        // German writes 2,5 for 2.5, so a number read or written by the current culture would
        // break the values below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        string before = Read(Effects);
        StartEditor();
        Create("  Zap ");
        Enter("speed", "2.5");
        Choose("animation", "attack");
        // Without a model there is no animation to measure, so the time stays 0 until one is
        // chosen. It is measured again whenever the model or animation changes: 0.7 for attack, 2
        // for idle.
        Assert.Equal("0", Row("attackTotalTime").Value);
        Choose("model", "r22mage_1.prefab");
        Assert.Equal("0.7", Row("attackTotalTime").Value);
        Choose("animation", "idle");
        Choose("flyEffect", "fly_frost.prefab");
        Click("actTurning/Toggle");
        // Measuring must not leave an animated model behind in the scene.
        Assert.Empty(Scene.FindAll<CommonAnimator>());

        Click("SkillForm/Play");
        Engine.RunUntil(() => Scene.Find("Preview/fly_frost.prefab") is not null);
        // The start is taken as soon as the projectile appears. At speed 2.5 it must be 2.5 units
        // further on after one second.
        Vector3 start = Find("fly_frost.prefab").Transform.Position;
        Engine.RunFor(1);
        Assert.Equal(2.5f, Vector3.Distance(start, Find("fly_frost.prefab").Transform.Position), 0.1f);
        Assert.Equal(before, Read(Effects));

        Click("SkillForm/Save");
        Assert.Equal($"Saved {Effects}", Status);
        // After a relaunch the values can only come from the saved file.
        Engine.Relaunch();
        StartEditor();
        Open("Zap");

        string[] fields = ["skillName", "speed", "model", "animation", "attackTotalTime", "actTurning", "hitEffect"];
        Assert.Equal(["Zap", "2.5", "r22mage_1.prefab", "idle", "2", "1", ""], fields.Select(name => Row(name).Value));
    }

    [Fact]
    public void Saving_changes_only_what_was_edited_and_adds_what_the_item_lacks()
    {
        // The edits put in what a careless rewrite would lose: comments, attributes, an unknown
        // element, escaped text, odd white space and a path type that is not among the options.
        Edit(Effects, "<item>", "<!-- keep --><note a=\"1\"> &lt;é </note>\n\t<item by=\"me\"><extra>x</extra>");
        Edit(Effects, "<speed>6<", "<speed unit=\"m/s\">6<!-- fast --><");
        Edit(Effects, "<gravity>12<", "<gravity>\n\t12\n<");
        Edit(Effects, "<pathType>arc<", "<pathType>zigzag<");
        Edit(Effects, "    <shakePower>0</shakePower>\n", "");
        // The line before removed the first item's shakePower, so the first match is now the
        // second item's. Swapping these two edits would change the wrong skill.
        Edit(Effects, "<shakePower>0<", "<shakePower>7<");
        string expected = Read(Effects).Replace("6<!-- fast", "9<!-- fast");
        int firstItemsEnd = expected.IndexOf("  </item>", StringComparison.Ordinal);
        // A field that the item lacks is added as its last child, with the indentation of the
        // others.
        expected = expected.Insert(firstItemsEnd, "    <shakePower>0</shakePower>\n");
        StartEditor();

        // Neither of the other skill's values may show through.
        Open("Frost bolt");
        Open("Fireball");
        Row("speed").Value = "9";
        // Fireball has no stored shakePower, so its row is empty and the save is refused until a
        // number is entered.
        Click("SkillForm/Save");
        Assert.Contains("shakePower must be a whole number", Status);
        Row("shakePower").Value = "0";
        Click("SkillForm/Save");

        Assert.Equal(expected, Read(Effects));
        Open("Frost bolt");
        // A stored value outside the options is offered only to the skill that has it.
        Assert.DoesNotContain("zigzag", Row("pathType").Dropdown.Options);
    }

    [Fact]
    public void A_buff_is_added_to_its_file_or_replaces_the_one_of_its_name()
    {
        // The extra element shows later that replacing a buff keeps children the form does not
        // know.
        Edit(Buffs, "</item>", "<cost>3</cost></item>");
        StartEditor();
        Click("Toolbar/Buff");
        Choose("buffName", "buff_rage.prefab");
        Click("BuffForm/Save");
        Choose("buffName", "buff_shield.prefab");
        Choose("model", "r22wolf_1.prefab");
        Click("BuffForm/Play");
        Click("BuffForm/Save");

        Assert.NotNull(Scene.Find("Preview/buff_shield.prefab"));
        Assert.NotNull(Scene.Find("Preview/r22wolf_1.prefab"));
        var saved = new BuffConfigSet();
        saved.LoadConfig();
        // The new buff goes to the end, while the replaced one keeps its place.
        Assert.Equal(
            ["buff_shield.prefab", "buff_heal.prefab", "buff_rage.prefab"],
            saved.Configs.Select(buff => buff.BuffName));
        Assert.Equal("r22wolf_1.prefab", saved.Configs[0].Model);
        Assert.Equal("3", Field(Items(Buffs)[0], "cost"));
    }

    [Fact]
    public void Without_a_name_or_a_selection_no_skill_is_open_and_nothing_is_played_or_saved()
    {
        StartEditor();
        Click("OpenSkill/Open");
        // A name of spaces only counts as none: the dialog closes and no skill is created.
        Create("   ");
        Click("SkillForm/Play");
        Click("SkillForm/Save");

        Assert.Null(Scene.Find("NewSkill"));
        Assert.Equal(0, Find("Preview").Transform.ChildCount);
        Assert.StartsWith("Files: ", Status);
    }

    [Theory]
    [InlineData("line")]
    [InlineData("arc")]
    [InlineData("spiral")]
    [InlineData("fall")]
    public void A_preview_shows_the_cast_the_projectile_and_the_hit_and_leaves_only_its_units(string path)
    {
        StartEditor();
        Open("Fireball");
        Choose("pathType", path);
        Click("SkillForm/Play");
        // Each wait goes on from where the last one ended, so an effect that came and went too
        // early would be missed.
        foreach (string effect in (string[])["cast-rune", "fly_fireball", "hit_fire", "end_embers"])
        {
            Engine.RunUntil(() => Scene.Find($"Preview/{effect}.prefab") is not null);
        }

        Engine.RunFor(5);
        Assert.Empty(Scene.FindAll<ParticleSystem>());
    }

    [Fact]
    public void Whatever_skills_the_sample_holds_play_without_an_error()
    {
        // The base constructor laid the tests' own skills over the sample's, so the sample's files
        // are copied again.
        UseFilesOf(SampleFiles);
        StartEditor();
        // The names are collected before the loop, because opening and playing skills changes the
        // scene being searched.
        foreach (string skill in Scene.FindAll<SkillSelectionItem>().Select(row => row.Config!.SkillName).ToArray())
        {
            Open(skill);
            Click("SkillForm/Play");
            Engine.RunFor(4);
        }

        Assert.NotNull(Scene.Find("Preview"));
        Assert.Empty(Engine.TakeErrors());
    }

    [Fact]
    public void Templates_without_a_bundle_are_offered_once_among_the_others()
    {
        Engine.Folder.Write("Assets/HotRes/Effects/Fly_bat_fly.prefab", "{}");
        Engine.Folder.Write("Assets/HotRes/Effects/fly_arrow.prefab", "{}");
        StartEditor();
        Open("Fireball");

        // The filter keeps repeats, so a template listed twice would fail. The order ignores case:
        // an ordinal sort would put Fly_bat_fly before fly_arrow.
        Assert.Equal(["", "fly_arrow.prefab", "Fly_bat_fly.prefab"], Row("flyEffect").Dropdown.Options
            .Where(option => option == "" || option.Contains("_arrow") || option.Contains("_bat")));
    }

    [Fact]
    public void The_pointer_is_over_the_forms_but_not_over_the_preview()
    {
        StartEditor();

        Assert.True(EngineUIUtils.IsPointerOverGameObject(200, 300));
        Assert.False(EngineUIUtils.IsPointerOverGameObject(800, 300));
    }

    /// <summary>
    /// The place is a file and line where one element is at fault. A missing option group has no
    /// line, so only the file is named.
    /// </summary>
    [Theory]
    [InlineData("effect.xml", "</skillName>", "</name>", "effect.xml(4)")]
    [InlineData("effect-schema.xml", "\"checkbox\"", "\"slider\"", "effect-schema.xml(42)")]
    [InlineData("options.xml", "<name>animation</name>", "", "options.xml(3)")]
    [InlineData("options.xml", "<name>sound", "<name>noise", "options.xml: there is no <optionGroup> named \"sound\"")]
    public void A_broken_file_is_reported_with_its_place_and_nothing_is_saved(
        string file, string sound, string broken, string place)
    {
        Edit($"SkillConfig/{file}", sound, broken);
        // Read after the damage, so the last assertion shows that the broken text itself was left
        // as it was.
        string before = Read(Effects);
        StartEditor();
        Create("Zap");
        Click("Toolbar/Skill");
        Click("SkillForm/Save");

        Assert.Contains(place, Status);
        // Every logged error must name the broken file, so follow-on errors from a half-loaded
        // editor fail the test.
        Assert.All(Engine.TakeErrors(), error => Assert.Contains(place, error));
        Assert.Equal(before, Read(Effects));
    }

    [Fact]
    public void A_file_that_breaks_while_the_editor_runs_is_not_overwritten()
    {
        StartEditor();
        Open("Fireball");
        // Breaks the file after it was loaded. Saving has to read it again and stop at the error,
        // or the text from memory would replace somebody's unresolved merge.
        Edit(Effects, "<id>", "<<<<<<< ours\n<id>");
        string conflicted = Read(Effects);
        Click("SkillForm/Save");

        Assert.Contains("effect.xml(5)", Assert.Single(Engine.TakeErrors()));
        Assert.Equal(conflicted, Read(Effects));
    }
}
