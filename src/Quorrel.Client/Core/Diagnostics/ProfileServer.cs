using System.Collections.Concurrent;
using System.Net;
using Vellmar.Tools.Profile;
using Vellmar.Tools.Profile.Handlers;

namespace Quorrel.Client.Core.Diagnostics;

/// <summary>
/// A developer's HTTP server, for a scene to carry. A worker receives the requests and the main thread answers them,
/// one in each frame, from a handler or with a built-in text.
/// </summary>
public sealed class ProfileServer : Component
{
    public int Port = 9527;

    private readonly ConcurrentQueue<RequestEntry> requestQueue = new();
    private readonly Dictionary<string, IProfileHandler> handlerDict = [];
    private HttpListener? httpListener;

    /// <summary>The server that woke last, while it lives.</summary>
    public static ProfileServer? ActiveServer { get; private set; }

    public ObjectCounter ObjectCounter => field ??= new ObjectCounter();

    /// <summary>The requests that wait for their answer.</summary>
    internal int Waiting => requestQueue.Count;

    public void InitHandlerDict() => handlerDict["/api/get-count"] = new ObjectCounterHandler();

    /// <summary>Answers one request and closes its response, whatever goes wrong.</summary>
    public void HandleRequest(HttpListenerRequest request, HttpListenerResponse response)
    {
        try
        {
            using Stream body = response.OutputStream;
            Answer(request, response);
        }
        catch (Exception failure)
        {
            Note(failure);
        }
    }

    protected override void Awake()
    {
        ActiveServer = this;
        InitHandlerDict();
    }

    protected override void Start()
    {
        httpListener = new HttpListener { Prefixes = { $"http://*:{Port}/" } };
        httpListener.Start();
        ThreadPool.QueueUserWorkItem(listener => _ = HttpListenerProc(listener), httpListener, preferLocal: false);
    }

    protected override void Update()
    {
        if (requestQueue.TryDequeue(out RequestEntry? entry))
        {
            HandleRequest(entry.Request, entry.Response);
        }
    }

    protected override void OnDestroy()
    {
        // Before the listener closes, which would end each waiting response as if it were the answer.
        TurnAwayWaiting();
        httpListener?.Close();
        if (ActiveServer == this)
        {
            ActiveServer = null;
        }
    }

    private static void Note(Exception failure) => Logger.Log($"ProfileServer exception: {failure.Message}");

    private async Task HttpListenerProc(HttpListener listener)
    {
        while (listener.IsListening)
        {
            try
            {
                HttpListenerContext exchange = await listener.GetContextAsync();
                requestQueue.Enqueue(new RequestEntry(exchange.Request, exchange.Response));
                if (!listener.IsListening)
                {
                    // The server went while this request came in, and will answer no more.
                    TurnAwayWaiting();
                }
            }
            catch (Exception failure)
            {
                Note(failure);
            }
        }
    }

    /// <summary>Tells the requests that are still waiting that no answer will come.</summary>
    private void TurnAwayWaiting()
    {
        while (requestQueue.TryDequeue(out RequestEntry? entry))
        {
            try
            {
                entry.Response.StatusCode = (int)HttpStatusCode.ServiceUnavailable;
                entry.Response.ContentLength64 = 0;
                entry.Response.Close();
            }
            catch (Exception failure) when (failure is HttpListenerException or ObjectDisposedException)
            {
                Note(failure);
            }
        }
    }

    private void Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        string path = request.Url!.LocalPath;
        Logger.Log($"Got request w/ path: {path}");
        if (handlerDict.TryGetValue(path, out IProfileHandler? handler))
        {
            handler.HandleRequest(request, response);
        }
        else if (BuiltIn.Load<TextAsset>(path[1..]) is { } resource)
        {
            response.ContentLength64 = resource.Bytes.Length;
            response.OutputStream.Write(resource.Bytes);
        }
        else
        {
            response.StatusCode = (int)HttpStatusCode.NotFound;
            response.ContentLength64 = 0;
        }
    }

    /// <summary>A request that waits for its answer.</summary>
    private sealed record RequestEntry(HttpListenerRequest Request, HttpListenerResponse Response);
}
