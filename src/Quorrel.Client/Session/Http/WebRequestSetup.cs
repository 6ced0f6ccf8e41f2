using System.Net.Http.Headers;
using Quorrel.Network;

namespace Quorrel.Client.Session.Http;

/// <summary>The request of a <see cref="MyHttpWebResponse"/>, which a script sets up before it starts it.</summary>
[ExposedAll]
public sealed class WebRequestSetup
{
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);

    internal WebRequestSetup(string url) => Url = url;

    public string Url { get; }

    public string Method { get; set; } = "GET";

    /// <summary>What is sent, or null for a request without a body.</summary>
    public byte[]? Body { get; set; }

    /// <summary>The media type of the body.</summary>
    public string? ContentType { get; set; }

    /// <summary>Milliseconds that the whole exchange may take.</summary>
    public int Timeout { get; set; } = 100_000;

    public void SetHeader(string name, string value) => headers[name] = value;

    internal HttpRequestMessage Build()
    {
        HttpRequestMessage request = HttpRequestCreator.Create(Url);
        request.Method = HttpMethod.Parse(Method);
        foreach ((string name, string value) in headers)
        {
            request.Headers.Add(name, value);
        }

        if (Body is not null)
        {
            request.Content = new ByteArrayContent(Body);
            request.Content.Headers.ContentType = ContentType is null ? null : MediaTypeHeaderValue.Parse(ContentType);
        }

        return request;
    }
}
