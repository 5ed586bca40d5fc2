namespace ZelmKeys.Desktop;

/// <summary>
/// What the player is told when the game cannot start or has to stop: what happened, then what to do about it, in the
/// words of the player's own system.
/// </summary>
internal static class StartFailure
{
    public static string NoDisplay => "Zelm Lilt needs a display to open its window on, and found none.";

    public static string NoOpenGl =>
        "Zelm Lilt needs OpenGL, which this display does not offer.\n\n"
        + "Update the driver of your graphics card, or start the game on a display that offers OpenGL.";

    public static string NoAssets(string programFolder) =>
        $"Zelm Lilt cannot find its pictures and songs: there is no folder \"assets\" in or above {programFolder}.\n\n"
        + "Unpack the whole bundle again, keeping its folders together, and start the game from the folder it makes.";

    public static string UnreadableLock(string path, string reason) =>
        $"Zelm Lilt cannot open its lock file {path} ({reason}), and so cannot tell whether it is already running.\n\n"
        + "If the game is not running, delete that file and start the game again.";

    /// <param name="holder">The process of the copy that holds the data folder, where it is known.</param>
    public static string NotAnswering(string dataFolder, int? holder) =>
        $"Zelm Lilt is already running with the data folder {dataFolder}, but its window does not answer.\n\n"
        + (holder is int id
            ? $"Close that copy of the game. If it does not close, {EndProcess(id)}, then start the game again."
            : "Close that copy of the game, or end its process, then start the game again.");

    public static string Stopped(Exception fault, string logPath) =>
        $"Zelm Lilt has stopped because of an error in the game: {fault.Message}\n\n"
        + $"Start the game again. If it stops again, the log says more: {logPath}";

    private static string EndProcess(int id) =>
        OperatingSystem.IsWindows() ? $"end the process {id} in the Task Manager (Ctrl+Shift+Esc)"
        : OperatingSystem.IsMacOS() ? $"quit the process {id} in Activity Monitor"
        : $"end it with the command \"kill {id}\"";
}
