namespace ZelmKeys.Events;

/// <summary>The name plate over the home screen's hall: keeps its name and progress current.</summary>
public sealed class HallPlate : Component
{
    private (ConcertHallObject? Hall, int Parts) _shown;

    public required HallHeading Heading { get; init; }

    protected override void LateUpdate()
    {
        ConcertHallObject? hall = Heading.Owner.CurrentConcertHall;
        (ConcertHallObject?, int) now = (hall, hall?.GetCurrentCompletedComponentsCount() ?? 0);
        if (now != _shown)
        {
            _shown = now;
            Heading.Refresh(effect: false);
        }
    }
}
