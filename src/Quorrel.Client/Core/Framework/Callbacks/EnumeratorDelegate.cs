namespace Quorrel;

/// <summary>Makes the steps of a routine.</summary>
public delegate IEnumerator<Wait?> EnumeratorDelegate();
