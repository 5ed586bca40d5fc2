namespace ZelmKeys.UI;

/// <summary>The events by which screens that do not know each other keep in step.</summary>
public static class ObserverManager
{
    /// <summary>Once a second.</summary>
    public static event Action? CountDownOnTick;

    /// <summary>The coins and the materials that the result's multiplier would pay at present.</summary>
    public static event Action<int, int>? OnUpdateMultiplyTextResultScreen;

    /// <summary>A stage of the rhythm duel has been set up.</summary>
    public static event Action? OnJoinRhythmDuel;

    /// <summary>The play's duel notes are to be set anew.</summary>
    public static event Action? OnJoinRhythmDuelSetNote;

    /// <summary>The duel's popup is ready to point out its Join button.</summary>
    public static event Action? OnTutorialJoinRhytmDuel;

    /// <summary>The coin counter is to show the coins that were paid out of its sight.</summary>
    public static event Action? OnClaimCoinCheck;

    /// <summary>A video watched in the play-mode popup has counted towards a song.</summary>
    public static event Action? OnUnlockSongPlayModePopup;

    public static event Action? OnUnlockSongByCurrency;

    public static event Action? OnChangeNameInProfile;

    public static void RaiseChangeNameInProfile() => OnChangeNameInProfile?.Invoke();

    public static void RaiseCountDownOnTick() => CountDownOnTick?.Invoke();

    public static void RaiseUpdateMultiplyTextResultScreen(int coins, int materials) =>
        OnUpdateMultiplyTextResultScreen?.Invoke(coins, materials);

    public static void RaiseJoinRhythmDuel() => OnJoinRhythmDuel?.Invoke();

    public static void RaiseJoinRhythmDuelSetNote() => OnJoinRhythmDuelSetNote?.Invoke();

    public static void RaiseTutorialJoinRhytmDuel() => OnTutorialJoinRhytmDuel?.Invoke();

    public static void RaiseClaimCoinCheck() => OnClaimCoinCheck?.Invoke();

    public static void RaiseUnlockSongPlayModePopup() => OnUnlockSongPlayModePopup?.Invoke();

    public static void RaiseUnlockSongByCurrency() => OnUnlockSongByCurrency?.Invoke();
}
