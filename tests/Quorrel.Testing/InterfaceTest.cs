/*
 * Sets up a widget root and a small atlas on a fresh engine and plays mouse input into them. The
 * Add helpers place components below Root or a given parent. The mouse helpers convert root units
 * to screen pixels with OnScreen, queue one event and step one frame through Deliver, so the event
 * has had its frame when they return. Release takes no point and acts where the mouse is.
 */
using Quorrel.Engine.Input;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Testing;

/// <summary>
/// The base of tests that build an interface and work it with the mouse. Points are in the root's units.
/// </summary>
public abstract class InterfaceTest : EngineTest
{
    protected InterfaceTest()
    {
        Root = WidgetRoot.Create("Root", cameraDepth: 10, z: 0);
        Atlas = NewAtlas();
    }

    protected WidgetRoot Root { get; }

    /// <summary>Has the sprites "plain" and "frame", 32 pixels square; the frame's borders are 8 wide.</summary>
    protected Atlas Atlas { get; }

    protected static Atlas NewAtlas() => new SceneObject("Atlas").Add<Atlas>(atlas =>
    {
        atlas.Texture = new Texture(64, 64);
        atlas.Sprites =
        [
            new() { Name = "plain", Width = 32, Height = 32 },
            new() { Name = "frame", X = 32, Y = 32, Width = 32, Height = 32, Left = 8, Right = 8, Top = 8, Bottom = 8 },
        ];
    });

    protected T Add<T>(string name, float x = 0, float y = 0, Component? parent = null)
        where T : Component, new()
    {
        var added = new SceneObject(name, (parent ?? Root).Transform);
        added.Transform.LocalPosition = new Vector3(x, y, 0);
        return added.Add<T>();
    }

    /// <summary>A sprite, 100 units square, that catches pointers.</summary>
    protected Sprite AddBox(string name, float x = 0, float y = 0, Component? parent = null)
    {
        var box = Add<Sprite>(name, x, y, parent);
        (box.Atlas, box.SpriteName) = (Atlas, "plain");
        box.AddCollider();
        return box;
    }

    protected ScrollView AddScrollView(int width, int height)
    {
        var view = Add<ScrollView>("View");
        view.Panel.SetSize(width, height);
        view.Panel.Clipping = Clipping.Soft;
        return view;
    }

    /// <summary>
    /// The root's origin is the middle of the screen. At 2 pixels per unit, (10, 5) lies 20 and 10
    /// pixels from there.
    /// </summary>
    protected Vector2 OnScreen(float x, float y) => new Vector2(x, y) * Root.PixelsPerUnit + Screen.Size / 2;

    protected void Press(float x, float y) => Deliver(() => InputQueue.MouseDown(OnScreen(x, y)));

    protected void MoveTo(float x, float y) => Deliver(() => InputQueue.MouseMove(OnScreen(x, y)));

    protected void Release() => Deliver(() => InputQueue.MouseUp(Mouse.Position));

    protected void Click(float x = 0, float y = 0)
    {
        // Gives widgets added since the last step a frame of their own before the press.
        Engine.Step();
        Press(x, y);
        Release();
    }

    protected void DragTo(float x, float y, int frames = 5)
    {
        // Undoes OnScreen, to begin at the mouse's present place in root units.
        var start = (Mouse.Position - Screen.Size / 2) * Root.UnitsPerPixel;
        for (var frame = 1; frame <= frames; frame++)
        {
            // With 5 frames the fractions run 0.2, 0.4 and so on to 1, which is the target. The
            // button is neither pressed nor released here.
            var point = Vector2.Lerp(start, new Vector2(x, y), (float)frame / frames);
            MoveTo(point.X, point.Y);
        }
    }

    private void Deliver(Action input)
    {
        input();
        Engine.Step();
    }
}
