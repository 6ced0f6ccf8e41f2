namespace Quorrel.Engine.Device.Android;

/// <summary>
/// The numbers in the answers of the store and the game service ("act" and "err"), for the client that reads them
/// and for the stand-ins that write them.
/// </summary>
public static class PlatformCodes
{
    public const int Initialised = 1;
    public const int LoggedIn = 2;
    public const int Paid = 4;
    public const int Quit = 6;
    public const int ProductList = 100;
    public const int Referrer = 101;
    public const int AdvertisingId = 102;
    public const int Permission = 103;
    public const int FeatureNotSupported = 104;
    public const int Status = 200;

    public const int Success = 1;
    public const int Unsupported = -100;
    public const int Failed = -200;
    public const int Cancelled = -300;
}
