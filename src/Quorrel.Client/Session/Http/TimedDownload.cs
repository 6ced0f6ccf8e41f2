using Quorrel.Network;

namespace Quorrel.Client.Session.Http;

/// <summary>
/// A download that a routine waits for. It starts when it is first asked, and gives up after so much frame time.
/// Disposing it cancels it, so a routine that may be stopped holds it in a <c>using</c>.
/// </summary>
public abstract class TimedDownload(string? url, float timeout) : Wait, IDisposable
{
    private const string TimeoutText = "timeout";

    private readonly CancellationTokenSource cancellation = new();
    private Task? transfer;
    private bool ended;

    /// <summary>1 after a success and 0 after a failure.</summary>
    public float process { get; protected set; }

    /// <summary>Why the download failed, or null.</summary>
    public string? error { get; private set; }

    public sealed override bool KeepWaiting
    {
        get
        {
            if (!ended)
            {
                Advance();
            }

            return !ended;
        }
    }

    /// <summary>The seconds that count towards the time-out.</summary>
    protected float timeWaiting { get; set; }

    public void Dispose()
    {
        if (!ended)
        {
            End("cancelled");
        }
    }

    /// <summary>Takes in the body of a successful response, on a worker thread.</summary>
    protected abstract Task ReceiveAsync(HttpContent body, CancellationToken cancellation);

    /// <summary>Counts one more frame of waiting.</summary>
    protected virtual void CountFrame() => timeWaiting += Time.DeltaTime;

    /// <summary>Throws away what a failed or cancelled download has received.</summary>
    protected virtual void Discard()
    {
    }

    private void Advance()
    {
        try
        {
            transfer ??= Start(HttpRequestCreator.Create(url));
        }
        catch (UriFormatException failure)
        {
            End(failure.Message);
            return;
        }

        if (transfer.IsCompleted)
        {
            End(transfer.IsCanceled ? TimeoutText : transfer.Exception?.InnerException?.ToString());
            return;
        }

        CountFrame();
        if (timeWaiting > timeout)
        {
            End(TimeoutText);
        }
    }

    private Task Start(HttpRequestMessage request)
    {
        HttpService http = HttpService.Current;
        return Task.Run(async () =>
        {
            using HttpResponseMessage response = await http.SendAsync(request, cancellation.Token);
            await ReceiveAsync(response.Content, cancellation.Token);
        });
    }

    private void End(string? failure)
    {
        ended = true;
        error = failure;
        process = failure is null ? 1 : 0;
        if (failure is not null)
        {
            cancellation.Cancel();
            Discard();
        }
    }
}
