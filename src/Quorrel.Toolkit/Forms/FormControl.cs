namespace Quorrel.Toolkit.Forms;

/// <summary>
/// A control of a form. One component is a whole control: it draws its own background, and makes its texts and other
/// parts as children of its object when they are first needed.
/// </summary>
public abstract class FormControl : FormImage, IHoverHandler, IPressHandler, IClickHandler, IScrollHandler
{
    private const float HoverLightening = 0.1f;
    private const float Darkening = 0.3f;

    private bool isHovered;
    private bool isPressed;

    private protected FormControl(Color color)
    {
        SetSize(FormStyle.ControlWidth, FormStyle.ControlHeight);
        Color = color;
        BorderColor = FormStyle.Border;
    }

    /// <summary>Whether the control answers clicks.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    private protected override Color ShownColor =>
        !Interactable || isPressed ? Color.Lerp(Color, Color.Black, Darkening)
        : isHovered ? Color.Lerp(Color, Color.White, HoverLightening)
        : Color;

    void IHoverHandler.OnHover(bool isOver) => Change(ref isHovered, isOver);

    void IPressHandler.OnPress(bool isDown)
    {
        Change(ref isPressed, isDown);
        if (isDown)
        {
            OnPressed();
        }
    }

    void IClickHandler.OnClick()
    {
        if (Interactable)
        {
            OnClicked();
        }
    }

    void IScrollHandler.OnScroll(float notches) => GetInParents<ScrollList>()?.Scroll(notches);

    protected override void OnDisable()
    {
        isHovered = isPressed = false;
        MarkChanged();
        base.OnDisable();
    }

    protected sealed override void LateUpdate() => UpdateParts();

    /// <summary>Makes the parts show the control's present state and size.</summary>
    private protected abstract void UpdateParts();

    private protected abstract void OnClicked();

    private protected virtual void OnPressed() => GetInParents<ScrollList>()?.FollowPointer();
}
