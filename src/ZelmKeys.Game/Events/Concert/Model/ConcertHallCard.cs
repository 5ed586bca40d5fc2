namespace ZelmKeys.Events;

// GAP: a hall of the journey.
public sealed class ConcertHallCard
{
    public string Id { get; init; } = "";

    public AudioClip? BuildSoundClip { get; init; }
}
