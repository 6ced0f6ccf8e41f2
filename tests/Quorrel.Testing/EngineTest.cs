namespace Quorrel.Testing;

/// <summary>The base of a test class each of whose tests gets a fresh <see cref="TestEngine"/>.</summary>
public abstract class EngineTest : IDisposable
{
    protected TestEngine Engine { get; } = new();

    public virtual void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
