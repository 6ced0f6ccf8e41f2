using Quorrel.Client.Core.Components;
using Quorrel.Client.Core.Services;
using Quorrel.Toolkit.Events;

namespace Quorrel.Client.Tests.Core;

public sealed class LuaBehaviourTests : ScriptTest
{
    private readonly SceneObject host;

    public LuaBehaviourTests()
    {
        host = new SceneObject("host");
        Run("events = {}");
        AddScript("Spy", """
            return setmetatable({}, { __index = function(_, name)
                return function(_, flag) events[#events + 1] = name .. (flag == nil and '' or ':' .. tostring(flag)) end
            end })
            """);
        AddScript("Plain", "return {}");
    }

    [Fact]
    public void Events_reach_the_table_in_order()
    {
        host.Add<LuaBehaviour>(behaviour => behaviour.lua = "Spy");
        Engine.Step();
        Application.SetPaused(true);
        Application.SetFocused(false);
        host.DestroyNow();

        Assert.Equal(
            "Awake OnEnable Start Update LateUpdate "
                + "OnApplicationPause:true OnApplicationFocus:false OnDisable OnDestroy",
            Events());
    }

    [Theory]
    [InlineData(true, "Awake Start Update LateUpdate")]
    [InlineData(false, "Awake Awake OnEnable Start Update LateUpdate")]
    public void An_attached_script_wakes_at_once(bool active, string events)
    {
        host.SetActive(active);

        Lua.AttachLua("Spy", host);
        host.SetActive(true);
        Engine.Step();

        Assert.Equal(events, Events());
    }

    [Fact]
    public void Rebinding_tells_the_old_table_nothing_and_gives_the_new_one_its_frames()
    {
        Lua.AttachLua("Plain", host);
        Engine.Step();

        Lua.SetLua("Spy", host);
        Lua.SetLua("Spy", host);
        Engine.Step();
        Lua.SetLua("Plain", host);
        Engine.Step();

        Assert.Equal("Awake Update LateUpdate", Events());
    }

    [Fact]
    public void A_failing_or_self_destroying_script_does_not_stop_the_frames()
    {
        AddScript("Faulty", """
            local Faulty = { frames = 0 }
            function Faulty:Update()
                self.frames = self.frames + 1
                assert(self.frames > 1, 'first frame')
                self.gameObject:DestroyNow()
                events[1] = tostring(Lua.IsNull(self))
            end
            return Faulty
            """);
        Lua.AttachLua("Faulty", host);

        Engine.Step(3);

        Assert.StartsWith("Faulty:4: first frame", Assert.Single(Engine.TakeErrors()));
        Assert.Equal("true", Events());
    }

    [Fact]
    public void Stored_fields_reach_the_table_of_a_templates_copy()
    {
        Bundle bundle = Engine.OpenBundle("ui", ("Card.prefab", $$"""
            { "name": "Card",
              "components": [{ "type": "LuaBehaviour", "lua": "Plain",
                "schema": ["int cost", "float speed", "bool rare", "int cost", "int  skipped", "int", "Vector3 ignored",
                           "string title", "SceneObject face", "LuaTable back"],
                "ints": [3, {{LuaBehaviour.FloatToIntBits(1.5f)}}, 2],
                "strings": ["Knight"], "items": ["#Back", "#Back"] }],
              "children": [{ "name": "Back", "components": [{ "type": "LuaBehaviour", "lua": "Plain" }] }] }
            """));

        SetGlobal("card", Lua.GetLua(bundle.Load<Template>("Card.prefab")!.Instantiate()));

        Assert.Equal(
            "3 1.5 true Knight", Run("return ('%d %s %s %s'):format(card.cost, card.speed, card.rare, card.title)"));
        Assert.Equal(
            true, Run("return card.back.gameObject == card.face and card.back.transform.Parent == card.transform"));
    }

    [Fact]
    public void A_changed_schema_keeps_the_values_that_remain()
    {
        LuaBehaviour behaviour = host.Add<LuaBehaviour>();
        behaviour.schema = ["int a", "int b", "int d", "string s"];
        behaviour.ints = [1, 2, 3];
        behaviour.SetLua("Plain");

        behaviour.schema = ["float c", "int b", "bool d", "string s"];
        behaviour.UpdateSchema();
        behaviour.SetValue(behaviour.GetFakeFields()[^1], "set");

        Assert.Equal([0f, 2, false, "set"], behaviour.GetFakeFields().Select(field => field.GetValue()));
        Assert.Equal("set", behaviour.LuaTable!["s"]);

        behaviour.schema = ["Dragon d"];
        Assert.Equal("Not support type: Dragon", Assert.Throws<NotSupportedException>(behaviour.UpdateSchema).Message);
    }

    [Fact]
    public void A_click_calls_the_components_function_or_else_the_global_one()
    {
        Run("function Close() events[#events + 1] = 'global' end");
        var owner = new SceneObject();
        Lua.AttachLua("Spy", owner);
        CloseButton button = host.Add<CloseButton>();
        button.luaFunction = "Close";
        button.luaBehaviour = owner.Get<LuaBehaviour>();

        EventCamera.Click(host);
        owner.DestroyNow();
        EventCamera.Click(host);

        Assert.Equal("Awake Close OnDisable OnDestroy global", Events());
    }

    [Fact]
    public void A_sensor_hears_its_camera()
    {
        Camera camera = host.Add<Camera>();
        host.Add<CameraRenderSensor>(sensor => sensor.lua = "Spy");

        camera.Render();

        Assert.Equal("Awake OnEnable OnPreCull OnPreRender OnPostRender", Events());
    }

    private static object? Events() => Run("return table.concat(events, ' ')");
}
