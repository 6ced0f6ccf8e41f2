/*
 * Tests units animated by swapping whole meshes: a MeshFramePlayer holds the clip, speed and
 * callbacks, and a MeshFramePlayerManager advances the players on each engine step. The fixture
 * writes a four-frame clip at eight frames a second, so one step of FrameSeconds is one frame at
 * normal speed. Shown then tells which frame a player displays. The manager must exist before a
 * player is added, because a player without one reports an error.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.March.MeshFrames;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.March;

public sealed class MeshFrameTests : ScriptTest
{
    // Eight frames a second, which floats count exactly.
    private const float FrameSeconds = 0.125f;

    private readonly MeshFramePlayerManager manager;
    private readonly Mesh[] frames;

    public MeshFrameTests()
    {
        byte[] model = File.ReadAllBytes(Repository.PathOf("content/bundles/models/goblin.glb"));
        Engine.Folder.Write("content/bundles/units/goblin.glb", model);
        Engine.Folder.Write("content/bundles/units/imp.asset", """
            { "type": "MeshAnimationFrameResource", "_modelName": "imp", "_framData": [
              { "_id": 1, "_name": "walk", "_framePerSecond": 8, "_frames": [ "@goblin.glb#walk:0/4",
                "@goblin.glb#walk:1/4", "@goblin.glb#walk:2/4", "@goblin.glb#walk:3/4" ] } ] }
            """);
        ResManager resources = ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        // These are the very meshes the players show, which lets Shown recognise a frame by
        // identity.
        frames = resources.GetAsset<MeshAnimationFrameResource>("imp.asset")!.GetAnimation("walk")!._frames;
        manager = new SceneObject().Add<MeshFramePlayerManager>();
    }

    /// <summary>
    /// Each number is the frame shown after one step, and "!" marks a callback in that step. Frame
    /// 0 is missing at the start because the first step already moves on to 1. Progress 0.5 of four
    /// frames falls on frame 2; progress 1 is reached in the fourth step, when the last frame
    /// stays. In the looping row the first pass calls at frame 2 and later passes at the wrap to
    /// frame 0, still once per pass.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, "1 2! 3 3 3 3 3 3 3")]
    [InlineData(false, 1, "1 2 3 3! 3 3 3 3 3")]
    [InlineData(true, 0.5f, "1 2! 3 0! 1 2 3 0! 1")]
    public void A_clip_shows_its_frames_and_calls_back_once_a_loop(bool loops, float progress, string expected)
    {
        MeshFramePlayer player = Player();
        string mark = "";
        FrameCallbacks.CallBack callback = () => mark += "!";
        player.RegisterCallback("walk", progress, callback);
        // The same delegate registered twice counts once; otherwise the marks would read "!!".
        player.RegisterCallback("walk", progress, callback);
        player.SetLoop(loops);

        // The second play must be like the first.
        for (int play = 0; play < 2; play++)
        {
            player.Play("walk");
            Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 9).Select(_ =>
            {
                // Cleared before every step, so that a mark belongs to the frame beside it.
                mark = "";
                Engine.Step(seconds: FrameSeconds);
                return Shown(player) + mark;
            })));
        }
    }

    [Fact]
    public void A_limited_rate_gathers_time_and_a_pause_loses_it()
    {
        MeshFramePlayerManager.LimitFrameRate = true;
        MeshFramePlayerManager.FrameRate = 4;
        // Neither 60 nor 0 takes effect: the checks below still see one update per 0.25 s, the
        // rate of 4 set first.
        MeshFramePlayerManager.FrameRate = 60;
        MeshFramePlayerManager.FrameRate = 0;
        MeshFramePlayer player = Player();
        player.Play("walk");

        Engine.Step(seconds: FrameSeconds);
        // Half an interval has passed, so no frame of the clip is on show yet. The next step
        // completes the 0.25 s and advances two frames at once.
        Assert.Equal(-1, Shown(player));
        Engine.Step(seconds: FrameSeconds);
        Assert.Equal(2, Shown(player));

        player.Pause();
        // Half a second goes by while paused. Had it been kept, the player would move on as soon
        // as it resumes.
        Engine.Step(frames: 4, FrameSeconds);
        player.Resume();
        player.SetSpeed(0.25f);
        // At quarter speed 0.25 s counts as 0.0625 s, half a frame, so frame 2 stays; the next two
        // steps complete it.
        Engine.Step(frames: 2, FrameSeconds);
        Assert.Equal(2, Shown(player));
        Engine.Step(frames: 2, FrameSeconds);
        Assert.Equal(3, Shown(player));
    }

    [Fact]
    public void A_callback_that_throws_or_destroys_disturbs_no_other()
    {
        MeshFramePlayer[] players = [Player(), Player(), Player()];
        int calls = 0;
        // Player 0 throws, then destroys itself, then destroys player 1, and each of its callbacks
        // still has to run.
        players[0].RegisterCallback("walk", 0, () => throw new InvalidOperationException("Ouch"));
        players[0].RegisterCallback("walk", 0, players[0].SceneObject.DestroyNow);
        players[0].RegisterCallback("walk", 0, players[1].SceneObject.DestroyNow);
        players[1].RegisterCallback("walk", 0, () => calls += 10);
        players[2].RegisterCallback("walk", 0, () => calls++);
        Array.ForEach(players, player => player.Play("walk"));
        Engine.Step();

        // The weights tell the players apart: 1 means player 2 was called once and the destroyed
        // player 1, worth 10, was not.
        Assert.Equal(1, calls);
        Assert.Contains("Ouch", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void Players_that_leave_leave_the_others_where_they_were()
    {
        MeshFramePlayer[] players = [.. Enumerable.Range(0, 8).Select(_ => Player())];
        foreach (MeshFramePlayer player in players)
        {
            player.SetLoop(true);
            player.Play("walk");
        }

        players[^1].SetSpeed(2);
        Engine.Step(seconds: FrameSeconds);
        // Six of eight leave in the middle of playing. The two that remain must keep their own
        // time and speed.
        Array.ForEach(players[..6], player => player.Enabled = false);
        Engine.Step(seconds: FrameSeconds);
        // Player 0 stays at frame 1 and player 6 goes on to 2. Player 7 runs at double speed, from
        // frame 2 to 4, which wraps to 0.
        Assert.Equal([1, 2, 0], [Shown(players[0]), Shown(players[6]), Shown(players[7])]);
        Assert.Equal(2, players[7].GetSpeed());

        // One that comes back goes on from where it stopped.
        players[0].Enabled = true;
        Engine.Step(seconds: FrameSeconds);
        Assert.Equal([2, 3, 2], [Shown(players[0]), Shown(players[6]), Shown(players[7])]);

        manager.SceneObject.DestroyNow();
        // The speed can still be read once the manager is gone.
        Assert.Equal(2, players[7].GetSpeed());
    }

    [Fact]
    public void A_pooled_player_comes_back_without_its_callbacks()
    {
        MeshFramePlayer player = Player();
        player.RegisterCallback("walk", 0, () => Assert.Fail("The former user was called."));
        // Deactivating the object, as a pool would, drops the callbacks; the next user registers
        // its own.
        player.SceneObject.SetActive(false);
        player.SceneObject.SetActive(true);
        player.Play("walk");
        Engine.Step(seconds: FrameSeconds);

        Assert.Equal(1, Shown(player));
    }

    [Fact]
    public void A_script_s_function_is_held_once_and_can_be_taken_back()
    {
        // Passing the same Lua function again must give an equal callback, or neither the
        // duplicate nor the removal would be recognised. A second kept would make the result 2, a
        // remaining dropped would add 10.
        SetGlobal("player", Player());
        Run("""
            calls = 0
            local function kept() calls = calls + 1 end
            local function dropped() calls = calls + 10 end
            player:RegisterCallback("walk", 0, kept)
            player:RegisterCallback("walk", 0, kept)
            player:RegisterCallback("walk", 0, dropped)
            player:UnRegisterCallback("walk", dropped)
            player:Play("walk")
            """);
        Engine.Step();

        Assert.Equal(1L, Run("return calls"));
    }

    [Fact]
    public void What_is_missing_is_reported()
    {
        MeshFramePlayer player = Player();
        player.Play("dance");
        Engine.Step();
        Assert.Equal(["Can't Find FrameData : dance"], Engine.TakeErrors());
        // Registering for an unknown clip throws to the caller, whereas playing one is only
        // logged.
        Assert.Throws<ArgumentException>(() => player.RegisterCallback("dance", 0, player.Stop));

        Player("troll");
        Assert.Contains("Can't Find Model : troll", Engine.TakeErrors());

        manager.SceneObject.DestroyNow();
        Player();
        Assert.Contains("no MeshFramePlayerManager", Assert.Single(Engine.TakeErrors()));
    }

    /// <summary>
    /// The model name is set within Add because the model is looked up while the player is being
    /// added: an unknown name is reported without any Play or step.
    /// </summary>
    private static MeshFramePlayer Player(string model = "imp") =>
        new SceneObject().Add<MeshRenderer>().SceneObject.Add<MeshFramePlayer>(player => player._modelName = model);

    /// <summary>
    /// Gives -1 while the player shows none of the clip's meshes, as before its first update.
    /// </summary>
    private int Shown(MeshFramePlayer player) => Array.IndexOf(frames, player._meshFilter!.Mesh);
}
