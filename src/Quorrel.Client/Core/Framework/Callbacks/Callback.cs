namespace Quorrel;

/// <summary>Reports that something has happened.</summary>
public delegate void Callback();
