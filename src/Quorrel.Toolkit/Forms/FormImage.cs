namespace Quorrel.Toolkit.Forms;

/// <summary>A rectangle of a form in one colour, or a tinted texture. It brings its own collider.</summary>
public class FormImage : Widget
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private Material? material;

    public Texture? Texture { get; set; }

    /// <summary>The colour of a line around the edge; transparent for none.</summary>
    public Color BorderColor { get; set => Change(ref field, value); }

    /// <summary>Whether the pointer stops here. A picture on a button must let it through.</summary>
    public bool TakesPointer { get; set; } = true;

    public override Material Material
    {
        get
        {
            var texture = Texture.OrNull() ?? Texture.White;
            return material = material.OrNull()?.MainTexture == texture
                ? material!
                : WidgetMaterials.For(texture, WidgetShaders.Picture);
        }
    }

    protected override bool SnapsToPixels => true;

    private protected virtual Color ShownColor => Color;

    private protected virtual Color ShownBorderColor => BorderColor;

    protected override void Awake()
    {
        base.Awake();
        if (TakesPointer)
        {
            AddCollider();
        }
    }

    protected override void Fill(WidgetGeometry geometry)
    {
        var min = Vector2.Round(LocalRect.Min * PixelsPerUnit) / PixelsPerUnit;
        var size = Vector2.Round(LocalRect.Size * PixelsPerUnit) / PixelsPerUnit;
        geometry.AddQuad(new Rect(min.X, min.Y, size.X, size.Y), WholeTexture, ShownColor);
        if (ShownBorderColor is { A: > 0 } border)
        {
            float line = MathF.Max(1, MathF.Floor(PixelsPerUnit)) / PixelsPerUnit;
            geometry.AddQuad(new Rect(min.X, min.Y, size.X, line), WholeTexture, border);
            geometry.AddQuad(new Rect(min.X, min.Y + size.Y - line, size.X, line), WholeTexture, border);
            geometry.AddQuad(new Rect(min.X, min.Y, line, size.Y), WholeTexture, border);
            geometry.AddQuad(new Rect(min.X + size.X - line, min.Y, line, size.Y), WholeTexture, border);
        }
    }

    /// <summary>The part on the child of a name, which is made unless the content brought its own.</summary>
    private protected T Part<T>(string name, Action<T>? style = null)
        where T : Element, new()
    {
        var child = Transform.Find(name)?.SceneObject ?? new SceneObject(name, Transform);
        if (child.Get<T>() is { } given)
        {
            return given;
        }

        // Styled while asleep, since some settings are read when the part wakes.
        child.SetActive(false);
        var part = child.Add<T>();
        part.Depth = Depth + 1;
        style?.Invoke(part);
        child.SetActive(true);
        return part;
    }

    /// <summary>Lays a part over this rectangle, less some room at the sides.</summary>
    private protected void Stretch(Widget part, int left, int right)
    {
        part.SetSize(Width - left - right, Height);
        part.Transform.LocalPosition = new Vector3(LocalRect.Min + new Vector2(left, 0) - part.LocalRect.Min, 0);
    }
}
