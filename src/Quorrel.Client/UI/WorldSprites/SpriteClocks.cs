using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// The clocks of the sequential sprites that play, side by side in arrays in the order in which they started. A
/// frame advances them all in one pass. A clock that comes to the next picture of the same shape and texture hands
/// its texture coordinates to the batch itself, since it keeps the pictures and where in the batch they go; so does
/// one that loops on into its next round the same way. Only for anything else, as the end of the last round, is the
/// sprite asked, since a visit to a sprite far away in memory costs more than the rest of the pass does for it. One
/// that stops leaves a hole, so that stopping is cheap and safe in the middle of the pass.
/// </summary>
internal sealed class SpriteClocks
{
    private const int FirstCapacity = 16;

    // What every pass reads, 8 bytes a clock, apart from what only a clock that comes to its next picture does, and
    // the sprites, which only one that must ask its sprite reads: so a pass reads a short stream of memory.
    private Clock[] clocks = new Clock[FirstCapacity];
    private Picture[] pictures = new Picture[FirstCapacity];
    private SequentialSprite?[] sprites = new SequentialSprite?[FirstCapacity];

    // One array for each run of pictures, whichever sprite's array it came from: the sprites of a crowd each have one
    // of their own, far apart in memory, and a clock reads the one after the next as it comes to a picture.
    private readonly Dictionary<ImageRes?[], ImageRes?[]> sharedFrames = new(SameFrames.Instance);
    private int count;
    private int holes;

    /// <summary>Starts a clock; its slot stays the sprite's until it leaves or a pass begins.</summary>
    public int Join(SequentialSprite sprite, float speed, float passed, in Picture picture)
    {
        if (count == clocks.Length)
        {
            Array.Resize(ref clocks, count * 2);
            Array.Resize(ref pictures, count * 2);
            Array.Resize(ref sprites, count * 2);
        }

        (clocks[count], pictures[count]) = (new Clock { Progress = passed, Speed = speed }, picture);
        sprites[count] = sprite;
        pictures[count].Frames = Shared(picture.Frames);
        return count++;
    }

    /// <summary>Stops a clock, and gives the share of the picture that has passed.</summary>
    public float Leave(int slot)
    {
        float passed = clocks[slot].Progress;

        // A hole's clock stands still, and so never comes to a picture.
        (clocks[slot], pictures[slot], sprites[slot]) = (default, default, null);
        holes++;
        return passed;
    }

    public void SetSpeed(int slot, float speed) => clocks[slot].Speed = speed;

    public void SetProgress(int slot, float passed) => clocks[slot].Progress = passed;

    public void SetPicture(int slot, in Picture picture)
    {
        pictures[slot] = picture;
        pictures[slot].Frames = Shared(picture.Frames);
    }

    /// <summary>
    /// The picture that the clock showed since its sprite last asked, if it did, and the rounds that it began
    /// meanwhile. The sprite asks only when it needs to know, so that a pass writes nothing into the sprites, which lie
    /// far apart in memory.
    /// </summary>
    public bool TakeShown(int slot, out int index, out int rounds, [NotNullWhen(true)] out ImageRes? image)
    {
        ref Picture picture = ref pictures[slot];
        (index, rounds, image) = (picture.Index, picture.Rounds, picture.Shown);
        if (!picture.IsUnseen || image is null)
        {
            return false;
        }

        (picture.IsUnseen, picture.Rounds) = (false, 0);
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
                // Only a clock that has a sprite runs, so the sprites are read only for one that must ask its own.
                clock.Progress = passed - MathF.Floor(passed);
                if (!TryShowNext(ref pictures[slot]))
                {
                    Step(sprites[slot]!);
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
        if (picture.NextIndex != picture.Index + picture.Step)
        {
            picture.Rounds++;
        }

        picture.Show(picture.NextIndex, image);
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

    /// <summary>
    /// The array of these pictures that the clocks read; the sprite's own is read no more. It must not be changed.
    /// </summary>
    public ImageRes?[] Shared(ImageRes?[] frames)
    {
        const int MostRuns = 1024;
        if (sharedFrames.TryGetValue(frames, out ImageRes?[]? shared))
        {
            return shared;
        }

        // A copy, so that what the sprite's owner does with its array later changes nothing here. Past the cap, runs
        // are forgotten all at once, which leaves those that clocks hold as they are; the holes' closing keeps only
        // those that clocks read.
        if (sharedFrames.Count == MostRuns)
        {
            sharedFrames.Clear();
        }

        shared = [.. frames];
        sharedFrames.Add(shared, shared);
        return shared;
    }

    private void CloseHoles()
    {
        // The runs are kept only while a clock reads them: those of sprites that are gone, whose images may be of a
        // content line since replaced, are let go with them. Neighbours mostly share theirs.
        sharedFrames.Clear();
        ImageRes?[]? last = null;
        int kept = 0;
        for (int slot = 0; slot < count; slot++)
        {
            if (sprites[slot] is { } sprite)
            {
                sprite.ClockSlot = kept;
                (clocks[kept], pictures[kept], sprites[kept]) = (clocks[slot], pictures[slot], sprite);
                if (pictures[kept].Frames != last)
                {
                    last = pictures[kept].Frames;
                    sharedFrames.TryAdd(last, last);
                }

                kept++;
            }
        }

        clocks.AsSpan(kept, count - kept).Clear();
        pictures.AsSpan(kept, count - kept).Clear();
        sprites.AsSpan(kept, count - kept).Clear();
        (count, holes) = (kept, 0);
    }

    /// <summary>
    /// What a clock needs for the next picture without its sprite: the pictures, the present one and the one after
    /// it, the way it runs, whether it loops on into the next round the same way, and where in which batch the texture
    /// coordinates go with which mirroring, if the sprite can take them there.
    /// </summary>
    public struct Picture
    {
        public ImageRes?[] Frames;
        public ImageRes? Shown;
        public ImageRes? Next;
        public RectsGroup? Batch;
        public int Index;
        public int NextIndex;
        public int UvStart;

        // Begun since the sprite last looked.
        public int Rounds;
        public sbyte Step;
        public bool FlipX;
        public bool FlipY;

        // Whether the end of a round leads to the first picture of the next, in the same direction.
        public bool Wraps;

        // Shown since the sprite last looked.
        public bool IsUnseen;

        /// <summary>Moves on to a picture, and finds the one after it, while memory is fetched for the rest.</summary>
        public void Show(int index, ImageRes? image)
        {
            (Index, Shown) = (index, image);
            NextIndex = index + Step;
            if ((uint)NextIndex >= (uint)Frames.Length && Wraps)
            {
                NextIndex = Step > 0 ? 0 : Frames.Length - 1;
            }

            Next = (uint)NextIndex < (uint)Frames.Length ? Frames[NextIndex] : null;
        }
    }

    /// <summary>Arrays of the same images in the same order.</summary>
    private sealed class SameFrames : IEqualityComparer<ImageRes?[]>
    {
        public static readonly SameFrames Instance = new();

        public bool Equals(ImageRes?[]? x, ImageRes?[]? y) =>
            ReferenceEquals(x, y)
            || (x is not null && y is not null && x.AsSpan().SequenceEqual(y, ReferenceEqualityComparer.Instance));

        public int GetHashCode(ImageRes?[] frames)
        {
            var hash = new HashCode();
            foreach (ImageRes? frame in frames)
            {
                hash.Add(RuntimeHelpers.GetHashCode(frame));
            }

            return hash.ToHashCode();
        }
    }

    private struct Clock
    {
        public float Progress;
        public float Speed;
    }
}
