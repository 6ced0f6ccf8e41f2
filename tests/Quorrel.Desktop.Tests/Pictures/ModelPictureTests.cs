/*
 * Builds a glTF file in memory, imports it through AssetImporters and checks the drawn colours
 * place by place. The helpers add squares, materials and raw vertex data to the one shared file,
 * which must be complete before WriteGLB turns it into bytes.
 */
using Quorrel.Engine.Models;
using Gltf = SharpGLTF.Schema2;

namespace Quorrel.Desktop.Tests.Pictures;

/// <summary>Draws a model as other tools write them: several nodes, materials and a texture, and no normals.</summary>
public sealed class ModelPictureTests : DrawingTest
{
    /// <summary>
    /// Half the side of a square, in the model's units.
    /// </summary>
    private const float Reach = 0.25f;

    private readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();

    [Fact]
    public void A_model_looks_from_the_front_as_its_file_describes_it()
    {
        Gltf.Node left = file.UseScene(0).CreateNode("Left");
        left.LocalMatrix = Matrix4x4.CreateTranslation(-0.5f, 0, 0);
        left.Mesh = file.CreateMesh();
        AddSquare(left.Mesh, y: 0, Textured());
        Gltf.Node right = left.CreateNode("Right");
        // The turn comes first, then the shift by 1 from the parent at -0.5, so this node stands
        // at x 0.5. A quarter turn takes y 0.25 to x -0.25, which puts green at 0.25 and blue at
        // 0.75.
        right.LocalMatrix = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(1, 0, 0);
        right.Mesh = file.CreateMesh();
        AddSquare(right.Mesh, y: Reach, Plain(Color.Green));
        AddSquare(right.Mesh, y: -Reach, Plain(Color.Blue));

        var model = (Model)AssetImporters.Import(new AssetSource("signs.glb", [.. file.WriteGLB()]));
        // The front of a glTF model faces +z, and the camera looks along +z, so the model is
        // turned round to be seen from the front.
        model.Root.Instantiate(Vector3.Zero, Rotations.Euler(0, 180, 0));
        Engine.Step();

        // The left square spans -0.75 to -0.25 in x and -0.25 to 0.25 in y; this is the middle of
        // its top left quarter.
        AssertColor(Color.Red, x: -0.625f, y: 0.125f);
        AssertColor(Color.White, x: -0.375f, y: 0.125f);
        AssertColor(Color.White, x: -0.625f, y: -0.125f);
        AssertColor(Color.Green, x: 0.25f);
        AssertColor(Color.Blue, x: 0.75f);
    }

    private Gltf.Material Plain(Color color)
    {
        Gltf.Material material = file.CreateMaterial();
        // Without lighting the drawn colour is the base colour itself, so it can be compared
        // directly.
        material.InitializeUnlit();
        Gltf.MaterialChannel baseColor = material.FindChannel("BaseColor")!.Value;
        baseColor.Color = color.ToVector();
        return material;
    }

    /// <summary>White, with a red quarter at the top left.</summary>
    private Gltf.Material Textured()
    {
        var picture = new Texture(2, 2);
        // Rows run from the bottom, so the third pixel is the top left one.
        picture.SetPixels([Color32.White, Color32.White, (Color32)Color.Red, Color32.White]);
        // Each pixel becomes a block of 4 by 4 with hard edges, which keeps filtering at the
        // borders away from the places checked.
        picture.Rescale(8, 8, TextureFilter.Point);
        Gltf.Material material = Plain(Color.White);
        material.FindChannel("BaseColor")!.Value.SetTexture(0, file.UseImage(picture.EncodePng()));
        return material;
    }

    private void AddSquare(Gltf.Mesh mesh, float y, Gltf.Material material)
    {
        // Two triangles, anticlockwise; the file's texture coordinates start at the top.
        Vector2[] uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 1), new(1, 0), new(0, 0)];
        // Maps 0 to 1 onto -Reach to Reach and turns y over: (0, 1) becomes (-0.25, y - 0.25), the
        // bottom left corner.
        Vector3[] corners = [.. uv.Select(it => new Vector3((it.X * 2 - 1) * Reach, y + (1 - it.Y * 2) * Reach, 0))];
        Gltf.MeshPrimitive square = mesh.CreatePrimitive();
        square.SetVertexAccessor("POSITION", Store(corners, Gltf.DimensionType.VEC3));
        square.SetVertexAccessor("TEXCOORD_0", Store(uv, Gltf.DimensionType.VEC2));
        square.Material = material;
    }

    private Gltf.Accessor Store<T>(T[] values, Gltf.DimensionType dimensions)
        where T : struct
    {
        // The values are stored as raw bytes, so T must consist of exactly as many floats as the
        // dimensions name, such as Vector3 for VEC3.
        byte[] bytes = [.. System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan())];
        Gltf.Accessor accessor = file.CreateAccessor();
        accessor.SetVertexData(
            file.UseBufferView(bytes, target: Gltf.BufferMode.ARRAY_BUFFER),
            0,
            values.Length,
            new SharpGLTF.Memory.AttributeFormat(dimensions, Gltf.EncodingType.FLOAT));
        return accessor;
    }
}
