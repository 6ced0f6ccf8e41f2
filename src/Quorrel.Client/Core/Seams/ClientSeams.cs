namespace Quorrel.Client.Core.Seams;

/// <summary>
/// What the upper floors of the client lend the lower ones. The client's wiring fills it once, when the client is
/// loaded; what it installs keeps no state of its own, so one installation serves every engine of the process.
/// </summary>
public static class ClientSeams
{
    public static IClientDialogs Dialogs { get; set; } = null!;

    public static IScriptBundles ScriptBundles { get; set; } = null!;
}
