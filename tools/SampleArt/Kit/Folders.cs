namespace SampleArt.Kit;

/// <summary>Where the art goes within the content folder.</summary>
internal static class Folders
{
    public const string Interface = "bundles/ui";
    public const string Emoji = "bundles/emoji";
    public const string Login = "bundles/login";
}
