namespace Quorrel.Client.App.Connection;

/// <summary>What client and server have agreed on about frames.</summary>
/// <param name="MinimumKeyByte">The scrambling key of a message whose length is a multiple of 256.</param>
/// <param name="Limit">The most bytes that a frame may have, as sent and once decompressed.</param>
public readonly record struct FrameRules(byte MinimumKeyByte, int Limit);
