/*
 * Drives the form controls (buttons, toggles, input fields, dropdowns and scrolling lists) with
 * simulated clicks, keys and wheel turns, and checks their state afterwards. Controls are created
 * through inherited helpers under a shared root, and clicks go to the place of the control on the
 * screen, so a control must be in sight to answer. Where rows are laid out by a list, the tests
 * step the engine before they aim at one.
 */
using Quorrel.Engine.Input;
using Quorrel.Toolkit.Forms;
using Quorrel.Toolkit.Tests.Text;

namespace Quorrel.Toolkit.Tests.Forms;

public sealed class FormTests : TextStageTest
{
    [Fact]
    public void Buttons_and_toggles_answer_clicks_while_they_are_interactable()
    {
        var toggle = Add<Toggle>("Toggle");
        var button = Add<FormButton>("Button", x: 200);
        button.Clicked.Add(new(() => toggle.Interactable = false));

        Click(toggle);
        Click(button);
        // The toggle went on with the first click. If it still answered here, it would go off
        // again.
        Click(toggle);

        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_simulated_click_gives_a_field_the_keyboard_and_a_read_only_one_can_only_be_copied()
    {
        var field = Add<InputField>("InputField");

        FormEvents.Click(field);
        Type("fireball");
        field.IsReadOnly = true;
        // On a read-only field, select all still works and cut only copies: the clipboard gets the
        // text while the field keeps it, and the typed "!" is dropped.
        Press(Key.A, KeyModifiers.Control);
        Press(Key.X, KeyModifiers.Control);
        Type("!");

        Assert.Equal(("fireball", "fireball"), (field.Text, Clipboard.Text));
    }

    [Fact]
    public void A_dropdown_opens_on_its_choice_takes_another_and_closes_on_a_click_beside_it()
    {
        var dropdown = Add<Dropdown>("Dropdown");
        dropdown.Options = [.. Enumerable.Range(0, 50).Select(number => $"option {number}")];
        dropdown.Index = 30;

        Click(dropdown);
        // With 50 options, row 31 can be clicked only if the list opens scrolled to the current
        // choice, 30.
        Click(Root.SceneObject.GetAllInChildren<FormButton>().Single(row => row.Caption == "option 31"));
        Assert.Equal(("option 31", false), (dropdown.Choice, dropdown.IsOpen));

        Click(dropdown);
        Assert.True(dropdown.IsOpen);
        // Aims 400 units to the side of the dropdown, where no row lies, so the list closes
        // without a new choice.
        Click(dropdown, x: 400);
        Assert.Equal(("option 31", false), (dropdown.Choice, dropdown.IsOpen));
    }

    [Fact]
    public void Escape_closes_an_open_list_and_keeps_the_choice()
    {
        var dropdown = Add<Dropdown>("Dropdown");
        dropdown.Options = ["a", "b"];

        Click(dropdown);
        Press(Key.Escape);

        Assert.Equal(("a", false), (dropdown.Choice, dropdown.IsOpen));
    }

    /// <summary>
    /// A list of height 500 around y = 50 spans -200 to 300. Three options take three rows, and
    /// forty stop at nine. At y = 0 there are 300 units above the dropdown's centre and 200 below.
    /// A height of 220 leaves 110 on either side, enough for two rows.
    /// </summary>
    [Theory]
    [InlineData(500, 150, 3, 3)]
    [InlineData(500, 150, 40, 9)]
    [InlineData(500, 0, 10, 9)]
    [InlineData(220, 50, 10, 2)]
    public void An_open_list_stays_inside_the_list_that_holds_its_dropdown(int height, float y, int options, int rows)
    {
        var list = Add<ScrollList>("ScrollList", y: 50);
        list.SetSize(300, height);
        // The position is relative to the list, which sits at 50, so subtracting 50 puts the
        // dropdown at y in the root.
        var dropdown = Add<Dropdown>("Dropdown", y: y - 50, parent: list);
        dropdown.Options = [.. Enumerable.Range(0, options).Select(number => $"option {number}")];

        Click(dropdown);

        var open = Root.SceneObject.GetAllInChildren<ScrollList>().Single(other => other != list);
        var (bounds, shown) = (list.RectIn(Root.Transform), open.RectIn(Root.Transform));
        Assert.True(shown.Y >= bounds.Y && shown.YMax <= bounds.YMax, $"{shown} is outside {bounds}");
        Assert.False(shown.Overlaps(dropdown.RectIn(Root.Transform)));
        // A row is as tall as the dropdown, so the height without the padding at both ends gives
        // the number of rows.
        Assert.Equal(rows, (shown.Height - (2 * open.Padding)) / dropdown.Height, 0.01f);
    }

    [Fact]
    public void Tab_moves_to_the_next_field_that_can_be_edited_and_shift_tab_back()
    {
        var first = Add<InputField>("First", y: 100);
        var readOnly = Add<InputField>("Read only", y: 50);
        var second = Add<InputField>("Second", y: 0);
        var hidden = Add<InputField>("Hidden", y: -50);
        readOnly.IsReadOnly = true;
        hidden.SceneObject.SetActive(false);
        second.Text = "old";

        Click(first);
        Press(Key.Tab);
        // The typing replaces "old" rather than adding to it, so Tab must have selected the whole
        // text.
        Type("new");
        Assert.Equal((false, true, "new"), (first.IsFocused, second.IsFocused, second.Text));

        // Tab wraps from the last editable field to the first, and Shift+Tab wraps back. The
        // read-only and the inactive field are passed over in both directions.
        Press(Key.Tab);
        Assert.True(first.IsFocused);
        Press(Key.Tab, KeyModifiers.Shift);
        Assert.True(second.IsFocused);
    }

    [Fact]
    public void A_field_that_tab_reaches_in_a_scrolling_list_is_scrolled_into_sight()
    {
        var list = Add<ScrollList>("ScrollList");
        list.SetSize(200, 100);
        InputField[] rows = [.. Enumerable.Range(0, 8).Select(_ => Add<InputField>("Row", parent: list.Content))];
        Engine.Step(2);

        Click(rows[0]);
        // Six tabs from row 0 lead to row 6, which starts outside the list's 100 units of height.
        for (int i = 0; i < 6; i++)
        {
            Press(Key.Tab);
        }

        Engine.RunFor(1);
        Assert.True(rows[6].IsFocused);
        // Probing ten units below and above the centre shows that the row is in sight on both
        // sides of its middle, not just by an edge.
        Assert.Contains(rows[6], FormEvents.Raycast(ScreenPoint(rows[6], y: -10)));
        Assert.Contains(rows[6], FormEvents.Raycast(ScreenPoint(rows[6], y: 10)));
    }

    [Fact]
    public void The_wheel_over_a_row_scrolls_its_list_as_far_as_the_last_row()
    {
        var list = Add<ScrollList>("ScrollList");
        list.SetSize(200, 100);
        FormButton[] rows = [.. Enumerable.Range(0, 8).Select(_ => Add<FormButton>("Row", parent: list.Content))];
        Engine.Step(2);

        InputQueue.MouseMove(ScreenPoint(rows[1]));
        InputQueue.Wheel(-5);
        Engine.RunFor(3);

        // The lower edge of the list is at -50 in its own space, so the last row stops six units
        // above it, however far the wheel asked to go.
        Assert.Equal(-44, rows[^1].RectIn(list.Transform).Y, 0.5f);
        // Row 0 has been scrolled out of the window, and its clipped part must not take hits.
        Assert.Empty(FormEvents.Raycast(ScreenPoint(rows[0])));
    }

    [Fact]
    public void Only_forms_count_as_being_under_the_pointer()
    {
        // The label has a collider and shares the centre of the screen with the button, yet the
        // logged count is 1.
        AddLabel("not a form").AddCollider();
        Add<FormButton>("FormButton");
        Engine.Step();

        Assert.True(EngineUIUtils.IsPointerOverGameObject(640.5f, 360));
        Assert.False(EngineUIUtils.IsPointerOverGameObject(800, 300));
        Assert.Equal("--> x: 640.5 y: 360", Engine.Logged[0].Message);
        Assert.Equal("--> results.Count: 1", Engine.Logged[1].Message);
    }
}
