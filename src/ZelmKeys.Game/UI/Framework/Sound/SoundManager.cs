namespace ZelmKeys.UI;

/// <summary>
/// Plays the interface's effects and the menus' music loops. While the Sound setting is off it starts and stops nothing.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const float ActionPhaseFadeSeconds = 2.5f;

    private readonly AudioClip? _sfxIdleScreen = AudioClip.Load("Audio/Loops/Menu");
    private readonly AudioClip? _sfxActionPhase = AudioClip.Load("Audio/Loops/ActionPhase");
    private readonly AudioClip? _materialFill = AudioClip.Load("Audio/Loops/HallFill");
    private readonly AudioClip? _sfxClick = AudioClip.Load("Audio/Sfx/Click");
    private readonly AudioClip? _sfxPurchased = AudioClip.Load("Audio/Sfx/Purchased");
    private readonly AudioClip? _sfxEquip = AudioClip.Load("Audio/Sfx/Equip");
    private readonly AudioClip? _sfxIncreasing = AudioClip.Load("Audio/Sfx/Increasing");
    private readonly AudioClip? _sfxGetBonus = AudioClip.Load("Audio/Sfx/GetBonus");
    private readonly AudioClip? _leaderboardItemClick = AudioClip.Load("Audio/Sfx/LeaderboardClick");
    private readonly AudioClip? _coinCollect = AudioClip.Load("Audio/Sfx/CoinCollect");
    private Routine? _delayIdleScreenSfxRoutine;

    /// <summary>Whether the action phase's music has been started, which keeps song previews quiet.</summary>
    public static bool IsAPSoundRunning { get; private set; }

    /// <summary>Carries the loop and most one-shots.</summary>
    public AudioSource AudioSource { get; } = new();

    /// <summary>Carries the one-shots of any channel but 1.</summary>
    public AudioSource AudioSource2 { get; } = new();

    protected override bool Persists => true;

    private static SoundManager? Audible => SettingManager.GetBool(SettingName.Sound) ? Current : null;

    public static void PlayClickSfx() => PlaySound(Current?._sfxClick);

    public static void PlayPurchasedSfx() => PlaySound(Current?._sfxPurchased);

    public static void PlayEquipSfx() => PlaySound(Current?._sfxEquip);

    public static void PlayLeaderboardClickSfx() => PlaySound(Current?._leaderboardItemClick);

    public static void PlayIncreasingSfx() => PlaySound(Current?._sfxIncreasing);

    public static void PlayGetBonusSfx() => PlaySound(Current?._sfxGetBonus);

    public static void PlayGetCoinSfx() => PlaySound(Current?._coinCollect);

    /// <summary>Plays a clip once, over whatever is sounding.</summary>
    public static void PlaySound(AudioClip? clip, int channel = 1)
    {
        if (clip is not null && Audible is { } player)
        {
            (channel == 1 ? player.AudioSource : player.AudioSource2).PlayOneShot(clip);
        }
    }

    /// <summary>Replaces the loop, unless this clip is already playing.</summary>
    public static void PlayLoopSound(AudioClip? clip)
    {
        if (clip is null || Audible?.AudioSource is not { } source)
        {
            return;
        }

        source.Loop = true;
        if (source.Clip != clip || !source.IsPlayingClip)
        {
            source.Clip = clip;
            source.Play();
        }
    }

    public static void StopLoopSound()
    {
        if (Audible?.AudioSource is { } source)
        {
            source.Stop();
            source.Loop = false;
        }
    }

    /// <summary>Fades the action phase's music in.</summary>
    public static void PlayAPBackground()
    {
        if (Audible is not { _sfxActionPhase: { } music } player)
        {
            return;
        }

        IsAPSoundRunning = true;
        player.StopIdleScreenSfx();
        player.AudioSource.Clip?.Unload();
        PlayLoopSound(music);
        player.StartRoutine(SongPlayer.FadingAudio(player.AudioSource, ActionPhaseFadeSeconds, 0, 1));
    }

    public static void SetAPSoundRunning(bool isRunning) => IsAPSoundRunning = isRunning;

    public static void SetAudioLoop(bool value) => Current?.AudioSource.Loop = value;

    public static void StopAllSounds() => Current?.AudioSource.Stop();

    public static bool IsPlaying() => Current is { AudioSource.IsPlaying: true };

    public void PlayingSFXFillMaterial() => PlayLoopSound(_materialFill);

    /// <summary>Starts the menu music after some seconds of game time. A negative delay only calls off what is pending.</summary>
    public void PlayIdleScreenSfx(float delayTime)
    {
        if (Audible is null)
        {
            return;
        }

        StopAllRoutines();
        AudioSource.Volume = 1;
        _delayIdleScreenSfxRoutine = delayTime < 0 ? null : After(Wait.Seconds(delayTime), () => PlayLoopSound(_sfxIdleScreen));
    }

    public void StopIdleScreenSfx()
    {
        if (_delayIdleScreenSfxRoutine is not null)
        {
            StopAllRoutines();
            _delayIdleScreenSfxRoutine = null;
        }

        StopLoopSound();
    }

    protected override void WakeInstance()
    {
        Object.Add(AudioSource);
        Object.Add(AudioSource2);
    }
}
