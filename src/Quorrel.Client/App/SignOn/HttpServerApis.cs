using System.Globalization;
using Quorrel.Client.Session;

namespace Quorrel.Client.App.SignOn;

/// <summary>The requests of the sign-on service.</summary>
public static class HttpServerApis
{
    /// <summary>The address that asks for a session. It holds the auth key, so it must not be logged.</summary>
    public static string SSOGetServerList(string? authKey, string? version, string? channelName, bool isIPV6)
    {
        string platform = BaseDefine.GetServerPlatformType().ToString(CultureInfo.InvariantCulture);
        var request = new HttpRequestBuilder(BaseDefine.SERVER_SSO_URL, HttpProtocol.ssoGetServerList);
        request.AddURlParam(HttpProtocol.AuthKey, authKey);
        request.AddURlParam(HttpProtocol.ClientVersion, version);
        request.AddURlParam(HttpProtocol.ChannelName, channelName);
        request.AddURlParam(HttpProtocol.DeviceID, BaseDefine.GetDeviceId());
        request.AddURlParam(HttpProtocol.DeviceID2, Application.Device.UniqueId);
        request.AddURlParam(HttpProtocol.BundleType, platform);
        request.AddURlParam(HttpProtocol.DeviceModel, Application.Device.Model);
        request.AddURlParam(HttpProtocol.IPV6, isIPV6 ? "1" : "0");
        return request.GetWholeUrl();
    }
}
