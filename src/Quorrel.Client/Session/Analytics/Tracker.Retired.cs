namespace Quorrel.Client.Session.Analytics;

// No service stands behind these. They take any arguments and do nothing, so that scripts that call them still run.
public static partial class Tracker
{
    [Exposed]
    public static void PostGAEvent(params object?[] ignored)
    {
    }

    [Exposed]
    public static void PostGAScreen(params object?[] ignored)
    {
    }

    [Exposed]
    public static void PostGAPayment(params object?[] ignored)
    {
    }

    [Exposed]
    public static void PostGAPaymentEx(params object?[] ignored)
    {
    }

    [Exposed]
    public static void PostGATiming(params object?[] ignored)
    {
    }

    [Exposed]
    public static void PostGASocial(params object?[] ignored)
    {
    }

    public static void initializeGA(params object?[] ignored)
    {
    }

    public static void PostGASSOEvent(params object?[] ignored)
    {
    }

    public static void PostGABundleEvent(params object?[] ignored)
    {
    }
}
