using System.Text;

namespace Quorrel.Client.App.Connection;

/// <summary>One message of the real-time connection. What its bytes mean is the scripts' business.</summary>
public sealed class RTCMessage(byte[] content)
{
    /// <summary>Takes the low 8 bits of each UTF-16 unit as one byte.</summary>
    public RTCMessage(string text)
        : this([.. text.Select(unit => (byte)unit)])
    {
    }

    public byte[] Content { get; } = content;

    /// <summary>The content with one character for each byte.</summary>
    public string String => Encoding.Latin1.GetString(Content);
}
