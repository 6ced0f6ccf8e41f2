namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile for the old framework that a compiler extension has to target.</summary>
internal static class IsExternalInit;
