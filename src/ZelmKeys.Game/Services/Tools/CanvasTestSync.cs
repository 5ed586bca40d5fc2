/*
 * Keeps the running counts of the note-sync test and writes them to the overlay's labels.
 * GameplayTestManager judges a note and passes the verdict in. Its switch also shows or hides the
 * panel, whose visibility in turn decides whether UpdateTexts counts.
 */
using System.Globalization;

namespace ZelmKeys.Services;

/// <summary>The overlay of the note-sync test. It counts for as long as the scene lives.</summary>
public sealed class CanvasTestSync : Singleton<CanvasTestSync>
{
    private static readonly Color InSync = Color.Hex("#00FF00");
    private static readonly Color OutOfSync = Color.Hex("#FF0000");

    private int _missCount;
    private int _totalCount;

    public required KitButton ActivateTestBtn { get; init; }

    public required SceneObject InfoPanel { get; init; }

    public required Label DeltaText { get; init; }

    public required Label MissText { get; init; }

    public required Label TotalText { get; init; }

    public required Label PercentageText { get; init; }

    public required Label TotalResyntCount { get; init; }

    public void OnTestSyncStateSwitched(bool isTesting) => InfoPanel.SetActive(isTesting);

    /// <summary>Counts a note, unless the test is switched off.</summary>
    /// <param name="delta">A note's deviation in seconds.</param>
    public void UpdateTexts(float delta, bool isMissed)
    {
        // Hiding the panel pauses the counts without clearing them, so a later test adds to the
        // same totals.
        if (!InfoPanel.IsActive)
        {
            return;
        }

        _totalCount++;
        _missCount += isMissed ? 1 : 0;
        DeltaText.Text = delta.ToString("0.0000", CultureInfo.InvariantCulture);
        DeltaText.Color = isMissed ? OutOfSync : InSync;
        MissText.Text = $"Miss: {_missCount}";
        TotalText.Text = $"Total: {_totalCount}";
        // The total is at least 1 here, so the division is defined, and 100f keeps it from being a
        // whole-number one: 1 miss in 8 notes gives 12.5%.
        PercentageText.Text = string.Create(CultureInfo.InvariantCulture, $"{_missCount * 100f / _totalCount:0.0}%");
        TotalResyntCount.Text = $"Total Resync Count = {EatableMove.ResyncCount}";
    }
}
