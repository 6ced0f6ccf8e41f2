/*
 * Builds a material from JSON: the shader first, then the members that the restorer fills in, the
 * queue and the shader values. The JSON form of each value alone decides whether it becomes a
 * colour, texture, vector or float; the shader's declarations are not consulted.
 */
using System.Text.Json;

namespace Quorrel.Engine.Rendering.Materials;

/// <summary>Reads a ".mat" file.</summary>
internal static class MaterialFile
{
    public static Material Import(AssetSource source)
    {
        StoredValue stored = source.ReadJson();
        var restorer = new Restorer(source);
        // The initializer replaces the name that the constructor took from the shader. Required
        // runs outside the try in ReadShader, so its exceptions are not caught here.
        var material = new Material(ReadShader(stored.Required("shader"), restorer)) { Name = source.Name };
        // The excluded keys are the ones this method reads itself.
        restorer.Fill(material, stored, except: ["shader", "queue", "values"]);
        // Without a queue, the negative constant clears the material's own, so the shader's
        // applies.
        material.RenderQueue = stored["queue"]?.AsNumber<int>() ?? Material.QueueOfShader;
        foreach (StoredValue value in stored["values"]?.Members ?? [])
        {
            ReadValue(material, value, restorer);
        }

        return material;
    }

    // A missing shader is loud enough on the screen, and need not take the whole template down with it.
    private static Shader? ReadShader(StoredValue value, Restorer restorer)
    {
        try
        {
            return AssetReference.Read(value) is not null
                ? restorer.Read<Shader>(value)
                : Shader.Find(value.AsString()) ?? throw value.Expected("\"@file.shader\" or a built-in shader's name");
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private static void ReadValue(Material material, StoredValue value, Restorer restorer)
    {
        switch (value.Kind)
        {
            case JsonValueKind.String when value.AsString().StartsWith('#'):
                material.SetColor(value.Name, restorer.Read<Color>(value));
                break;
            case JsonValueKind.String:
                material.SetTexture(value.Name, restorer.Read<Texture>(value));
                break;
            case JsonValueKind.Array when value.Items.Count is >= 2 and <= 4:
                // Three numbers may be a colour, which is then opaque.
                float[] numbers = restorer.Read<float[]>(value);
                // Vector4 takes the first four numbers: [1, 2] becomes (1, 2, 0, 0), [1, 2, 3]
                // becomes (1, 2, 3, 1), and with four the padding is ignored.
                material.SetVector(value.Name, new Vector4([.. numbers, numbers.Length == 3 ? 1 : 0, 0]));
                break;
            default:
                material.SetFloat(value.Name, value.AsNumber<float>());
                break;
        }
    }
}
