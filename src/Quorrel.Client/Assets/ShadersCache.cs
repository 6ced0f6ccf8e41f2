namespace Quorrel.AssetsRes;

/// <summary>The shaders of the bundle "shaders", by the names that they give themselves.</summary>
public sealed class ShadersCache
{
    internal const string NoBundle = "No bundle of shaders!";

    private readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);

    public bool Inited { get; internal set; }

    public void Clear() => shaders.Clear();

    public void LoadBundle(Bundle? bundle)
    {
        Clear();
        Inited = true;
        if (bundle is null)
        {
            Logger.LogError(NoBundle);
            return;
        }

        foreach (string asset in bundle.AssetNames.TakeWhile(_ => bundle.IsOpen))
        {
            AddShader(bundle.Load<Shader>(asset));
        }
    }

    public void AddShader(Shader? shader)
    {
        if (shader is not null)
        {
            shaders[shader.Name] = shader;
        }
    }

    /// <summary>The cached shader of a name, or else the engine's, or else the engine's fallback.</summary>
    public Shader? Get(string name, string? fallback) =>
        shaders.GetValueOrDefault(name).OrNull()
        ?? Shader.Find(name)
        ?? (fallback is null ? null : Shader.Find(fallback));

    /// <summary>The shader's engine id, or -1.</summary>
    public int GetShaderId(string name) => Get(name, null)?.Id ?? -1;
}
