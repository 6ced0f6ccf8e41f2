using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>
/// A sprite that shows images in turn. It skips none: at a low frame rate it slows down instead. While it plays, its
/// clock lives among those of the sprite manager, which moves them all on as the frame's animation.
/// </summary>
public sealed class SequentialSprite : MySprite
{
    private const int ForEver = -1;
    private const float UsualFramesPerSecond = 10;

    /// <summary>Called when the last round is over, and then forgotten.</summary>
    [Exposed(Access.Write)]
    public FinishHandler? finishHandler;

    private ImageRes?[] resMetas = [];
    private int frameIndex = -1;
    private float speed = UsualFramesPerSecond;

    // Kept here only while the clock is not running.
    private float progress;
    private int playedCount;
    private bool isStarted;

    /// <summary>Hears that the sequence has played to its end.</summary>
    public delegate void FinishHandler();

    /// <summary>In seconds.</summary>
    [Exposed]
    public float FrameDuration
    {
        get => 1 / speed;
        set
        {
            speed = 1 / value;
            if (ClockSlot >= 0)
            {
                Clocks.SetSpeed(ClockSlot, speed);
            }
        }
    }

    /// <summary>Whether every other round runs the other way.</summary>
    [Exposed]
    public bool PingPong
    {
        get;
        set
        {
            field = value;
            LookChanged();
        }
    }

    /// <summary>Whether it is running backwards.</summary>
    [Exposed]
    public bool Revert
    {
        get;
        set
        {
            field = value;
            LookChanged();
        }
    }

    [Exposed]
    public bool Loop
    {
        get => TotalCount == ForEver;
        set => TotalCount = value ? ForEver : 1;
    }

    /// <summary>The rounds to play; -1 for ever.</summary>
    [Exposed]
    public int TotalCount
    {
        get;
        set
        {
            field = value;
            LookChanged();
        }
    } = 1;

    [Exposed]
    public bool IsAnimating
    {
        get;
        private set
        {
            field = value;
            FollowClock();
        }
    }

    [Exposed]
    public bool IsStoped => playedCount == TotalCount;

    /// <summary>The slot of the running clock, or -1.</summary>
    internal int ClockSlot { get; set; } = -1;

    private static SpriteClocks Clocks => SpriteManager.Instance.Clocks;

    private float Progress
    {
        set
        {
            progress = value;
            if (ClockSlot >= 0)
            {
                Clocks.SetProgress(ClockSlot, value);
            }
        }
    }

    /// <summary>
    /// Takes the frames of those names, and rests on the first. Sprites of the same names share one array, which
    /// nobody changes: a crowd's own copies would lie between the parts of each sprite that a frame reads.
    /// </summary>
    [Exposed]
    public void Initiate(string[] names) => Initiate(Clocks.Shared(ImageRes.Get(names)));

    /// <summary>Takes the frames, and rests on the first.</summary>
    [Exposed]
    public void Initiate(ImageRes?[] frames)
    {
        (resMetas, Progress, IsAnimating) = (frames, 0, false);
        Show(0);
    }

    /// <summary>Replaces the frames; the new ones are seen from the next step on.</summary>
    public void SetRes(ImageRes?[] frames)
    {
        resMetas = frames;
        LookChanged();
    }

    /// <summary>Plays forwards from the frame that it is at.</summary>
    [Exposed]
    public void Play() => (Revert, Progress, playedCount, IsAnimating) = (false, 0, 0, true);

    [Exposed]
    public void RandomPlay()
    {
        SetFrame(MathUtils.Random(resMetas.Length));
        Play();
    }

    [Exposed]
    public void Pause() => IsAnimating = false;

    [Exposed]
    public void Resume() => IsAnimating |= !IsStoped;

    [Exposed]
    public void Stop() => (IsAnimating, playedCount) = (false, TotalCount);

    [Exposed]
    public void SetFrame(int index)
    {
        CatchUp();
        if (index != frameIndex)
        {
            Show(index);
        }
    }

    /// <summary>Called by the clock as it comes to the next picture.</summary>
    internal void NextPicture()
    {
        CatchUp();
        frameIndex += Revert ? -1 : 1;
        bool isRoundOver = Revert ? frameIndex < 0 : frameIndex >= resMetas.Length;
        if (!isRoundOver)
        {
            Show(frameIndex);
        }
        else if (++playedCount < TotalCount || Loop)
        {
            Revert ^= PingPong;
            Show(Revert ? resMetas.Length - 1 : 0);
        }
        else
        {
            Finish();
        }
    }

    protected override void Start()
    {
        base.Start();
        isStarted = true;
        FollowClock();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FollowClock();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FollowClock();
    }

    /// <summary>Runs the clock while the sprite plays and would have its per-frame steps.</summary>
    private void FollowClock()
    {
        bool isRunning = IsAnimating && isStarted && IsActiveAndEnabled;
        if (isRunning && ClockSlot < 0)
        {
            ClockSlot = Clocks.Join(this, speed, progress, PictureNow());
        }
        else if (!isRunning && ClockSlot >= 0)
        {
            CatchUp();
            progress = Clocks.Leave(ClockSlot);
            ClockSlot = -1;
        }
    }

    /// <summary>Keeps the clock's part of the sprite up to date.</summary>
    internal override void LookChanged()
    {
        if (ClockSlot >= 0)
        {
            Clocks.SetPicture(ClockSlot, PictureNow());
        }
    }

    /// <summary>Takes the picture that the clock has shown in the batch since the sprite last looked, if any.</summary>
    private protected override void CatchUp()
    {
        if (ClockSlot >= 0 && Clocks.TakeShown(ClockSlot, out int index, out int rounds, out ImageRes? image))
        {
            (frameIndex, playedCount) = (index, playedCount + rounds);
            ShowAlike(image);
        }
    }

    private SpriteClocks.Picture PictureNow()
    {
        CatchUp();
        bool canShow = TryGetAlikeTarget(out RectsGroup? batch, out int start, out bool acrossX, out bool acrossY);
        var picture = new SpriteClocks.Picture
        {
            Frames = resMetas,
            Batch = canShow ? batch : null,
            UvStart = start,
            Step = (sbyte)(Revert ? -1 : 1),
            Wraps = Loop && !PingPong,
            FlipX = acrossX,
            FlipY = acrossY,
        };
        picture.Show(frameIndex, Res);
        return picture;
    }

    private void Finish()
    {
        Stop();

        // Forgotten first, so that the handler may start another play and leave a handler for that.
        (FinishHandler? handler, finishHandler) = (finishHandler, null);
        handler?.Invoke();
    }

    private void Show(int index)
    {
        // First, or the picture that the clock showed would come back in the middle.
        CatchUp();
        frameIndex = index;
        if ((uint)index < resMetas.Length)
        {
            SetRes(resMetas[index]);
        }

        LookChanged();
    }
}
