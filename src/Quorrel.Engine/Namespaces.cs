namespace Quorrel.Engine.Assets { }
namespace Quorrel.Engine.Device { }
namespace Quorrel.Engine.Mathematics { public static class Angles { } }
namespace Quorrel.Engine.Rendering { public enum ClearMode { Color, Depth, Nothing } }
namespace Quorrel.Engine.Routines { public abstract class Wait { } }
namespace Quorrel.Engine.Scenes { public enum HideFlags { None } }
namespace Quorrel.Engine.Assets { public class Asset { } }
namespace Quorrel.Engine.Device { public enum Reachability { None } }
