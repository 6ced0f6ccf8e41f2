/*
 * Drives the skill form through the helpers of EditorTest and reads the outcome in three places:
 * the problem on a field's row, the status bar and the stored effect file. Each test starts the
 * editor on the files in its own folder, so a test that needs different stored values must edit
 * them before StartEditor.
 */
using Quorrel.Toolkit.Forms;
using SkillMaker;

namespace Quorrel.Client.Tests.Editor;

/// <summary>What the editor refuses, and how it keeps what has not been saved.</summary>
public sealed class CheckingTests : EditorTest
{
    /// <summary>
    /// Numbers take a point, never a comma, so 1,5 is refused. Ids are compared as numbers and not
    /// as text, which is why 102.0 clashes with 102.
    /// </summary>
    [Theory]
    [InlineData("speed", "fast", "must be a number")]
    [InlineData("speed", "", "must be a number")]
    [InlineData("gravity", "1,5", "must be a number")]
    [InlineData("shakePower", "2.5", "must be a whole number")]
    [InlineData("id", "102", "Frost bolt has this id")]
    [InlineData("id", "102.0", "Frost bolt has this id")]
    public void A_value_that_does_not_fit_its_field_is_refused_at_the_field(string field, string value, string problem)
    {
        string before = Read(Effects);
        StartEditor();
        Open("Fireball");
        Enter(field, value);
        Click("SkillForm/Save");

        Assert.Equal(before, Read(Effects));
        Assert.Contains(problem, Row(field).Problem);
        Assert.Contains($"{field} {problem}", Status);
        // A refused value is the user's to correct, so it must not reach the engine's error log.
        Assert.Empty(Engine.TakeErrors());

        // A fitting value clears the problem at once, before any save, and the status goes back to
        // listing unsaved skills.
        Enter(field, "7");
        Assert.Null(Row(field).Problem);
        Assert.Equal("Not saved: Fireball", Status);
        Click("SkillForm/Save");
        Assert.Equal("7", Field(Items(Effects)[0], field));
    }

    [Fact]
    public void A_new_skill_may_not_take_a_name_that_exists_and_starts_with_a_free_id_and_zeros()
    {
        StartEditor();
        // Differs from the stored Fireball only in case, which is enough to be refused.
        Create("fireball");

        Assert.True(Find("NewSkill").IsActiveSelf);
        Assert.Contains("There is already a skill named Fireball", Find("NewSkill/Problem").Get<FormText>()!.Text);

        // The dialog stays open with its text, so typing here appends to it and gives the free
        // name fireball!.
        Click("NewSkill/Name");
        Type("!");
        Click("NewSkill/Create");
        Assert.Equal(["fireball!", "103", "0"], ((string[])["skillName", "id", "speed"]).Select(f => Row(f).Value));
        Click("SkillForm/Save");
        Assert.Equal(3, Items(Effects).Count);
        Assert.Equal(["Fireball", "Frost bolt"], Items(Effects).Take(2).Select(item => Field(item, "skillName")));
    }

    [Fact]
    public void Edits_of_one_skill_are_kept_while_another_is_open_and_saved_with_the_file()
    {
        StartEditor();
        Open("Fireball");
        Enter("speed", "9");
        Assert.Equal("Not saved: Fireball", Status);

        Create("Zap");
        Open("Frost bolt");
        Assert.Equal("Not saved: Fireball, Zap", Status);
        Open("Fireball");
        Assert.Equal("9", Row("speed").Value);

        // One save writes the edited Fireball, the untouched Frost bolt and the new Zap, in file
        // order.
        Click("SkillForm/Save");
        Assert.StartsWith("Saved ", Status);
        Assert.Equal(["9", "5", "0"], Items(Effects).Select(item => Field(item, "speed")));
    }

    [Fact]
    public void A_skill_whose_values_do_not_fit_is_not_left_for_another()
    {
        StartEditor();
        Open("Fireball");
        Enter("speed", "fast");
        // The form refuses to switch while an entered value does not fit, so the bad text stays in
        // view with its problem.
        Open("Frost bolt");

        Assert.Equal("Fireball", Row("skillName").Value);
        Assert.Contains("must be a number", Row("speed").Problem);
    }

    [Fact]
    public void A_stored_value_that_does_not_fit_is_refused_on_saving_and_forgotten_with_its_skill()
    {
        // This bad value comes from the file and not from an edit, so it does not hold the form on
        // Fireball as an entered one would.
        Edit(Effects, "<speed>6<", "<speed>fast<");
        StartEditor();
        Open("Fireball");
        Click("SkillForm/Save");
        Assert.Contains("must be a number", Row("speed").Problem);

        Open("Frost bolt");
        Assert.Null(Row("speed").Problem);
    }

    [Fact]
    public void A_new_skill_is_in_the_list_at_once()
    {
        StartEditor();
        Create("Zap");
        Click("Toolbar/Open");

        Assert.NotNull(Scene.Find("OpenSkill/Rows/Content/Zap"));
        // The dialog is already open here, so its row is clicked directly instead of calling Open.
        // Zap is then opened again without ever having been saved.
        Click("Content/Frost bolt");
        Click("OpenSkill/Open");
        Open("Zap");
        Assert.Equal("Zap", Row("skillName").Value);
    }

    /// <summary>
    /// Times are rounded to two decimals and lose trailing zeros: 0.98994946 becomes 0.99, and
    /// 0.004 rounds down to 0.
    /// </summary>
    [Theory]
    [InlineData(0.98994946f, "0.99")]
    [InlineData(2f, "2")]
    [InlineData(0.004f, "0")]
    public void A_measured_time_is_shown_with_the_decimals_of_its_field(float seconds, string shown)
    {
        StartEditor();
        Open("Fireball");
        Find("SkillForm").Get<SkillPropertyDialog>()!.SetItem("attackTotalTime", seconds);

        Assert.Equal(shown, Row("attackTotalTime").Value);
    }
}
