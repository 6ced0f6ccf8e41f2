using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>Switches a frame animation between sets of frames, such as one for each direction.</summary>
[ExposedAll]
public sealed class SequentialSpriteGroup : Component
{
    private ImageRes?[][] resMetas = [];
    private int index;

    public SequentialSprite? Sprite { get; set; }

    /// <summary>Shares the names out among so many sets, in their order.</summary>
    public void Initiate(string[] names, int groups) => Initiate2(new ImageResGroup(names, groups));

    public void Initiate2(ImageResGroup sets)
    {
        resMetas = sets.Res;
        Sprite?.Initiate(resMetas[index]);
    }

    /// <summary>Goes on with another set, from the same frame. One that does not exist is ignored.</summary>
    public void SetGroup(int index)
    {
        if (index != this.index && (uint)index < resMetas.Length)
        {
            this.index = index;
            Sprite?.SetRes(resMetas[index]);
        }
    }
}
