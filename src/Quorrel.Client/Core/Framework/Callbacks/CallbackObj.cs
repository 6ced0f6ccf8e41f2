namespace Quorrel;

/// <summary>Reports an object that was loaded or made, or null when that failed.</summary>
public delegate void CallbackObj(EngineObject? result);
