using System.Diagnostics.CodeAnalysis;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// The clocks of the sequential sprites that play, side by side in arrays in the order in which they started. A
/// frame advances them all in one pass. A clock that comes to the next picture of the same shape and texture hands
/// its texture coordinates to the batch itself, since it keeps the pictures and where in the batch they go; only for
/// anything else, as the end of a round, is the sprite asked. One that stops leaves a hole, so that stopping is cheap
/// and safe in the middle of the pass.
/// </summary>
internal sealed class SpriteClocks
{
    private const int FirstCapacity = 16;

    // What every pass reads, 8 bytes a clock, apart from what only a clock that comes to its next picture does (its
    // sprite among it), so that a pass reads a short stream of memory.
    private Clock[] clocks = new Clock[FirstCapacity];
    private Picture[] pictures = new Picture[FirstCapacity];
    private int count;
    private int holes;

    /// <summary>Starts a clock; its slot stays the sprite's until it leaves or a pass begins.</summary>
    public int Join(SequentialSprite sprite, float speed, float passed, in Picture picture)
    {
        if (count == clocks.Length)
        {
            Array.Resize(ref clocks, count * 2);
            Array.Resize(ref pictures, count * 2);
        }

        (clocks[count], pictures[count]) = (new Clock { Progress = passed, Speed = speed }, picture);
        pictures[count].Sprite = sprite;
        return count++;
    }

    /// <summary>Stops a clock, and gives the share of the picture that has passed.</summary>
    public float Leave(int slot)
    {
        float passed = clocks[slot].Progress;

        // A hole's clock stands still, and so never comes to a picture.
        (clocks[slot], pictures[slot]) = (default, default);
        holes++;
        return passed;
    }

    public void SetSpeed(int slot, float speed) => clocks[slot].Speed = speed;

    public void SetProgress(int slot, float passed) => clocks[slot].Progress = passed;

    public void SetPicture(int slot, in Picture picture)
    {
        SequentialSprite? sprite = pictures[slot].Sprite;
        pictures[slot] = picture;
        pictures[slot].Sprite = sprite;
    }

    /// <summary>
    /// The picture that the clock showed since its sprite last asked, if it did. The sprite asks only when it needs
    /// to know, so that a pass writes nothing into the sprites, which lie far apart in memory.
    /// </summary>
    public bool TakeShown(int slot, out int index, [NotNullWhen(true)] out ImageRes? image)
    {
        ref Picture picture = ref pictures[slot];
        (index, image) = (picture.Index, picture.Shown);
        if (!picture.IsUnseen || image is null)
        {
            return false;
        }

        picture.IsUnseen = false;
        return true;
    }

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
            // Looked up anew each time: a sprite that steps may start another clock and so move the array.
            ref Clock clock = ref clocks[slot];
            float passed = clock.Progress + (seconds * clock.Speed);
            if (passed < 1)
            {
                clock.Progress = passed;
            }
            else
            {
                clock.Progress = passed - MathF.Floor(passed);
                ref Picture picture = ref pictures[slot];
                if (!TryShowNext(ref picture) && picture.Sprite is { } sprite)
                {
                    Step(sprite);
                }
            }
        }
    }

    /// <summary>Shows the next picture in the batch, if it is one of the same shape and texture in the round.</summary>
    private static bool TryShowNext(ref Picture picture)
    {
        if (picture is not { Batch: { } batch, Shown: { } shown, Next: { } image } || !MySprite.FitsAlike(image, shown))
        {
            return false;
        }

        batch.SetUVAt(picture.UvStart, image.GetUV(picture.FlipX, picture.FlipY));
        picture.Show(picture.Index + picture.Step, image);
        picture.IsUnseen = true;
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
            if (pictures[slot].Sprite is { } sprite)
            {
                sprite.ClockSlot = kept;
                (clocks[kept], pictures[kept]) = (clocks[slot], pictures[slot]);
                kept++;
            }
        }

        clocks.AsSpan(kept, count - kept).Clear();
        pictures.AsSpan(kept, count - kept).Clear();
        (count, holes) = (kept, 0);
    }

    /// <summary>
    /// What a clock needs for the next picture without its sprite: the pictures, the present one and the one after
    /// it, the way it runs, and where in which batch the texture coordinates go with which mirroring, if the sprite
    /// can take them there.
    /// </summary>
    public struct Picture
    {
        // Set by the clocks themselves; none in a hole.
        public SequentialSprite? Sprite;
        public ImageRes?[] Frames;
        public ImageRes? Shown;
        public ImageRes? Next;
        public RectsGroup? Batch;
        public int Index;
        public int UvStart;
        public sbyte Step;
        public bool FlipX;
        public bool FlipY;

        // Shown since the sprite last looked.
        public bool IsUnseen;

        /// <summary>Moves on to a picture, and finds the one after it, while memory is fetched for the rest.</summary>
        public void Show(int index, ImageRes? image)
        {
            (Index, Shown) = (index, image);
            int next = index + Step;
            Next = (uint)next < (uint)Frames.Length ? Frames[next] : null;
        }
    }

    private struct Clock
    {
        public float Progress;
        public float Speed;
    }
}
