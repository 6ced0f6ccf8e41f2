namespace SampleArt.Kit.Modelling;

/// <summary>A part of a model that moves as one piece, turning about a pivot given in the model's space.</summary>
internal sealed record Bone(int Index, string Name, Bone? Parent, Vector3 Pivot)
{
    /// <summary>Where the pivot rests relative to the parent's.</summary>
    public Vector3 Offset => Pivot - (Parent?.Pivot ?? default);
}
