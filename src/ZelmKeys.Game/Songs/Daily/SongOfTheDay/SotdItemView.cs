namespace ZelmKeys.Songs;

/// <summary>The song of the day's card in the song list, which counts down to midnight.</summary>
public sealed class SotdItemView(SongCellParts parts) : SongItemView(parts)
{
    public required Label CountdownText { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The card outlives the day, so it looks for the next midnight whenever it comes into view.
        StartRoutine(CountDownTo(Host.Now.Date.AddDays(1)));
    }

    private IEnumerator<Wait> CountDownTo(DateTime midnightNextDay)
    {
        for (TimeSpan left; (left = midnightNextDay - Host.Now) >= TimeSpan.Zero;)
        {
            CountdownText.Text = $"Refresh in {left:hh}:{left:mm}:{left:ss}";
            yield return Wait.Seconds(1);
        }
    }
}
