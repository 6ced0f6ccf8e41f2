namespace Quorrel;

/// <summary>Reports that something has happened.</summary>
public delegate void Callback();

/// <summary>Reports an outcome.</summary>
public delegate void Callback<in T>(T value);

/// <summary>Reports an outcome of two parts.</summary>
public delegate void Callback2<in T, in T2>(T first, T2 second);

/// <summary>Reports an object that was loaded or made, or null when that failed.</summary>
public delegate void CallbackObj(EngineObject? result);

/// <summary>Makes the steps of a routine.</summary>
public delegate IEnumerator<Wait?> EnumeratorDelegate();
