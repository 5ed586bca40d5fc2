namespace ZelmKeys.UI;

/// <summary>A toggle for endless play, which the player's total of stars unlocks.</summary>
public sealed class EndLessButton : Component
{
    private const int StarsToUnlock = 6;
    private const float ToastFade = 0.75f;
    private const float ToastHold = 0.5f;

    private bool _isEnable;

    public required SceneObject LockObj { get; init; }

    public required Image SwitchImage { get; init; }

    public required Sprite TurnOnSprite { get; init; }

    public required Sprite TurnOffSprite { get; init; }

    public required Label StarTileTxt { get; init; }

    public required SceneObject IconStar { get; init; }

    /// <summary>Says that the song needs all its stars.</summary>
    public required Toast ToastObj { get; init; }

    /// <summary>Says how many stars the total lacks.</summary>
    public required Toast ToastObj2 { get; init; }

    private static int MissingStars => StarsToUnlock - ScoresManager.GetTotalStar();

    public void EndLessButtonCLick()
    {
        if (MissingStars > 0)
        {
            ToastObj2.Label.Text = MissingStars > 1
                ? $"Endless mode: get more {MissingStars} stars to unlock"
                : $"Endless mode: get more {MissingStars} star to unlock";
            ToastObj2.Show(ToastFade, ToastHold);
        }
        else if (GameModeManager.IsEndlessOpen)
        {
            GameModeManager modes = GameModeManager.Instance;
            modes.TriggerCurrentGameMode();

            // The toggle is silent, but the mode switch and the song card beside it must not go on showing the other mode.
            modes.SetCurrentGameMode(modes.CurrentSongGameMode);
        }
        else
        {
            ToastObj.Show(ToastFade, ToastHold);
        }
    }

    protected override void OnEnable()
    {
        GameModeManager.OnResetLoopCount += OnResetLoopCount;
        _isEnable = GameModeManager.Current is { CurrentSongGameMode: GameModeEnum.Endless };
        UpdateUi();
    }

    protected override void OnDisable() => GameModeManager.OnResetLoopCount -= OnResetLoopCount;

    private void OnResetLoopCount(int loopCount)
    {
        _isEnable = loopCount == 1;
        UpdateUi();
    }

    private void UpdateUi()
    {
        bool isUnlocked = MissingStars <= 0;
        SwitchImage.Sprite = isUnlocked && _isEnable ? TurnOnSprite : TurnOffSprite;
        StarTileTxt.Text = isUnlocked ? "Endless" : $"{ScoresManager.GetTotalStar()}/{StarsToUnlock}";
        LockObj.SetActive(!isUnlocked);
        IconStar.SetActive(!isUnlocked);
    }
}
