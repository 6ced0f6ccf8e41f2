using System.Text;

namespace Quorrel.Client.Session.Http;

/// <summary>An HTTP request of a script: set up its <see cref="Request"/>, start it and wait for it.</summary>
[ExposedAll]
public sealed class MyHttpWebResponse(string url) : Wait
{
    // Written after the result, so that whoever sees it set also sees the result.
    private volatile bool finished;

    /// <summary>Null when the address is not http or https; the run then fails.</summary>
    public WebRequestSetup? Request { get; } = WebAddress.IsValid(url) ? new WebRequestSetup(url) : null;

    public bool Success { get; private set; }

    /// <summary>The response's text, or the error's.</summary>
    public string? Result { get; private set; }

    public override bool KeepWaiting => !finished;

    public void Start()
    {
        HttpService http = HttpService.Current;
        _ = Task.Run(() => RunAsync(http));
    }

    private async Task RunAsync(HttpService http)
    {
        try
        {
            WebRequestSetup setup = Request ?? throw new UriFormatException("The address is not http or https.");
            using var deadline = new CancellationTokenSource(setup.Timeout);
            using HttpRequestMessage request = setup.Build();
            using HttpResponseMessage response = await http.SendAsync(request, deadline.Token);
            using var reader =
                new StreamReader(await response.Content.ReadAsStreamAsync(deadline.Token), Encoding.UTF8);
            Result = await reader.ReadToEndAsync(deadline.Token);
            Success = true;
        }
        catch (Exception error)
        {
            Result = error.ToString();
            Success = false;
        }

        finished = true;
    }
}
