namespace Quorrel.Engine.Navigation;

/// <summary>A point of a mesh together with the polygon that holds it.</summary>
internal readonly record struct Place(Polygon Polygon, Vector2 Point)
{
    public Vector3 InWorld => Polygon.Raise(Point);

    /// <summary>Whether the straight way stays on the mesh and ends at the place, not above or below it.</summary>
    public bool Sees(Place other)
    {
        Walk(other.Point, other.Point, out Polygon last, until: other.Polygon);
        return last == other.Polygon;
    }

    /// <summary>Where a step ends, sliding along any wall that it meets.</summary>
    public Place Moved(Vector2 step) => StepTo(Point + step, aim: Point + step);

    /// <summary>
    /// Goes part of the way to a place in sight. It follows the very line of sight: one drawn through the step's
    /// rounded end could fall on the wrong side of a corner that the way grazes.
    /// </summary>
    public Place Toward(Place other, float distance) =>
        StepTo(Point + (Vectors.Normalized(other.Point - Point) * distance), aim: other.Point);

    private Place StepTo(Vector2 target, Vector2 aim) =>
        Walk(target, aim, out Polygon last) ? new Place(last, target) : new Place(last, last.Nearest(target));

    /// <summary>
    /// Follows the line to an aim from polygon to polygon, as far as a target on it; false if a wall comes first.
    /// </summary>
    private bool Walk(Vector2 target, Vector2 aim, out Polygon last, Polygon? until = null)
    {
        for (last = Polygon; last != until && target != Point;)
        {
            int edge = last.ExitEdge(Point, aim);
            if (edge >= 0 && last.IsInsideEdge(edge, target))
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
