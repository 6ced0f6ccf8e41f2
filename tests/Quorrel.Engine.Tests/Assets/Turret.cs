namespace Quorrel.Engine.Tests.Assets;

/// <summary>A component with a stored member of each kind.</summary>
public sealed class Turret : Component, IRestoreListener
{
    public Transform? muzzle;
    public Turret? partner;
    public TextAsset? orders;
    public List<Shot> shots = [];

    [Stored]
    private float range = 1;

    public float Range => range;

    public Color Tint { get; set; }

    [NotStored]
    public string Story { get; set; } = "";

    public void OnAfterRestore() => Story += "restored ";

    protected override void Awake() => Story += $"awake beside {partner?.muzzle?.Name}";

    public sealed class Shot
    {
        public Vector2 Spread { get; set; }

        public SceneObject? From { get; set; }
    }
}
