namespace SampleArt.City;

/// <summary>Where a model stands in the city. By default it faces south, towards the camera.</summary>
internal sealed record Plot(string Model, float X, float Z, float Yaw = 180, float Scale = 1)
{
    public Vector3 Position => new(X, 0, Z);
}
