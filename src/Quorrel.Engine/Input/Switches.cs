namespace Quorrel.Engine.Input;

/// <summary>Which of a row of keys or buttons are held, and which went down or up in this frame.</summary>
internal sealed class Switches(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] pressed = new bool[count];
    private readonly bool[] released = new bool[count];

    public bool IsHeld(int index) => held[index];

    public bool WasPressed(int index) => pressed[index];

    public bool WasReleased(int index) => released[index];

    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    public void Set(int index, bool isDown)
    {
        pressed[index] |= isDown && !held[index];
        released[index] |= !isDown && held[index];
        held[index] = isDown;
    }
}
