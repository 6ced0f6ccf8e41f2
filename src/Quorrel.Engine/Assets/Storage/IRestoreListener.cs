namespace Quorrel.Engine.Assets.Storage;

/// <summary>A component or data asset that wants to know when its stored members are copied or restored.</summary>
public interface IRestoreListener
{
    /// <summary>Called on a live component before its stored members are read for a clone.</summary>
    void OnBeforeStore()
    {
    }

    /// <summary>Called when every member and reference is in place, before anything wakes.</summary>
    void OnAfterRestore();
}
