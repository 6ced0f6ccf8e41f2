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
        Click(Root.SceneObject.GetAllInChildren<FormButton>().Single(row => row.Caption == "option 31"));
        Assert.Equal(("option 31", false), (dropdown.Choice, dropdown.IsOpen));

        Click(dropdown);
        Assert.True(dropdown.IsOpen);
        Click(dropdown, x: 400);
        Assert.Equal(("option 31", false), (dropdown.Choice, dropdown.IsOpen));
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

        Assert.Equal(-44, rows[^1].RectIn(list.Transform).Y, 0.5f);
        Assert.Empty(FormEvents.Raycast(ScreenPoint(rows[0])));
    }

    [Fact]
    public void Only_forms_count_as_being_under_the_pointer()
    {
        AddLabel("not a form").AddCollider();
        Add<FormButton>("FormButton");
        Engine.Step();

        Assert.True(EngineUIUtils.IsPointerOverGameObject(640.5f, 360));
        Assert.False(EngineUIUtils.IsPointerOverGameObject(800, 300));
        Assert.Equal("--> x: 640.5 y: 360", Engine.Logged[0].Message);
        Assert.Equal("--> results.Count: 1", Engine.Logged[1].Message);
    }
}
