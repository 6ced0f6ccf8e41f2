namespace SampleArt.Login;

/// <summary>The picture and the logo that are shown while the game signs on and loads.</summary>
internal sealed class LoginSet : IArtSet
{
    public string Name => "login";

    public void Draw(ContentFolder content)
    {
        var scenery = Picture.Paint(Scenery.Width, Scenery.Height, Scenery.Paint);
        content.Write($"{Folders.Login}/login_picture.png", new Photograph(Model.Of(Stronghold.Build)).Over(scenery));
        content.Write($"{Folders.Login}/logo.png", Logo.Paint());
    }
}
