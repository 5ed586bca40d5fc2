/*
 * Shows a hall's name for a set time, while the burst and chime have a call of their own.
 */
namespace ZelmKeys.Events;

/// <summary>Announces a hall with its name, a burst and a chime.</summary>
public sealed class NewHallBanner : Component
{
    private readonly AudioClip? _chime = AudioClip.Load("Audio/Sfx/Purchased");
    private Routine? _hiding;

    public required AnimatedUI NewConcert { get; init; }

    public required Label ConcertName { get; init; }

    public required ParticleSystem NewConcertHallFX { get; init; }

    public void PlayNewConcertHallFX()
    {
        NewConcertHallFX.Play();
        SoundManager.PlaySound(_chime, channel: 2);
    }

    public void Show(string title, float seconds)
    {
        // Stops the earlier timer too: a banner shown at 0 for 3 seconds would otherwise cut short
        // one shown at 2.
        Hide();
        ConcertName.Text = title;
        NewConcert.Appear();
        _hiding = After(Wait.Seconds(seconds), () => NewConcert.Disappear());
    }

    public void Hide()
    {
        _hiding?.Stop();
        NewConcert.SetDisappear();
    }
}
