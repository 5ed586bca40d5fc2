namespace ZelmKeys.Events;

/// <summary>The current hall's number and name, with its progress.</summary>
public sealed class HallHeading : Component
{
    public required ConcertHallContainer Owner { get; init; }

    public required Label ConcertName { get; init; }

    public required ProgressionBar ProgressionBar { get; init; }

    /// <param name="effect">Whether the bar runs to its new length.</param>
    public void Refresh(bool effect)
    {
        ConcertName.Text = $"{Owner.GetCurrentHallIndex() + 1}. {Owner.CurrentConcertHallCard.Title}";
        if (Owner.CurrentConcertHall is { } hall)
        {
            ProgressionBar.Show(hall, effect);
        }
    }
}
