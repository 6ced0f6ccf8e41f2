/*
 * Signs the player on over HTTP and decides what follows the reply. ConnectSSO has the Lua machine
 * started and BeginAttempt called back, which launches a DNS probe; the probe raises checkIPV6,
 * and LateUpdate picks that up and starts Request. The reply goes through Handle to Accept or
 * HandleRefusal, while a download error, an exception or any other refusal goes to ReConnectSSO.
 * That method calls ConnectSSO again until the series is used up, so retryCount carries over
 * between attempts.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Quorrel.Client.App.Platform;
using Quorrel.Client.App.SignOn;
using Quorrel.Client.Session;
using Quorrel.Client.Session.Analytics;
using Quorrel.Network;

namespace Quorrel.Client.App.Startup;

// The exchange with the sign-on service. It ends in InitMainGo or in a dialog.
public sealed partial class GameStart
{
    private const float RequestTimeoutSeconds = 40;
    private const int AttemptsInASeries = 3;

    /// <summary>Whether a probe has found the network to be IPv6-only.</summary>
    [Exposed(Access.Read)]
    public bool isIPV6 { get; private set; }

    /// <summary>Whether the probe has answered and the request is about to go out.</summary>
    [Exposed(Access.Read)]
    public bool checkIPV6
    {
        // The probe answers on a worker thread, and sets this last.
        get => Volatile.Read(ref field);
        // This write releases and the getter's read acquires, so a LateUpdate that sees true also
        // sees the isIPV6 stored before it.
        private set => Volatile.Write(ref field, value);
    }

    /// <summary>The failed attempts of the current series.</summary>
    [Exposed(Access.Read)]
    public int retryCount { get; private set; }

    /// <summary>Starts the Lua machine if need be, then signs on.</summary>
    public void ConnectSSO() => LuaManager.Instance.StartInit(BeginAttempt);

    protected override void LateUpdate()
    {
        if (checkIPV6)
        {
            // Lowered before the routine starts, so that one probe gives one request and not one
            // in every frame.
            checkIPV6 = false;
            StartRoutine(Request());
        }
    }

    private void BeginAttempt()
    {
        loadingUI.OrNull()?.Show(true);
        if (Application.Reachability == Reachability.None)
        {
            SignOnDialogs.ShowNoNetwork(retry: ConnectSSO);
            return;
        }

        Tracker.PostAppsFlyerData("WillConnectSso", "");
        _ = ProbeAsync(ClientSettings.Current.ProbeHost);
    }

    private async Task ProbeAsync(string host)
    {
        try
        {
            IPAddress[] addresses = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            // An empty answer becomes an exception that is caught below. Only the first address
            // decides, and |= keeps a true from an earlier probe.
            IPAddress first = addresses.FirstOrDefault() ?? throw new SocketException((int)SocketError.NoData);
            isIPV6 |= first.AddressFamily == AddressFamily.InterNetworkV6;
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            Logger.LogError($"Failed to look up the probe host {host}: {error.Message}");
        }
        finally
        {
            // Raised after a failed lookup too: without it the attempt would stall, with neither a
            // request nor a dialog.
            checkIPV6 = true;
        }
    }

    private IEnumerator<Wait?> Request()
    {
        // Read once, so that the key masked in the messages below is the one put in the address.
        string authKey = BaseDefine.GetAuthKey();
        string url = HttpServerApis.SSOGetServerList(
            authKey, PlatformUtilies.GetBuildVersion(), BaseDefine.GetChannelName(), isIPV6);
        BaseDefine.AppsFlyerTrackingTime = 0;
        Tracker.PostAppsFlyerDataTime("SSOConnectStart");
        using var download = new WebClientTimer(url, filePath: null, RequestTimeoutSeconds);
        yield return download;

        if (download.error is not null)
        {
            ReConnectSSO(Conceal(authKey, download.error));
            yield break;
        }

        // Covers what the reply sets off as well as its parsing: an exception from
        // SessionSetup.Apply counts as a failed attempt, just as unreadable JSON does.
        try
        {
            Handle(download.DownloadString!);
        }
        catch (Exception error)
        {
            string text = Conceal(authKey, error.ToString());
            Logger.LogError(text);
            ReConnectSSO(text);
        }
    }

    /// <summary>An error may quote the request's address, or a server's echo of it.</summary>
    private static string Conceal(string authKey, string text) => authKey.Length == 0
        ? text
        : text.Replace(Uri.EscapeDataString(authKey), "***").Replace(authKey, "***");

    private void Handle(string text)
    {
        Tracker.PostAppsFlyerData("ConnectedSso", "");
        JsonObject reply = JsonObject.Parse(text);
        if (reply.succ)
        {
            Accept(reply);
        }
        else
        {
            HandleRefusal(reply);
        }
    }

    private void Accept(JsonObject reply)
    {
        Tracker.PostAppsFlyerDataTime("SSOConnectSuccess");
        SessionSetup.Apply(reply);
        if (string.IsNullOrEmpty(reply.c_d_url))
        {
            InitMainGo();
        }
        else
        {
            SignOnDialogs.ShowOptionalUpgrade(reply.c_d_url, later: InitMainGo);
        }

        // Only now: a reply that throws every time must use up the series, not begin a new one for ever.
        retryCount = 0;
    }

    private void HandleRefusal(JsonObject reply)
    {
        string code = reply.err.ToString(CultureInfo.InvariantCulture);
        Logger.LogError("Server SSO Error Code : " + code);
        Tracker.PostAppsFlyerData3("SSOConnectServerError", "error," + code);
        switch (reply)
        {
            // Needs a page to send the player to: with c_d_url null or empty, this code goes to
            // the default and counts as a failed attempt.
            case { err: HttpProtocol.ErrorMustUpgrade, c_d_url: { Length: > 0 } page }:
                SignOnDialogs.ShowForcedUpgrade(page);
                break;
            case { err: HttpProtocol.ErrorServerClosed }:
                SignOnDialogs.ShowServerClosed(reply.err_t);
                break;
            default:
                ReConnectSSO(code);
                break;
        }
    }

    /// <summary>
    /// Counts a failure, then tries again or gives up. The first two failures make retryCount 1 and
    /// 2 and call ConnectSSO; the third makes it 3, which is no longer below the limit, and brings
    /// up the dialog.
    /// </summary>
    private void ReConnectSSO(string error)
    {
        string identity = $"uid,{BaseDefine.GetUserId()},deviceId,{BaseDefine.GetDeviceId()}";
        Tracker.PostAppsFlyerData3(
            "SSOConnectError", $"error,{error},{identity},channelName,{BaseDefine.GetChannelName()}");
        BaseDefine.ChangeSSOPath();
        if (++retryCount < AttemptsInASeries)
        {
            ConnectSSO();
            return;
        }

        // The dialog's retry thus gets a full series of three again.
        retryCount = 0;
        Tracker.PostAppsFlyerData3("SSOConnectFailed", identity);
        SignOnDialogs.ShowConnectFailed(identity, retry: ConnectSSO);
    }
}
