namespace Quorrel.Client.App.Connection;

/// <summary>How much of what the server sent may wait for the script.</summary>
/// <param name="Messages">The most messages that wait.</param>
/// <param name="Bytes">The most bytes that they hold together.</param>
public readonly record struct InboxLimits(int Messages, long Bytes);
