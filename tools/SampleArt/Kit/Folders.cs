/*
 * Holds paths relative to the content root, to which ContentFolder.Write joins them, creating
 * directories as needed. Callers append a slash and a file name, as InterfaceSet does with
 * Interface.
 */
namespace SampleArt.Kit;

/// <summary>Where the art goes within the content folder.</summary>
internal static class Folders
{
    public const string Interface = "bundles/ui";
    public const string Emoji = "bundles/emoji";
    public const string Login = "bundles/login";
    public const string Models = "bundles/models";
    public const string Textures = "bundles/textures";
    public const string City = "bundles/city";
    public const string ScreenEffects = "bundles/screen_effects";
    public const string Sounds = "bundles/sounds";
    public const string Music = "bundles/music";
    public const string BuiltIn = "builtin";
    public const string Scripts = "lua";
}
