namespace Quorrel.Toolkit.Tests;

/// <summary>A host without shaders that writes down what it is asked and told.</summary>
internal sealed class RecordingHost : IToolkitHost
{
    public List<string> Heard { get; } = [];

    public bool IsGuideRunning { get; set; }

    public Shader? FindShader(string name)
    {
        Heard.Add(name);
        return null;
    }

    public void AnnounceClick(string function, EngineObject clicked) => Heard.Add($"{function} {clicked}");
}
