namespace Quorrel;

/// <summary>Reports an outcome of two parts.</summary>
public delegate void Callback2<in T, in T2>(T first, T2 second);
