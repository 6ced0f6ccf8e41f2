namespace Quorrel.Engine.Tests.Scenes;

/// <summary>Writes each of its callbacks into the engine's journal, and lets a test act inside one.</summary>
public sealed class Probe : Component
{
    public static List<string> Journal => Runtime.Local<List<string>>();

    public Action<string>? During { get; set; }

    /// <summary>The journal so far as one line, after which it starts anew.</summary>
    public static string Take()
    {
        string line = string.Join(' ', Journal);
        Journal.Clear();
        return line;
    }

    public static Probe On(string name, Component? parent = null, Action<string>? during = null) =>
        new SceneObject(name, parent?.Transform).Add<Probe>(probe => probe.During = during);

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationPause(bool paused) => Note($"pause={paused}");

    protected override void OnApplicationQuit() => Note("quit");

    private void Ring() => Note("ring");

    private void Hear(string text) => Note(text);

    private void Note(string step)
    {
        Journal.Add($"{Name}.{step}");
        During?.Invoke(step);
    }
}
