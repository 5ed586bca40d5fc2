namespace ZelmKeys.Core;

/// <summary>Answers whether the tutorial is on, and can cheer the player on during it.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    public TutorialMessage? Message { get; set; }

    /// <summary>Whether the tutorial song is pending or playing.</summary>
    public static bool IsPlayingTutorial() => SongManager.IsTutorialSong;

    /// <summary>Shows a word of encouragement once the tutorial's duration has passed.</summary>
    public Routine ShowEncouragement() => After(
        Wait.Seconds(SettingManager.GetFloat(SettingName.TutorialDuration)),
        () => Message?.Show("Good Job! Keep going", () => Message.Hide(null)));
}
