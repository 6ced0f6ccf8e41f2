namespace Quorrel.Engine.Device;

/// <summary>The languages that the engine tells apart. The numbers are stored and sent, so they never change.</summary>
public enum SystemLanguage
{
    Other = 0,
    Arabic = 1,

    /// <summary>Chinese in a script that the device does not name.</summary>
    Chinese = 6,
    Dutch = 9,
    English = 10,
    French = 14,
    German = 15,
    Hebrew = 17,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Thai = 36,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
