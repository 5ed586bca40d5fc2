namespace ZelmKeys.UI;

/// <summary>
/// Tells the player, once a run, that the data folder refuses their progress, and why. They play on all the same, and
/// what they earn is kept in memory and written as soon as the folder takes it again. It waits for a moment between
/// plays, so that it never covers a song.
/// </summary>
public sealed class UnsavedProgressNotice : Component
{
    public const string Title = "Progress can't be saved";

    // The codes of the system's refusals that this explains: on Windows its own, elsewhere the POSIX errors.
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;
    private const int WindowsWriteProtect = 0x13;
    private const int PosixNoSpace = 28;
    private const int PosixReadOnlyFileSystem = 30;

    private static bool _hasTold;

    private static bool IsBetweenPlays =>
        StatesManager.Current?.GameState is GameState.Home or GameState.ActionPhase && !TutorialUI.IsActive;

    /// <summary>What went wrong, in the player's words, and what mends it.</summary>
    public static string Explain(Exception failure, string folder)
    {
        (string reason, string remedy) = ReasonOf(failure) switch
        {
            Reason.DiskFull => ("The disk is full", "Make some room"),
            Reason.ReadOnly => ($"The game isn't allowed to write to its folder, {folder}", "Allow it"),
            _ => ($"The game can't write to its folder, {folder}", "Mend that"),
        };
        return $"{reason}, so what you earn now will be lost when you close the game. {remedy} and it will all be saved. Until then, play on!";
    }

    protected override void Update()
    {
        if (_hasTold || Prefs.WriteFailure is not { } failure || !IsBetweenPlays)
        {
            return;
        }

        _hasTold = true;
        PopupManager.ShowError(Title, Explain(failure, Host.DataFolder));
    }

    private static Reason ReasonOf(Exception failure) => failure switch
    {
        UnauthorizedAccessException => Reason.ReadOnly,
        _ when OperatingSystem.IsWindows() => (failure.HResult & 0xFFFF) switch
        {
            WindowsDiskFull or WindowsHandleDiskFull => Reason.DiskFull,
            WindowsWriteProtect => Reason.ReadOnly,
            _ => Reason.Other,
        },
        _ => failure.HResult switch
        {
            PosixNoSpace => Reason.DiskFull,
            PosixReadOnlyFileSystem => Reason.ReadOnly,
            _ => Reason.Other,
        },
    };

    private enum Reason
    {
        Other,
        DiskFull,
        ReadOnly,
    }
}
