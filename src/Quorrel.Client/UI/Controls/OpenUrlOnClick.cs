using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Text;

namespace Quorrel.Client.UI.Controls;

/// <summary>
/// Makes the links of the label on its object work: addresses open, and map positions go to a script.
/// </summary>
public sealed class OpenUrlOnClick : Component, IClickHandler
{
    /// <summary>The component whose script hears "OnPosGet".</summary>
    [Exposed]
    public LuaBehaviour? main;

    public void OnClick()
    {
        if (Get<Label>() is not { } label)
        {
            return;
        }

        var point = EventCamera.LastWorldPosition;
        if (label.GetUrlAt(point) is { Length: > 0 } address)
        {
            Application.OpenUrl(address);
        }

        if (CoordinateLink.Around(label.ProcessedText.text, label.GetCharacterIndexAt(point)) is { } link)
        {
            main.OrNull()?.LuaTable?.CallMethod("OnPosGet", link.X, link.Y);
        }
    }
}
