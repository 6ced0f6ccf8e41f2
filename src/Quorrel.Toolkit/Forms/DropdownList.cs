using Quorrel.Engine.Input;
using Quorrel.Toolkit.Text.Layout;

namespace Quorrel.Toolkit.Forms;

/// <summary>
/// The open list of a <see cref="Dropdown"/>. It covers the whole form, so that a click beside the options closes it.
/// </summary>
internal sealed class DropdownList : FormImage, IClickHandler
{
    private const int AboveEveryPanel = 30_000;
    private const int MostRowsShown = 9;
    private const int Gap = 2;

    private static readonly Color Veil = new(0, 0, 0, 0.15f);

    private Dropdown? owner;

    /// <summary>Opens the list, and returns the object whose end closes it.</summary>
    public static SceneObject Show(Dropdown dropdown)
    {
        var root = WidgetRoot.Above(dropdown.SceneObject)
            ?? throw new InvalidOperationException($"The drop-down {dropdown.Name} is in no interface.");
        var sheet = new SceneObject("Drop-down list", root.Transform);
        sheet.Add<Panel>().Depth = AboveEveryPanel;

        var veil = new SceneObject("Veil", sheet.Transform).Add<DropdownList>();
        veil.owner = dropdown;
        veil.SetSize(root.Width, root.Height);
        veil.ListOptions(dropdown);
        return sheet;
    }

    void IClickHandler.OnClick() => owner.OrNull()?.Close();

    protected override void Update()
    {
        if (Keyboard.WasPressed(Key.Escape))
        {
            owner.OrNull()?.Close();
        }
    }

    private protected override Color ShownColor => Veil;

    private static FormButton AddRow(ScrollList list, Dropdown dropdown, int index)
    {
        var row = new SceneObject(dropdown.Options[index], list.Content).Add<FormButton>();
        row.Height = dropdown.Height;
        row.Color = index == dropdown.Index ? FormStyle.Accent : FormStyle.Surface;
        row.BorderColor = default;
        row.Caption = dropdown.Options[index];
        row.CaptionText.Alignment = TextAlignment.Left;
        row.CaptionText.FontSize = dropdown.ItemFontSize;
        row.Clicked.Add(() => dropdown.Choose(index));
        return row;
    }

    private static int RowsIn(float room, ScrollList list, Dropdown dropdown) =>
        (int)MathF.Floor((room - (2 * list.Padding)) / dropdown.Height);

    /// <summary>
    /// The heights between which the list may lie: those of the scrolling list that holds the drop-down, if there is
    /// one, so that the buttons around that list stay clear; otherwise the whole interface.
    /// </summary>
    private (float Bottom, float Top) RoomFor(Dropdown dropdown)
    {
        var whole = LocalRect;
        if (dropdown.GetInParents<ScrollList>() is not { } holder)
        {
            return (whole.Y, whole.YMax);
        }

        var held = holder.RectIn(Transform);
        return (MathF.Max(held.Y, whole.Y), MathF.Min(held.YMax, whole.YMax));
    }

    private void ListOptions(Dropdown dropdown)
    {
        var list = Part<ScrollList>("Options");
        list.BorderColor = FormStyle.Border;
        list.Spacing = 0;
        var box = dropdown.RectIn(Transform);
        var (bottom, top) = RoomFor(dropdown);
        int wanted = Math.Min(dropdown.Options.Count, MostRowsShown);
        int below = RowsIn(box.Y - Gap - bottom, list, dropdown);
        int above = RowsIn(top - box.YMax - Gap, list, dropdown);
        bool downwards = below >= wanted || below >= above;
        int rowsShown = Math.Clamp(downwards ? below : above, 1, wanted);
        list.SetSize(dropdown.Width, (rowsShown * dropdown.Height) + (2 * list.Padding));

        float listTop = downwards ? box.Y - Gap : box.YMax + Gap + list.Height;
        list.Transform.LocalPosition = new Vector3(box.Center.X, listTop - (list.Height / 2f), 0);

        FormButton[] rows = [.. dropdown.Options.Select((_, index) => AddRow(list, dropdown, index))];
        list.Reveal(rows[Math.Clamp(dropdown.Index, 0, rows.Length - 1)]);
    }
}
