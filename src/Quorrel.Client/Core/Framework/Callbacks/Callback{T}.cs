namespace Quorrel;

/// <summary>Reports an outcome.</summary>
public delegate void Callback<in T>(T value);
