using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

/// <summary>A sprite that shows images in turn. It skips none: at a low frame rate it slows down instead.</summary>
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
    private float progress;
    private int playedCount;

    /// <summary>Hears that the sequence has played to its end.</summary>
    public delegate void FinishHandler();

    /// <summary>In seconds.</summary>
    [Exposed]
    public float FrameDuration
    {
        get => 1 / speed;
        set => speed = 1 / value;
    }

    /// <summary>Whether every other round runs the other way.</summary>
    [Exposed]
    public bool PingPong { get; set; }

    /// <summary>Whether it is running backwards.</summary>
    [Exposed]
    public bool Revert { get; set; }

    [Exposed]
    public bool Loop
    {
        get => TotalCount == ForEver;
        set => TotalCount = value ? ForEver : 1;
    }

    /// <summary>The rounds to play; -1 for ever.</summary>
    [Exposed]
    public int TotalCount { get; set; } = 1;

    [Exposed]
    public bool IsAnimating { get; private set; }

    [Exposed]
    public bool IsStoped => playedCount == TotalCount;

    [Exposed]
    public void Initiate(string[] names) => Initiate(ImageRes.Get(names));

    /// <summary>Takes the frames, and rests on the first.</summary>
    [Exposed]
    public void Initiate(ImageRes?[] frames)
    {
        (resMetas, progress, IsAnimating) = (frames, 0, false);
        Show(0);
    }

    /// <summary>Replaces the frames; the new ones are seen from the next step on.</summary>
    public void SetRes(ImageRes?[] frames) => resMetas = frames;

    /// <summary>Plays forwards from the frame that it is at.</summary>
    [Exposed]
    public void Play() => (Revert, progress, playedCount, IsAnimating) = (false, 0, 0, true);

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
        if (index != frameIndex)
        {
            Show(index);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!IsAnimating)
        {
            return;
        }

        progress += Time.DeltaTime * speed;
        if (progress >= 1)
        {
            progress -= MathF.Floor(progress);
            Step();
        }
    }

    private void Step()
    {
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

    private void Finish()
    {
        Stop();

        // Forgotten first, so that the handler may start another play and leave a handler for that.
        (FinishHandler? handler, finishHandler) = (finishHandler, null);
        handler?.Invoke();
    }

    private void Show(int index)
    {
        frameIndex = index;
        if ((uint)index < resMetas.Length)
        {
            SetRes(resMetas[index]);
        }
    }
}
