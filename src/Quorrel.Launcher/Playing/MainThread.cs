namespace Quorrel.Launcher.Playing;

/// <summary>
/// Waits for a task before the first frame or after the last. An <c>await</c> would go on on another thread, and
/// some systems allow a window on the main thread only.
/// </summary>
internal static class MainThread
{
#pragma warning disable RS0030 // No frame is running that could be held up.
    public static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();

    public static void Await(Task task) => task.GetAwaiter().GetResult();
#pragma warning restore RS0030
}
