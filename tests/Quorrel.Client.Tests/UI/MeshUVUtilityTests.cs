/*
 * Tests that an id moves a model's texture coordinates into one cell of an 8 by 8 sheet, for
 * animation frames baked before and after the call.
 */
using Quorrel.Client.UI.Controls;
using Quorrel.Engine.Animation;
using Quorrel.Engine.Models;

namespace Quorrel.Client.Tests.UI;

public sealed class MeshUVUtilityTests : EngineTest
{
    [Theory]
    [InlineData(109, 0, 1)]
    [InlineData(2364, 7, 7)]
    [InlineData(100, -1, 0)]
    public void Frames_baked_before_and_after_move_into_the_cell(int id, int column, int row)
    {
        var file = File.ReadAllBytes(Repository.PathOf("content/bundles/models/soldier.glb"));
        Engine.Folder.Write($"package/{BuiltIn.FolderName}/soldier.glb", file);
        var model = BuiltIn.Load<Model>("soldier.glb")!;
        model.Meshes[0].SetUV([.. Enumerable.Repeat(new Vector2(0.5f, 1), model.Meshes[0].VertexCount)]);
        var player = new SceneObject("Soldier").Add<VertexAnimationPlayer>(it => it.Model = model);
        player.Play("walk");

        MeshUVUtility.ReCalculateUV(player.SceneObject, id);

        // The cases fit the id's last two digits less one, divided by 8: 2364 gives 63, so column
        // 7 and row 7, and 100 gives -1, so column -1 and row 0.
        var expected = new Vector2(column + 0.5f, row + 1) / 8;
        Assert.Equal(expected, player.Get<MeshRenderer>()!.Mesh!.UV[0]);
        // This clip is first played now, so its frames are baked after the change.
        player.Play("die");
        Assert.Equal(expected, player.Get<MeshRenderer>()!.Mesh!.UV[0]);
    }
}
