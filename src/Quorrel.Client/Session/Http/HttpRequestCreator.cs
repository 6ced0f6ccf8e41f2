namespace Quorrel.Network;

/// <summary>Makes the request for a web address.</summary>
public static class HttpRequestCreator
{
    /// <summary>A GET request.</summary>
    /// <exception cref="UriFormatException">It is not http or https; the message does not repeat it.</exception>
    public static HttpRequestMessage Create(string? url) => WebAddress.TryParse(url, out Uri? uri)
        ? new HttpRequestMessage(HttpMethod.Get, uri)
        : throw new UriFormatException("The address is not a valid http or https address.");
}
