namespace Quorrel.Client.March.Wandering;

/// <summary>Keeps an object that something else moves facing the way it goes, and level.</summary>
internal struct Heading(Vector3 lastPosition)
{
    private const float LeastSquaredStep = 1e-10f;

    /// <returns>Whether the object has moved since the last call.</returns>
    public bool Follow(Transform body)
    {
        Vector3 position = body.Position;
        Vector3 step = position - lastPosition;
        if (step.LengthSquared() < LeastSquaredStep)
        {
            return false;
        }

        body.LookAt(position + (step with { Y = 0 }));
        lastPosition = position;
        return true;
    }
}
