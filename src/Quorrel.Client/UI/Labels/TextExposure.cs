using Quorrel.Toolkit.Text;
using Quorrel.Toolkit.Text.Editing;
using Quorrel.Toolkit.Text.Fonts;
using Quorrel.Toolkit.Text.Layout;

[assembly: Expose(typeof(TextWidget), "*")]
[assembly: Expose(typeof(Label), "Markup BitmapFont CustomMaterial GetUrlAt GetCharacterIndexAt")]
[assembly: Expose(typeof(TextAlignment), "*")]
[assembly: Expose(typeof(TextOverflow), "*")]
[assembly: Expose(typeof(TextEffect), "*")]

[assembly: Expose(typeof(DynamicFont), "BuiltIn")]
[assembly: Expose(typeof(BitmapFont), "NativeSize")]

[assembly: Expose(typeof(TextInput), "*")]
[assembly: Expose(typeof(InputFilter), "*")]
[assembly: Expose(typeof(Typewriter), "*")]
[assembly: Expose(typeof(TextList), "*")]
