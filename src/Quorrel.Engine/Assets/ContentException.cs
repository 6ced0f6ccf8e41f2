namespace Quorrel.Engine.Assets;

/// <summary>A file of the content is missing or damaged. The message begins with the file and the place.</summary>
public class ContentException(string place, string problem, Exception? cause = null)
    : Exception($"{place}: {problem}", cause);
