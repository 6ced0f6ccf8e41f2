/*
 * Tests buttons by simulated presses, drags and clicks, and checks sprites that are drawn with a
 * shader of their own. Handlers note their calls in one list, which a test compares as a whole, so
 * the order and number of the calls count as well as their content.
 */
using Quorrel.Client.UI.Controls;

namespace Quorrel.Client.Tests.UI;

public sealed class ButtonTests : InterfaceTest
{
    private readonly List<string> heard = [];

    [Theory]
    [InlineData(45, "True True False")]
    [InlineData(55, "True False False")]
    public void A_held_button_repeats_until_it_is_released_or_left(float stray, string expected)
    {
        AddBox("Plus").SceneObject.Add<UIRepeatButton>().RegisterClickEvent((_, isHeld) => heard.Add($"{isHeld}"));
        Engine.Step();

        // Each 0.6 seconds held inside gives one True. At 55 the pointer has left the box, which
        // gives a False in place of the second True, and the release gives another.
        Press(0, 0);
        Engine.RunFor(0.6f);
        DragTo(0, stray);
        Engine.RunFor(0.6f);
        Release();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void One_tab_of_a_group_is_focused_at_a_time()
    {
        var (first, _, _) = (AddTab("A", 0, group: 1), AddTab("B", 200, group: 1), AddTab("C", 400, group: 2));
        first.SetOnClick(() => heard.Add("click"));

        // Focus runs the click handler first. C is in group 2, so it leaves A focused, while B
        // takes the focus from A. The second click on B and both calls on A add a single -B
        // between them.
        first.Focus();
        Engine.Step(2);
        Click(400);
        Click(200);
        Click(200);
        first.UnFocus();
        first.UnFocus();

        Assert.Equal("click +A +C -A +B -B", string.Join(' ', heard));
    }

    [Fact]
    public void A_destroyed_tab_gives_up_its_group()
    {
        var doomed = AddTab("A", 0, group: 1);
        AddTab("B", 200, group: 1);

        Click(0);
        doomed.SceneObject.DestroyNow();
        // The destroyed tab still held the focus, but no -A may come from it.
        Click(200);

        Assert.Equal(["+A", "+B"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_radio_button_shows_its_cover_whatever_handlers_are_set(bool isReverted)
    {
        var cover = new SceneObject("Cover");
        var radio = AddBox("Radio").SceneObject.Add<RadioButton>(
            it => (it.coverObject, it.revertFocus) = (cover, isReverted));
        // An empty handler must not displace the switching of the cover, which works apart from
        // OnFocus.
        radio.OnFocus = _ => { };
        Assert.Equal(isReverted, cover.IsActiveSelf);

        Click();
        Assert.Equal(!isReverted, cover.IsActiveSelf);

        radio.UnFocus();
        Assert.Equal(isReverted, cover.IsActiveSelf);
    }

    [Fact]
    public void Shader_sprites_of_one_atlas_and_shader_share_a_draw_call()
    {
        var shader = Shader.Find("Unlit/Transparent");
        UIShaderSprite[] sprites = [Add<UIShaderSprite>("A"), Add<UIShaderSprite>("B"), Add<UIShaderSprite>("C")];
        Array.ForEach(sprites, sprite => (sprite.Atlas, sprite.SpriteName) = (Atlas, "plain"));
        Engine.Step();

        sprites[0].SetShader(shader);
        sprites[1].SetShader(shader);
        Engine.Step();

        // A and B share one call; C, still on the atlas's own material, needs the second.
        Assert.Equal(2, Root.DrawCallCount);
        Assert.Equal((shader, Atlas.Texture), (sprites[0].Material!.Shader, sprites[0].Material!.MainTexture));
        Assert.Same(Atlas.Material, sprites[2].Material);
    }

    private TabButton AddTab(string name, float x, int group) => AddBox(name, x).SceneObject.Add<TabButton>(tab =>
    {
        tab.radioGroup = group;
        tab.OnFocus = focused => heard.Add($"+{focused.Name}");
        tab.OnUnfocus = left => heard.Add($"-{left.Name}");
    });
}
