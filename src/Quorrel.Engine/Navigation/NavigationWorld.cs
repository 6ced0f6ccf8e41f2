namespace Quorrel.Engine.Navigation;

/// <summary>The walkable ground of every agent type, and the agents on it.</summary>
public sealed class NavigationWorld
{
    private readonly List<NavigationSurface> surfaces = [];
    private readonly Dictionary<int, NavigationMesh> meshes = [];

    public NavigationWorld()
    {
        Crowd = new Crowd(this);
        Runtime.Current.Subscribe(FramePhase.Simulation, Crowd.Step);
    }

    internal static NavigationWorld Current => Runtime.Local<NavigationWorld>();

    internal Crowd Crowd { get; }

    /// <summary>The nearest point that an agent of the type can stand on, if one is within the distance.</summary>
    public static Vector3? NearestPoint(Vector3 point, float maxDistance, int agentType) =>
        Current.MeshOf(agentType).Nearest(point, maxDistance)?.InWorld;

    internal NavigationMesh MeshOf(int agentType) =>
        meshes.TryGetValue(agentType, out NavigationMesh? mesh) ? mesh : Build(agentType);

    internal void Add(NavigationSurface surface)
    {
        surfaces.Add(surface);
        Invalidate(surface.AgentType);
    }

    internal void Remove(NavigationSurface surface)
    {
        surfaces.Remove(surface);
        Invalidate(surface.AgentType);
    }

    internal void Invalidate(int agentType) => meshes.Remove(agentType);

    private NavigationMesh Build(int agentType) => meshes[agentType] =
        new NavigationMesh(surfaces.Where(it => it.AgentType == agentType).SelectMany(it => it.Outlines));
}
