namespace ZelmKeys.Events;

// GAP: the duel's strip in the action phase.
public sealed class RhythmDuelBar : Component
{
    public void Show() => SetActive(true);

    public void Disable() => SetActive(false);
}
