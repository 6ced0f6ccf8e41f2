using Quorrel.Engine.Input;
using Quorrel.Engine.Physics;

[assembly: Expose(typeof(Application), "Platform Reachability Version PersistentDataFolder QualityLevel OpenUrl")]
[assembly: Expose(typeof(PlatformKind))]
[assembly: Expose(typeof(Reachability))]
[assembly: Expose(typeof(Screen), "Width Height Size Density SafeArea KeepAwake")]
[assembly: Expose(typeof(Preferences), "*")]
[assembly: Expose(typeof(DirectoryInfo), "Name FullName Exists")]

[assembly: Expose(typeof(Keyboard), "IsHeld WasPressed WasReleased")]
[assembly: Expose(typeof(Key))]
[assembly: Expose(typeof(Mouse), "*")]
[assembly: Expose(typeof(MouseButton))]
[assembly: Expose(typeof(Touches), "Count Get")]
[assembly: Expose(typeof(Touch), "* -new")]
[assembly: Expose(typeof(TouchPhase))]
[assembly: Expose(typeof(TouchSource))]

[assembly: Expose(typeof(Colliders), "Raycast")]
[assembly: Expose(typeof(Collider), "Bounds Raycast")]
[assembly: Expose(typeof(BoxCollider), "Center Size")]
[assembly: Expose(typeof(RaycastHit), "* -new")]
