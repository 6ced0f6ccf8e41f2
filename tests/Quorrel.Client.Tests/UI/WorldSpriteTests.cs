/*
 * Checks that sprites made by SpriteManager reach the screen with the right points, texture
 * coordinates and colours, and that sequential sprites show the right frame at the right time. The
 * constructor writes pictures and a shader into a content folder, starts ResManager on it and
 * registers named parts of sheet.png. A typical test changes a sprite, steps the engine and then
 * reads the mesh of the RectsGroup that draws it. The step matters, because the batch takes up
 * changes only then, while the sprite itself can answer at once.
 */
using System.Runtime.CompilerServices;
using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;
using Quorrel.Client.Core.Services;
using Quorrel.Client.UI.WorldSprites;
using Quorrel.Engine.Physics;
using Quorrel.Packer;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.Tests.UI;

public sealed class WorldSpriteTests : ScriptTest
{
    /// <summary>
    /// These names share one region of the sheet, so only atlasResName tells them apart. Tests that
    /// compare texture coordinates need parts at different places, as DrawnPlay makes them.
    /// </summary>
    private static readonly string[] Frames = ["0", "1", "2", "3", "4", "5", "6"];

    private readonly ResManager resources;

    public WorldSpriteTests()
    {
        foreach (string picture in (string[])["sheet", "other"])
        {
            Engine.Folder.Write($"content/bundles/art/{picture}.png", new Texture(200, 100).EncodePng());
        }

        string shader = File.ReadAllText(Repository.PathOf("content/bundles/shaders/sprite_transparent.shader"));
        Engine.Folder.Write("content/bundles/shaders/sprite.shader", shader);
        // The content is built from what the folder holds now, so pictures and shader have to be
        // written before this.
        resources = ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));

        // 100 by 50 pixels before its left 20 were trimmed off.
        AddImage(new AtlasSprite { Name = "trimmed", X = 100, Width = 80, Height = 50, PaddingLeft = 20 });
        Array.ForEach(Frames, name => AddImage(new AtlasSprite { Name = name, Width = 10, Height = 10 }));
    }

    private static SpriteManager Manager => SpriteManager.Instance;

    /// <summary>
    /// The rules work on the untrimmed 100 by 50 pixels: a width of 2 gives a height of 1, and 0.03
    /// per pixel gives 3 by 1.5. SetSize alone ignores the proportions.
    /// </summary>
    [Theory]
    [InlineData("SetWidthConstrain(2)", 2, 1)]
    [InlineData("SetHeightConstrain(2)", 4, 2)]
    [InlineData("SetPixelRateX(0.03)", 3, 1.5f)]
    [InlineData("SetPixelRateY(0.01)", 1, 0.5f)]
    [InlineData("SetSize(5, 7)", 5, 7)]
    public void A_sprite_is_sized_and_drawn_in_the_frame_that_makes_it(string rule, float width, float height)
    {
        AddScript("Maker", $$"""
            return { Update = function()
                sprite = SpriteManager.Instance:CreateSprite()
                sprite:SetRes("trimmed")
                sprite:{{rule}}
            end }
            """);
        Lua.AttachLua("Maker", new SceneObject());
        // A single step runs the script's Update and draws, so a sprite made in that Update must
        // already be in the batch.
        Engine.Step();

        var sprite = (MySprite)Run("return sprite")!;
        AssertNear(new Vector3(width, height, 0), new Vector3(sprite.Width, sprite.Height, 0));
        // The trimmed 20 of 100 pixels stay empty, so the left edge lies at -0.5 + 0.2 = -0.3 of
        // the width while the right edge stays at 0.5.
        AssertNear(new Vector3(-0.3f * width, -height / 2, 0), BatchMesh().Bounds.Min);
        AssertNear(new Vector3(width / 2, height / 2, 0), BatchMesh().Bounds.Max);
    }

    [Fact]
    public void A_batch_follows_moves_flips_and_colours_also_when_the_bounds_were_asked_for()
    {
        MySprite sprite = Sprite("trimmed");
        Engine.Step();

        sprite.Transform.Position = new Vector3(0, 0, 9);
        sprite.FlipX(true);
        sprite.Color = Color.Red;
        var collider = sprite.SceneObject.Add<BoxCollider>();
        // This asks for the sprite's bounds before the batch has taken up the changes, which must
        // not make the batch miss them.
        Lua.AutoScaleCollider(collider);
        Engine.Step();

        // The flip moves the empty fifth to the right, so the picture spans -0.5 to 0.3 and its
        // centre is -0.1. The centre is local, hence z = 0 although the sprite stands at 9.
        AssertNear(new Vector3(-0.1f, 0, 0), collider.Center);
        AssertNear(new Vector3(-0.5f, -0.25f, 9), BatchMesh().Vertices[0]);
        // The part covers 100 to 180 of 200 pixels, or 0.5 to 0.9, and the flip gives the left
        // vertex the right end.
        Assert.Equal(0.9f, BatchMesh().UV[0].X, 0.001f);
        Assert.Equal((Color32)Color.Red, BatchMesh().Colors[3]);
    }

    [Fact]
    public void A_sprite_keeps_its_own_points_when_others_leave_and_its_unused_vertex_lies_on_it()
    {
        MySprite[] sprites = [Sprite("trimmed"), Sprite("trimmed"), Sprite("trimmed")];
        sprites[1].SetSize(2, 2);
        // A grid of 2 by 2 has nine points but takes ten vertices in the batch.
        sprites[2].SetGrids(2, 2);
        Engine.Step();

        // The first sprite's four vertices go, so the points of the other two move to the front
        // and must still belong to their own sprites.
        sprites[0].SceneObject.DestroyNow();
        sprites[2].Transform.Position = new Vector3(50);
        Engine.Step();

        Vector3[] vertices = [.. BatchMesh().Vertices];
        Assert.Equal(4 + 10, vertices.Length);
        Bounds resized = Bounds.Around(vertices[..4]);
        // The range includes the unused tenth vertex. Were it left at the origin or at the old
        // place, these bounds would stretch far beyond the sprite.
        Bounds moved = Bounds.Around(vertices[4..]);
        AssertNear(new Vector3(-0.6f, -1, 0), resized.Min);
        AssertNear(new Vector3(1, 1, 0), resized.Max);
        AssertNear(new Vector3(49.7f, 49.75f, 50), moved.Min);
        AssertNear(new Vector3(50.5f, 50.25f, 50), moved.Max);
    }

    [Fact]
    public void A_grid_goes_into_the_batch_or_into_a_mesh_of_its_own()
    {
        MySprite sprite = Sprite("trimmed");
        sprite.SetGrids(2, 2);
        Engine.Step();
        Assert.Equal((10, 24), (BatchMesh().VertexCount, BatchMesh().GetTriangles().Length));
        // The points run row by row, three to a row, so 3 lies above 0 and 4 is the middle of the
        // grid.
        Assert.Equal([0, 3, 1, 1, 3, 4], BatchMesh().GetTriangles()[..6]);
        // The middle point has the mean of 0.5 and 0.9.
        Assert.Equal(0.7f, BatchMesh().UV[4].X, 0.001f);

        sprite.Transform.Position = new Vector3(50);
        sprite.Color = Color.Green;
        sprite.ChangeToMesh(needUV2: true);
        Engine.Step();
        // One column and three rows make two by four points, so index 7 is the upper right corner.
        sprite.SetGrids(1, 3);
        Engine.Step();

        Mesh own = sprite.Get<MeshRenderer>()!.Mesh!;
        Assert.True(Scene.FindFirst<RectsGroup>()!.IsEmpty);
        // A mesh of its own holds local points: the move to 50 is in the transform and does not
        // show here.
        AssertNear(new Vector3(0.5f, 0.25f, 0), own.Vertices[7]);
        Assert.Equal((new Vector2(0.1f, 0), (Color32)Color.Green), (own.UV2[0], own.Colors[7]));
    }

    /// <summary>
    /// Only the first two sprites agree in texture, shader and queue offset, so they share eight
    /// vertices. Each of the others differs in one of these and gets a batch of four.
    /// </summary>
    [Fact]
    public void Sprites_share_a_batch_by_texture_shader_and_queue_offset()
    {
        Sprite("0");
        Sprite("1");
        Sprite("2").QueueOffset = 1;
        Sprite("3").ShaderName = "Unlit/Texture";
        Sprite("other.png").ShaderName = "Custom/SpriteTransparent";
        Engine.Step();

        Assert.Equal(
            ["other.png 3000 4", "sheet.png 2000 4", "sheet.png 3000 8", "sheet.png 3001 4"],
            Scene.FindAll<RectsGroup>().Select(batch =>
                $"{Path.GetFileNameWithoutExtension(batch.Material!.MainTexture!.Name)}.png "
                + $"{batch.Material.RenderQueue} {batch.VerticesCount}").Order());
    }

    [Fact]
    public void No_two_of_very_many_textures_get_one_batch()
    {
        string[] shaders = ["Custom/SpriteTransparent", "Unlit/Texture"];
        ImageRes first = resources.GetImage("0")!;
        // Were a batch found by a sum such as texture id + 1024 * shader id, a texture this far
        // from the first would, with the one shader, give the same number as the first with the
        // other. Four distinct batches rule that out.
        int apart = 1024 * Math.Abs(resources.GetShaderId(shaders[0]) - resources.GetShaderId(shaders[1]));
        // Each new name is a new picture; First stops at the one with the wanted id and throws if
        // none has it.
        ImageRes far = Enumerable.Range(0, apart + 1)
            .Select(number => new ImageRes($"{number}", 1, 1, true, false, null))
            .First(image => image.textureId == first.textureId + apart);

        RectsGroup[] batches =
            [.. from image in new[] { first, far } from name in shaders select Manager.GetGroup(image, name, 0)];
        // Drops what the made-up pictures may have reported, since only the batches matter here.
        Engine.TakeErrors();
        Assert.Equal(4, batches.Distinct().Count());
    }

    [Fact]
    public void A_sprite_that_outlives_its_batch_gets_a_new_one()
    {
        Sprite("0");
        Engine.Step();
        // The sprite still refers to the batch destroyed here, and nothing about the sprite itself
        // changes before the next step.
        Scene.FindFirst<RectsGroup>()!.SceneObject.DestroyNow();
        Manager.Clear();
        Engine.Step();

        Assert.Equal(4, BatchMesh().VertexCount);
    }

    /// <summary>
    /// Frame 0 is showing when the play starts, so the first step gives 1. Ping-pong shows the
    /// frame at either end twice. With two rounds the handler runs one step after the last frame,
    /// which then stays.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "1 2 0 1 2 0 1 2")]
    [InlineData(-1, true, "1 2 2 1 0 0 1 2")]
    [InlineData(2, false, "1 2 0 1 2 2! 2 2")]
    public void Frames_are_shown_in_turn_and_none_is_skipped(int rounds, bool pingPong, string expected)
    {
        SequentialSprite sprite = Manager.CreateSequentialSprite();
        string mark = "";
        sprite.Initiate(Frames[..3]);
        (sprite.TotalCount, sprite.PingPong, sprite.finishHandler) = (rounds, pingPong, () => mark += "!");
        sprite.Play();

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 8).Select(_ =>
        {
            // Emptied before each step, so the exclamation mark stands beside the frame in whose
            // step the handler ran.
            mark = "";
            sprite.Resume();
            Engine.Step(seconds: 0.25f);
            return sprite.Res!.atlasResName + mark;
        })));
    }

    [Fact]
    public void A_finish_handler_may_stop_and_destroy_sprites_that_the_same_pass_has_yet_to_reach()
    {
        // Of the same names, so that they share their frames.
        SequentialSprite[] sprites = [.. Enumerable.Range(0, 4).Select(_ => Manager.CreateSequentialSprite())];
        foreach (SequentialSprite sprite in sprites)
        {
            sprite.Initiate(Frames[..3]);
            sprite.Loop = true;
            sprite.Play();
        }

        var (finisher, stopped, destroyed, player) = (sprites[0], sprites[1], sprites[2], sprites[3]);
        // Set after Loop, the count still ends the play after one round, in the third step.
        finisher.TotalCount = 1;
        finisher.finishHandler = () =>
        {
            stopped.Stop();
            destroyed.SceneObject.Destroy();
        };

        List<string> seen = [];
        for (int step = 0; step < 6; step++)
        {
            Engine.Step(seconds: 0.25f);
            seen.Add($"{stopped.Res!.atlasResName}{player.Res!.atlasResName}");
        }

        // In the third step the finisher's handler stops the second sprite before it moves on, so
        // that one stays at 2 while the last sprite goes round to 0, 1 and 2.
        Assert.Equal(["11", "22", "20", "21", "22", "20"], seen);
        Assert.False(destroyed.IsAlive);
    }

    /// <summary>
    /// The rounds before the count was set are included. Forwards, eight steps reach the last frame
    /// of round three, so a count of 3 ends the play at the next step. Backwards, frame 0 at the
    /// start is a round by itself, so the fourth ends at the 0 after the bar.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "1 2 0 1 2 0 1 2 | 2! 2 2 2")]
    [InlineData(true, 4, "2 1 0 2 1 0 2 1 | 0 0! 0 0")]
    public void A_drawn_loop_counts_its_rounds_and_a_count_set_later_ends_it_after_them(
        bool revert, int rounds, string expected)
    {
        SequentialSprite sprite = DrawnPlay(["w0", "w1", "w2"], out _);
        string mark = "";
        (sprite.Loop, sprite.FrameDuration, sprite.finishHandler) = (true, 0.25f, () => mark += "!");
        sprite.Play();
        sprite.Revert = revert;

        List<string> seen = [];
        for (int step = 0; step < 12; step++)
        {
            if (step == 8)
            {
                sprite.TotalCount = rounds;
                seen.Add("|");
            }

            mark = "";
            Engine.Step(seconds: 0.25f);
            ImageRes shown = sprite.Res!;
            // The frame the sprite names must also be the one drawn; the parts differ in place, so
            // their coordinates tell.
            Assert.Equal(shown.GetUV(false, false)[0], BatchMesh().UV[0]);
            seen.Add(shown.atlasResName![1..] + mark);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void The_pictures_of_a_play_are_let_go_once_no_sprite_plays_them()
    {
        // Pictures of a content line since replaced, which nothing else keeps.
        WeakReference picture = PlayAndDestroy();
        Engine.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what finalizers still held during the first.
        GC.Collect();

        Assert.False(picture.IsAlive);
    }

    [Fact]
    public void A_batch_keeps_its_sprites_points_and_its_bounds_whichever_sprites_move_come_or_go()
    {
        // A fixed seed makes each run take the same course, so a failure can be repeated.
        var random = new Random(7);
        List<MySprite> sprites = [.. Enumerable.Range(0, 300).Select(_ => Sprite("0"))];
        Vector3 Anywhere() => new(random.Next(-50, 50), random.Next(-50, 50), random.Next(-5, 5));
        for (int frame = 0; frame < 40; frame++)
        {
            // None, few, half or all of them move, so a batch that updates some points one by one
            // and others as a whole is tried both ways.
            int moving = new[] { 0, 1, 3, 150, sprites.Count }[random.Next(5)];
            // The shuffle scatters the moving sprites over the whole batch.
            foreach (MySprite sprite in sprites.OrderBy(_ => random.Next()).Take(moving))
            {
                sprite.Transform.Position = Anywhere();

                // Mostly shifted only, as a crowd is; now and then turned or scaled, and back.
                switch (random.Next(8))
                {
                    case 0:
                        sprite.Transform.EulerAngles = new Vector3(0, 0, random.Next(4) * 30);
                        break;
                    case 1:
                        sprite.Transform.LocalScale = new Vector3(random.Next(1, 3), 1, 1);
                        break;
                }
            }

            if (frame % 5 == 4)
            {
                // The list is made first because the loop removes from sprites while it runs.
                foreach (MySprite gone in sprites.Where(_ => random.Next(10) == 0).ToList())
                {
                    gone.SceneObject.Destroy();
                    sprites.Remove(gone);
                }

                sprites.AddRange(Enumerable.Range(0, 20).Select(_ => Sprite("0")));
            }

            Engine.Step();
            Mesh mesh = BatchMesh();
            // Compared exactly, so the bounds must also shrink when the outermost sprite moves
            // inwards or leaves.
            Assert.Equal(Bounds.Around(mesh.Vertices), mesh.Bounds);

            // The points of sprites destroyed at the end of a frame go at the next one's late step.
            if (frame % 5 != 4)
            {
                IEnumerable<Vector3> expected = sprites.SelectMany(sprite =>
                    sprite.LocalVertices.Select(point => Vector3.Transform(point, sprite.Transform.LocalToWorld)));
                // Both sides are sorted because the order of the sprites within the batch does not
                // matter here.
                Assert.Equal(Sorted(expected), Sorted(mesh.Vertices.ToArray()));
            }
        }

        static Vector3[] Sorted(IEnumerable<Vector3> points) => [.. points.OrderBy(p => (p.X, p.Y, p.Z))];
    }

    [Fact]
    public void What_the_clock_showed_is_what_the_sprite_answers_and_a_frame_set_meanwhile_holds()
    {
        SequentialSprite sprite = DrawnPlay(["a", "b", "c", "d"], out ImageRes?[] images);
        (sprite.Loop, sprite.FrameDuration) = (true, 0.1f);
        sprite.Play();
        // Puts the clock just past the start, so the following steps of 0.1 pass the end of a
        // frame instead of landing on it.
        Engine.Step(seconds: 0.01f);
        Engine.Step(seconds: 0.1f);
        List<string> seen = [Shown()];

        sprite.SetFrame(1);
        seen.Add(Shown());
        // The frame set holds for its own time: d is still there after 0.01 and gives way to a
        // after another 0.1.
        sprite.SetFrame(3);
        Engine.Step(seconds: 0.01f);
        seen.Add(Shown());
        Engine.Step(seconds: 0.1f);
        seen.Add(Shown());
        Engine.Step(seconds: 0.1f);
        // The 0.3 seconds of the pause do not count, so b stays, and c comes 0.1 after Resume.
        sprite.Pause();
        Engine.Step(seconds: 0.3f);
        seen.Add(Shown());
        sprite.Resume();
        Engine.Step(seconds: 0.1f);
        seen.Add(Shown());
        Engine.Step(seconds: 0.1f);
        // Starting over with the same images goes back to the first frame, so the next one is b
        // and not the a that would follow d.
        sprite.Initiate(images);
        sprite.Play();
        Engine.Step(seconds: 0.1f);
        seen.Add(Shown());

        Assert.Equal(["b b", "b b", "d d", "a a", "b b", "c c", "b b"], seen);

        // The image's name, and that of the one whose texture coordinates the batch holds.
        string Shown() => $"{sprite.Res!.atlasResName} " +
            images.First(image => image!.GetUV(false, false)[0] == BatchMesh().UV[0])!.atlasResName;
    }

    [Fact]
    public void Pictures_of_one_shape_change_only_the_mirrored_coordinates_and_another_shape_resizes_the_sprite()
    {
        AddImage(new AtlasSprite { Name = "left", Width = 10, Height = 10 });
        AddImage(new AtlasSprite { Name = "right", X = 10, Width = 10, Height = 10 });
        AddImage(new AtlasSprite { Name = "wide", X = 20, Width = 20, Height = 10 });
        SequentialSprite sprite = Manager.CreateSequentialSprite();
        sprite.Initiate(["left", "right", "wide"]);
        // A rate per pixel lets the width follow the picture: 10 pixels give 1 and 20 give 2.
        sprite.SetPixelRateX(0.1f);
        sprite.FlipX(true);
        (sprite.Loop, sprite.FrameDuration) = (true, 0.1f);
        sprite.Play();
        Engine.Step(seconds: 0.01f);
        // Mirrored, the left vertex has the right end of the picture, 10 / 200 = 0.05, and its
        // neighbour has 0.
        Assert.Equal((0.05f, 0f), (BatchMesh().UV[0].X, BatchMesh().UV[1].X));

        List<string> seen = [];
        for (int frame = 0; frame < 3; frame++)
        {
            Engine.Step(seconds: 0.1f);
            Mesh mesh = BatchMesh();
            seen.Add($"{sprite.Res!.atlasResName} {mesh.UV[0].X:0.##}-{mesh.UV[1].X:0.##} {mesh.Bounds.Size.X:0.#}");
        }

        // From left to right only the coordinates change; wide also doubles the width, and the
        // return to left must undo that.
        Assert.Equal(["right 0.1-0.05 1", "wide 0.2-0.1 2", "left 0.05-0 1"], seen);
        Assert.Equal(BatchMesh().UV[..4], sprite.UV);
    }

    [Fact]
    public void A_sprite_placed_by_its_batch_shows_the_same_place_to_its_transform_its_child_and_their_renderers()
    {
        MySprite sprite = Sprite("0");
        var below = new SceneObject().Add<MeshRenderer>();
        below.Mesh = Primitives.Cube();
        below.Transform.SetParent(sprite.Transform, keepWorldPlace: false);
        below.Transform.LocalPosition = new Vector3(0, 0, 1);
        Engine.Step();
        // Reading both makes the transform and the renderer work out their values for the old
        // place, so stale ones would show up below.
        _ = (sprite.Transform.LocalToWorld, below.Bounds);

        // Nothing asks for either matrix in the frame, so the batch alone places the sprite.
        (sprite.Transform.Position, sprite.Transform.EulerAngles) = (new(5, 0, 0), new(0, 90, 0));
        Engine.Step();
        // Vectors are multiplied from the left, so the turn comes first and then the move.
        Matrix4x4 expected = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        Vector3[] placed = [.. sprite.LocalVertices.Select(point => Vector3.Transform(point, expected))];
        foreach ((Vector3 point, Vector3 vertex) in placed.Zip(BatchMesh().Vertices[..placed.Length].ToArray()))
        {
            AssertNear(point, vertex);
        }

        // The same numbers to the last bit, however the matrix was come by.
        Matrix4x4 world = sprite.Transform.LocalToWorld;
        Vector3[] asTransformed = [.. sprite.LocalVertices.Select(point => Vector3.Transform(point, world))];
        Assert.Equal(asTransformed, BatchMesh().Vertices[..placed.Length].ToArray());
        AssertNear(new Vector3(5, 0, 0), world.Translation);
        AssertNear(Vector3.UnitX, sprite.Transform.Forward);
        // The quarter turn takes the child's local z onto x, so it lies at 5 + 1.
        AssertNear(new Vector3(6, 0, 0), below.Transform.Position);
        AssertNear(new Vector3(6, 0, 0), below.Bounds.Center);
        AssertNear(Vector3.One, below.Bounds.Size);
    }

    [Fact]
    public void A_sprite_follows_its_parent_and_a_new_one_and_a_hidden_one_holds_its_picture()
    {
        Transform parent = new SceneObject().Transform;
        SequentialSprite sprite = Manager.CreateSequentialSprite();
        sprite.Initiate(Frames[..3]);
        sprite.SetWidthConstrain(1);
        // The sprite keeps its local place, so it lies on the parent itself.
        sprite.Transform.SetParent(parent, keepWorldPlace: false);
        sprite.Play();
        Engine.Step(seconds: 0.01f);

        // Only the parent changes, so the batch has to notice a move that never touches the
        // sprite's own values.
        parent.Position = new Vector3(10, 0, 0);
        Engine.Step(seconds: 0.01f);
        AssertNear(new Vector3(10, 0, 0), BatchMesh().Bounds.Center);

        Transform other = new SceneObject().Transform;
        other.Position = new Vector3(0, 20, 0);
        sprite.Transform.SetParent(other, keepWorldPlace: false);
        Engine.Step(seconds: 0.01f);
        // A second move shows that the new parent is followed from now on; x = 0 shows that the
        // old one at 10 no longer counts.
        other.Position = new Vector3(0, 30, 0);
        Engine.Step(seconds: 0.01f);
        AssertNear(new Vector3(0, 30, 0), BatchMesh().Bounds.Center);

        sprite.SceneObject.SetActive(false);
        // The same 0.15 seconds bring the next frame once the sprite is active, but not while it
        // is hidden.
        Engine.Step(seconds: 0.15f);
        Assert.Equal("0", sprite.Res!.atlasResName);
        sprite.SceneObject.SetActive(true);
        Engine.Step(seconds: 0.15f);
        Assert.Equal("1", sprite.Res!.atlasResName);
    }

    [Fact]
    public void A_group_changes_its_set_at_the_next_step()
    {
        SequentialSpriteGroup group = Manager.CreateSequentialSpriteGroup();
        group.Initiate(Frames, groups: 3);
        group.Sprite!.Play();
        group.SetGroup(2);
        // Of two calls before a step the later one counts, and until the step the old picture
        // stays.
        group.SetGroup(3);
        Assert.Equal("0", group.Sprite.Res!.atlasResName);

        Engine.Step(seconds: 0.1f);
        Assert.Equal("5", group.Sprite.Res.atlasResName);
    }

    /// <summary>
    /// The pictures run from the top of the screen down, and below its lower edge the last one
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(-1, "3")]
    [InlineData(0.1f, "3")]
    [InlineData(0.5f, "1")]
    [InlineData(0.9f, "0")]
    public void The_view_follows_the_height_on_the_screen(float viewportY, string view)
    {
        var camera = new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        MySprite sprite = Manager.CreateSprite();
        sprite.Transform.Position = camera.ViewportToWorld(new Vector3(0.5f, viewportY, 10));
        sprite.SceneObject.Add<FakeSprite3d>().Initiate(sprite, Frames[..4]);
        Engine.Step();

        Assert.Equal(view, sprite.Res!.atlasResName);
    }

    [Fact]
    public void A_finish_handler_can_start_a_play_with_other_frames_and_leave_a_handler_for_it()
    {
        Run("""
            sprite = SpriteManager.Instance:CreateSequentialSprite()
            sprite:Initiate({ "0", "1" })
            sprite.finishHandler = function()
                sprite:Initiate(ImageResGroup({ "2", "3", "4", "5" }, 2).Res[2])
                sprite.finishHandler = function() isOver = true end
                sprite:Play()
            end
            sprite:Play()
            """);
        var sprite = (SequentialSprite)Run("return sprite")!;
        Engine.Step(frames: 2, seconds: 0.1f);
        // The first play ends in the second step, and its handler has already put the first frame
        // of the other set, 4, in place. The new handler must neither run now nor be lost when the
        // old one returns.
        Assert.Equal(("4", null), (sprite.Res!.atlasResName, Run("return isOver")));
        Engine.Step(frames: 2, seconds: 0.1f);
        Assert.Equal(("5", true), (sprite.Res!.atlasResName, Run("return isOver")));
    }

    [Fact]
    public void A_billboard_turns_with_its_camera_and_leans_by_its_angle()
    {
        Transform eye = new SceneObject().Transform;
        MySprite sprite = Sprite("0");
        sprite.SetBillboard(eye);
        (eye.Forward, sprite.Angle) = (new Vector3(1, -1, 0), MathF.PI / 2);
        Engine.Step();

        AssertNear(eye.Forward, sprite.Transform.Forward);
        // A quarter turn about the line of sight brings the sprite's up onto the camera's right.
        AssertNear(eye.Right, sprite.Transform.Up);
    }

    [Fact]
    public void A_missing_image_is_reported_and_the_former_one_stays()
    {
        MySprite sprite = Sprite("0");
        sprite.SetRes("nothing");

        Assert.Equal(["Null res!"], Engine.TakeErrors());
        Assert.Equal("0", sprite.Res!.atlasResName);
    }

    /// <summary>
    /// Were this inlined, its locals could keep the image alive in the caller's frame during the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayAndDestroy()
    {
        var part = new AtlasSprite { Name = "gone", Width = 10, Height = 10 };
        // Not registered with ResManager, which would otherwise hold on to it by name.
        var image = new ImageRes("sheet.png", 200, 100, isTransparent: true, false, part);
        SequentialSprite sprite = Manager.CreateSequentialSprite();
        sprite.Initiate([image, image]);
        sprite.SetWidthConstrain(1);
        (sprite.Loop, sprite.FrameDuration) = (true, 0.1f);
        sprite.Play();
        Engine.Step(seconds: 0.25f);
        sprite.SceneObject.DestroyNow();
        return new WeakReference(image);
    }

    /// <summary>A sequential sprite in a batch, over pictures of one size side by side in the sheet.</summary>
    private SequentialSprite DrawnPlay(string[] names, out ImageRes?[] images)
    {
        names.Index().ToList().ForEach(name =>
            AddImage(new AtlasSprite { Name = name.Item, X = 10 * name.Index, Width = 10, Height = 10 }));
        images = ImageRes.Get(names);
        SequentialSprite sprite = Manager.CreateSequentialSprite();
        sprite.Initiate(images);
        sprite.SetWidthConstrain(1);
        return sprite;
    }

    /// <summary>
    /// The width is 1, so the trimmed picture is 0.5 high and the square ones are 1 high.
    /// </summary>
    private static MySprite Sprite(string image)
    {
        MySprite sprite = Manager.CreateSprite();
        sprite.SetRes(image);
        sprite.SetWidthConstrain(1);
        return sprite;
    }

    /// <summary>
    /// Fails unless there is exactly one batch, so the sprites of a test that uses it have to share
    /// texture, shader and queue offset.
    /// </summary>
    private static Mesh BatchMesh() => Assert.Single(Scene.FindAll<RectsGroup>()).Get<MeshRenderer>()!.Mesh!;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, but got {actual}.");

    private void AddImage(AtlasSprite part) =>
        resources.AddImage(part.Name, new ImageRes("sheet.png", 200, 100, isTransparent: true, false, part));
}
