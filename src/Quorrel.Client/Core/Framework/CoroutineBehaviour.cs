namespace Quorrel;

/// <summary>Runs one routine and then removes itself.</summary>
public sealed class CoroutineBehaviour : Component
{
    public void Run(IEnumerator<Wait?> routine) => StartRoutine(RunThenLeave(routine));

    public void Run(EnumeratorDelegate makeRoutine) => Run(makeRoutine());

    private IEnumerator<Wait?> RunThenLeave(IEnumerator<Wait?> routine)
    {
        yield return StartRoutine(routine);
        Destroy();
    }
}
