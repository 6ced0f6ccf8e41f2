using System.Net;

namespace Quorrel.Client.Session.Http;

/// <summary>The engine's one HTTP client. When the engine ends, so does every request that still runs.</summary>
internal sealed class HttpService : IDisposable
{
    private readonly HttpClient client = new(new SocketsHttpHandler { Proxy = new ProxyForRemoteHosts() })
    {
        // Callers count their time-outs in frame time, which stands still while the application is paused.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static HttpService Current => Runtime.Local<HttpService>();

    /// <summary>Sends a request and returns once the headers of a successful response are in.</summary>
    /// <exception cref="HttpRequestException">There is no response, or its status is an error.</exception>
    public async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        HttpResponseMessage response =
            await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        if (!response.IsSuccessStatusCode)
        {
            using (response)
            {
                response.EnsureSuccessStatusCode();
            }
        }

        return response;
    }

    public void Dispose() => client.Dispose();

    /// <summary>The system's proxy, except for this machine itself, which no proxy could reach.</summary>
    private sealed class ProxyForRemoteHosts : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
