namespace SampleArt.Kit.Modelling;

/// <summary>A named movement: <paramref name="Strike"/> sets the pose for each moment from 0 to 1.</summary>
internal sealed record Clip(string Name, float Seconds, Action<Pose, float> Strike);
