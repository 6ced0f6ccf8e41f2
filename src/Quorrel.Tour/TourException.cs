namespace Quorrel.Tour;

/// <summary>A step of the tour did not happen.</summary>
internal sealed class TourException(string message) : Exception(message);
