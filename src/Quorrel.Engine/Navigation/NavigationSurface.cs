namespace Quorrel.Engine.Navigation;

/// <summary>
/// Lays navigation data into the world for one type of agent, where its object stands when it is enabled or given
/// the data. Agents on their way find new paths when it changes.
/// </summary>
public sealed class NavigationSurface : Component
{
    public int AgentType
    {
        get;
        set
        {
            Changed();
            field = value;
            Changed();
        }
    }

    public NavigationData? Data
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    internal IEnumerable<Vector3[]> Outlines => Data.OrNull() is { } data
        ? data.Polygons.Select(polygon => Array.ConvertAll(polygon, at => Transform.TransformPoint(data.Vertices[at])))
        : [];

    protected override void OnEnable() => NavigationWorld.Current.Add(this);

    protected override void OnDisable() => NavigationWorld.Current.Remove(this);

    private void Changed()
    {
        if (IsActiveAndEnabled)
        {
            NavigationWorld.Current.Invalidate(AgentType);
        }
    }
}
