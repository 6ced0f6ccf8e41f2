namespace Quorrel.Client.Batches;

/// <summary>Gives all ribbons of one material the same batch.</summary>
public sealed class LineManager
{
    private readonly Dictionary<string, RectsGroup> groups = [];

    public static LineManager Instance => Runtime.Local<LineManager>();

    /// <summary>The batch of a material's asset name, made when there is none or the last one was destroyed.</summary>
    public RectsGroup GetGroup(string materialName) => groups.GetValueOrDefault(materialName).OrNull()
        ?? (groups[materialName] = RectsGroup.Create(materialName, hasUv: true, hasColor: true, hasUv2: true));
}
