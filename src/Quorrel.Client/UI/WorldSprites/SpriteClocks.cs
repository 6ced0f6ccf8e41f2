using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// The clocks of the sequential sprites that play, side by side in arrays in the order in which they started. A
/// frame advances them all in one pass. A clock that comes to the next picture of the same shape and texture hands
/// its texture coordinates to the batch itself, since it keeps the pictures and where in the batch they go; only
/// for anything else, as the end of a round, is the sprite asked. One that stops leaves a hole, so that stopping is
/// cheap and safe in the middle of the pass.
/// </summary>
internal sealed class SpriteClocks
{
    private const int FirstCapacity = 16;

    private SequentialSprite?[] sprites = new SequentialSprite?[FirstCapacity];
    private Picture[] pictures = new Picture[FirstCapacity];

    // In pictures: the share of the present one that has passed, and how many pass in a second.
    private float[] progress = new float[FirstCapacity];
    private float[] speeds = new float[FirstCapacity];
    private int count;
    private int holes;

    /// <summary>Starts a clock; its slot stays the sprite's until it leaves or a pass begins.</summary>
    public int Join(SequentialSprite sprite, float speed, float passed, in Picture picture)
    {
        if (count == sprites.Length)
        {
            Array.Resize(ref sprites, count * 2);
            Array.Resize(ref progress, count * 2);
            Array.Resize(ref speeds, count * 2);
            Array.Resize(ref pictures, count * 2);
        }

        (sprites[count], progress[count], speeds[count], pictures[count]) = (sprite, passed, speed, picture);
        return count++;
    }

    /// <summary>Stops a clock, and gives the share of the picture that has passed.</summary>
    public float Leave(int slot)
    {
        (sprites[slot], pictures[slot]) = (null, default);
        holes++;
        return progress[slot];
    }

    public void SetSpeed(int slot, float speed) => speeds[slot] = speed;

    public void SetProgress(int slot, float passed) => progress[slot] = passed;

    public void SetPicture(int slot, in Picture picture) => pictures[slot] = picture;

    /// <summary>
    /// Moves every clock on; one that comes to its next picture has its sprite step, by one picture only, so that
    /// none is skipped. Clocks that start meanwhile wait for the next pass.
    /// </summary>
    public void Advance(float seconds)
    {
        // Only once they are a good share, so that each leaver pays a constant price.
        if (holes * 4 > count)
        {
            CloseHoles();
        }

        int end = count;
        for (int slot = 0; slot < end; slot++)
        {
            float passed = progress[slot] + (seconds * speeds[slot]);
            if (passed < 1)
            {
                progress[slot] = passed;
            }
            else if (sprites[slot] is { } sprite)
            {
                progress[slot] = passed - MathF.Floor(passed);
                if (!TryShowNext(ref pictures[slot], sprite))
                {
                    Step(sprite);
                }
            }
        }
    }

    /// <summary>Shows the next picture in the batch, if it is one of the same shape and texture in the round.</summary>
    private static bool TryShowNext(ref Picture picture, SequentialSprite sprite)
    {
        int next = picture.Index + picture.Step;
        if (picture is not { Batch: { } batch, Shown: { } shown }
            || (uint)next >= (uint)picture.Frames.Length
            || picture.Frames[next] is not { } image
            || !MySprite.FitsAlike(image, shown))
        {
            return false;
        }

        batch.SetUVAt(picture.UvStart, image.GetUV(picture.FlipX, picture.FlipY));
        (picture.Index, picture.Shown) = (next, image);
        sprite.ShowAlike(next, image);
        return true;
    }

    private static void Step(SequentialSprite sprite)
    {
        // A handler that fails must not hold up the other sprites.
        try
        {
            sprite.NextPicture();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int slot = 0; slot < count; slot++)
        {
            if (sprites[slot] is { } sprite)
            {
                sprite.ClockSlot = kept;
                (sprites[kept], progress[kept], speeds[kept]) = (sprite, progress[slot], speeds[slot]);
                pictures[kept] = pictures[slot];
                kept++;
            }
        }

        sprites.AsSpan(kept, count - kept).Clear();
        pictures.AsSpan(kept, count - kept).Clear();
        (count, holes) = (kept, 0);
    }

    /// <summary>
    /// What a clock needs for the next picture without its sprite: the pictures and the present one, the way it runs,
    /// and where in which batch the texture coordinates go with which mirroring, if the sprite can take them there.
    /// </summary>
    public struct Picture
    {
        public ImageRes?[] Frames;
        public ImageRes? Shown;
        public RectsGroup? Batch;
        public int Index;
        public int UvStart;
        public sbyte Step;
        public bool FlipX;
        public bool FlipY;
    }
}
