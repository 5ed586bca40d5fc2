/*
 * Checks sound effects, menu music and vibration. Each sound test adds the managers it needs to
 * the scene before it plays through them, and then asks whether something sounds, how far a clip
 * has come or whether a callback has run. Time moves just when the host steps or advances, so
 * delays and loops can be measured exactly. Vibration is checked through Phone, a recording device
 * put in place of the platform's haptics.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_effect_has_a_clip_and_none_plays_with_sound_off() => TestDevice.Run(host =>
    {
        Scene.Add(new SFXManager());
        Scene.Add(new SoundManager());
        Assert.All(Enum.GetValues<AudioEvent>(), effect => Assert.True(SFXManager.PlaySFX(effect)));
        Action[] clicks =
        [
            SoundManager.PlayClickSfx, SoundManager.PlayPurchasedSfx, SoundManager.PlayEquipSfx, SoundManager.PlayLeaderboardClickSfx,
            SoundManager.PlayIncreasingSfx, SoundManager.PlayGetBonusSfx, SoundManager.PlayGetCoinSfx,
            SoundManager.Instance.PlayingSFXFillMaterial, SoundManager.PlayAPBackground,
        ];
        Assert.All(clicks, play =>
        {
            play();
            Assert.True(SoundManager.IsPlaying());
            // Stopping here keeps one sound from vouching for the next in IsPlaying.
            SoundManager.StopAllSounds();
        });

        SFXManager.StopAllSFX();
        SettingManager.SetBool(SettingName.Sound, false);
        Array.ForEach(clicks, play => play());
        Assert.False(SFXManager.PlaySFX(AudioEvent.Rewind) || SFXManager.IsPlaying || SoundManager.IsPlaying());
    });

    [Fact]
    public void An_effect_reports_its_end_in_game_time() => TestDevice.Run(host =>
    {
        Scene.Add(new SFXManager());
        bool hasEnded = false;
        // With game time standing still the effect is silent and its callback waits; five seconds
        // of advancing must not end it.
        Time.Scale = 0;
        SFXManager.PlaySFX(AudioEvent.Rewind, () => hasEnded = true);
        host.Advance(5);
        Assert.False(hasEnded || SFXManager.IsPlaying);
        Time.Scale = 1;
        host.Advance(5);
        Assert.True(hasEnded);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_counted_loop_plays_that_often_with_silence_between(int cycles) => TestDevice.Run(host =>
    {
        Scene.Add(new SFXManager());
        Scene.Add(new SFXElement { IsLoopAudio = true, LoopCycles = cycles, LoopDelay = 0.2f, PlayOnAwake = true });
        int starts = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            bool wasPlaying = SFXManager.IsPlaying;
            host.Step();
            // A start is counted when a frame turns silence into sound, so the delay of 0.2
            // seconds is what separates one cycle from the next.
            starts += SFXManager.IsPlaying && !wasPlaying ? 1 : 0;
        }

        Assert.Equal(cycles, starts);
    });

    [Fact]
    public void The_menu_music_can_be_called_off_and_does_not_restart_while_it_plays() => TestDevice.Run(host =>
    {
        SoundManager player = Scene.Add(new SoundManager());
        player.PlayIdleScreenSfx(2);
        player.StopIdleScreenSfx();
        host.Advance(3);
        Assert.False(SoundManager.IsPlaying());

        player.PlayIdleScreenSfx(0);
        host.Advance(1);
        player.PlayIdleScreenSfx(0);
        host.Advance(1);
        // One second before and one after the repeated call make 2; a restart would leave the clip
        // at 1.
        Assert.Equal(2, player.AudioSource.Time, 0.05f);

        // A click that is still sounding must not be taken for the music.
        SoundManager.StopLoopSound();
        SoundManager.PlayClickSfx();
        SoundManager.PlayLoopSound(player.AudioSource.Clip);
        Assert.True(player.AudioSource.IsPlayingClip);
    });

    /// <summary>
    /// A null amplitude prints as nothing, hence the trailing space in the rows with API level 25
    /// or no level. Without a vibrator the text stays empty, and a failing call falls back to the
    /// default vibration.
    /// </summary>
    [Theory]
    [InlineData(true, 26, false, "90 160")]
    [InlineData(true, 25, false, "90 ")]
    [InlineData(true, null, false, "90 ")]
    [InlineData(false, 26, false, "")]
    [InlineData(true, 26, true, "default")]
    public void A_vibration_uses_what_the_device_offers(bool hasVibrator, int? apiLevel, bool fails, string expected) => TestDevice.Run(_ =>
    {
        var phone = new Phone(hasVibrator, apiLevel, fails);
        Vendor.Haptics = phone;
        SimpleHapticsManager.PlayMediumImpact();
        Assert.Equal(expected, phone.Felt);
    });

    private sealed record Phone(bool HasVibrator, int? ApiLevel, bool Fails) : IHaptics
    {
        public string Felt { get; private set; } = "";

        /// <summary>
        /// The throw comes before the assignment, so a failed call adds nothing to Felt and the
        /// word default stands alone.
        /// </summary>
        public void Vibrate(long milliseconds, int? amplitude) =>
            Felt += Fails ? throw new InvalidOperationException("No permission") : $"{milliseconds} {amplitude}";

        public void VibrateDefault() => Felt += "default";
    }
}
