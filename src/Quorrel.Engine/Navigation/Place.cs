namespace Quorrel.Engine.Navigation;

/// <summary>A point of a mesh together with the polygon that holds it.</summary>
internal readonly record struct Place(Polygon Polygon, Vector2 Point)
{
    public Vector3 InWorld => Polygon.Raise(Point);

    /// <summary>Whether the straight way to another place stays on the mesh.</summary>
    public bool Sees(Place other) => Polygon == other.Polygon || Walk(other.Point, out _);

    /// <summary>Where a step ends, sliding along any wall that it meets.</summary>
    public Place Moved(Vector2 step)
    {
        Vector2 target = Point + step;
        return Walk(target, out Polygon last) ? new Place(last, target) : new Place(last, last.Nearest(target));
    }

    /// <summary>Follows the straight way from polygon to polygon; false if a wall stops it in the last one.</summary>
    private bool Walk(Vector2 target, out Polygon last)
    {
        for (last = Polygon; target != Point;)
        {
            int edge = last.ExitEdge(Point, target);
            if (edge >= 0 && Ground.Side(last.Points[edge], last.Points[last.Next(edge)], target) > 0)
            {
                break;
            }

            if (edge < 0 || last.Neighbours[edge] is not { } beyond)
            {
                return false;
            }

            last = beyond;
        }

        return true;
    }
}
