namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>The shape that an Arabic letter takes, by the neighbours it is joined to.</summary>
internal enum JoiningForm
{
    Isolated,
    Final,
    Initial,
    Medial,
}
