namespace Quorrel.Toolkit.Scrolling;

/// <summary>
/// Shows a list of any length with the few children of its object, by moving those that scroll out of sight to the
/// other end. The item with index i lies at i times <see cref="ItemSize"/> along the scroll direction, so a list
/// that runs downwards counts down from 0.
/// </summary>
public class WrapContent : Component
{
    private readonly List<Transform> items = [];
    private readonly List<int?> shownIndices = [];
    private ScrollView? view;

    /// <summary>The distance from one item to the next.</summary>
    public int ItemSize { get; set; } = 100;

    /// <summary>The lowest index. Call <see cref="Refresh"/> after changing the range.</summary>
    public int MinIndex { get; set; } = int.MinValue;

    public int MaxIndex { get; set; } = int.MaxValue;

    /// <summary>Fills an item object for the index that it has been moved to.</summary>
    public Action<SceneObject, int>? ItemMoved { get; set; }

    /// <summary>The item objects, in the order in which they stand when the list is at its start.</summary>
    protected IReadOnlyList<Transform> Items => items;

    protected ScrollView? View => view ??= GetInParents<ScrollView>();

    protected bool IsHorizontal => View is { Movement: Axes.Horizontal };

    /// <summary>Takes stock of the children, and places and fills every one of them anew.</summary>
    public void Refresh()
    {
        items.Clear();
        items.AddRange(Transform.Children);
        shownIndices.Clear();
        shownIndices.AddRange(items.Select(_ => (int?)null));
        if (View is { } scrolled)
        {
            scrolled.Panel.ClipMoved -= Wrap;
            scrolled.Panel.ClipMoved += Wrap;
        }

        Wrap();
    }

    protected override void Start()
    {
        if (items.Count == 0)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        if (view.Exists())
        {
            view.Panel.ClipMoved -= Wrap;
        }
    }

    private void Wrap()
    {
        var first = FirstIndex();
        for (var step = 0; step < items.Count; step++)
        {
            // Each index always gets the same object, so that scrolling by one row refills one row.
            var index = IsHorizontal ? first + step : first + items.Count - 1 - step;
            var slot = Modulo(IsHorizontal ? index : -index, items.Count);
            if (shownIndices[slot] != index && items[slot].IsAlive)
            {
                shownIndices[slot] = index;
                Show(items[slot], index);
            }
        }
    }

    /// <summary>The lowest index of the run of items around the window's centre.</summary>
    private int FirstIndex()
    {
        var centre = View?.Panel.RectIn(Transform).Center ?? Vector2.Zero;
        var middle = (IsHorizontal ? centre.X : centre.Y) / Math.Max(ItemSize, 1);
        var first = (long)MathF.Round(middle - (items.Count - 1) / 2f);
        var highest = (long)MaxIndex - items.Count + 1;

        // Where the objects outnumber the items, the spare ones trail off the list's far end.
        return (int)(IsHorizontal
            ? Math.Max(Math.Min(first, highest), MinIndex)
            : Math.Min(Math.Max(first, MinIndex), highest));
    }

    private void Show(Transform item, int index)
    {
        var along = (float)index * ItemSize;
        var position = item.LocalPosition;
        item.LocalPosition = IsHorizontal ? position with { X = along } : position with { Y = along };

        var exists = index >= MinIndex && index <= MaxIndex;
        item.SceneObject.SetActive(exists);
        if (exists)
        {
            ItemMoved?.Invoke(item.SceneObject, index);
        }
    }

    private static int Modulo(int value, int count) => (value % count + count) % count;
}
