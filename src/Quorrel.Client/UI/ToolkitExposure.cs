using Quorrel.Toolkit.DragDrop;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Layout;
using Quorrel.Toolkit.Scrolling;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Tweens;
using Quorrel.Toolkit.Widgets;

[assembly: Expose(typeof(Element), "*")]
[assembly: Expose(typeof(Widget), "*")]
[assembly: Expose(typeof(Panel), "* -ClipMoved")]
[assembly: Expose(typeof(WidgetRoot), "*")]
[assembly: Expose(typeof(Button), "*")]
[assembly: Expose(typeof(Pivot))]
[assembly: Expose(typeof(Clipping))]

[assembly: Expose(typeof(Atlas), "Texture Density Find")]
[assembly: Expose(typeof(AtlasSprite), "Name Width Height Left Right Top Bottom")]
[assembly: Expose(typeof(Picture), "*")]
[assembly: Expose(typeof(Sprite), "*")]
[assembly: Expose(typeof(TextureWidget), "*")]
[assembly: Expose(typeof(SpriteMode))]
[assembly: Expose(typeof(FillDirection))]

[assembly: Expose(typeof(EventCamera), "Selected IsOverInterface LastWorldPosition Click ObjectAt CameraFor")]
[assembly: Expose(typeof(EventListener), "*")]
[assembly: Expose(typeof(EventDelegate), "new RunsOnce Run")]

[assembly: Expose(typeof(Anchor), "*")]
[assembly: Expose(typeof(Axes))]
[assembly: Expose(typeof(Arrangement), "*")]
[assembly: Expose(typeof(Grid), "*")]
[assembly: Expose(typeof(Table), "*")]

[assembly: Expose(typeof(ScrollView), "* -Follow -Press -Drag")]
[assembly: Expose(typeof(DragScrollItem), "*")]
[assembly: Expose(typeof(WrapContent), "*")]
[assembly: Expose(typeof(DragDropItem), "*")]
[assembly: Expose(typeof(DragDropContainer), "*")]

[assembly: Expose(typeof(Tween), "*")]
[assembly: Expose(typeof(PositionTween), "Begin From To")]
[assembly: Expose(typeof(ScaleTween), "Begin From To")]
[assembly: Expose(typeof(ColorTween), "Begin From To")]
[assembly: Expose(typeof(AlphaTween), "Begin From To")]
[assembly: Expose(typeof(Easing))]
[assembly: Expose(typeof(TweenRepeat))]
