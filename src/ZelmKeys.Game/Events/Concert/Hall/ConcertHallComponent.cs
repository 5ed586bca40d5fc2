/*
 * Tracks how many materials one part of a hall holds and brings its look in line, at once or
 * through a queued pour. SetFill records the new number first and returns what is left over, so a
 * caller can hand the surplus to the next part. Both ways end in ShowResult, which either shows
 * the tooltip with the missing number or gives the part its finished look. Once finished, a part
 * ignores further fill drawing.
 */
namespace ZelmKeys.Events;

/// <summary>One part of a hall, and the pouring of materials into it.</summary>
public sealed class ConcertHallComponent : Component
{
    private const float MaterialsPerSecond = 25;
    private const float LongestPourSeconds = 2;

    /// <summary>
    /// Null unless a pour is running; AnimFill sets it and StopPouring clears it.
    /// </summary>
    private Tween? _pour;

    public required ConcertHallContainer Owner { get; init; }

    /// <summary>Its share of the hall's need.</summary>
    public required float RequiredMaterialWeight { get; init; }

    public required PartLook Look { get; init; }

    public required Transform ToolTipPos { get; init; }

    /// <summary>At least 1.</summary>
    public int RequiredMaterialNumber { get; set; } = 1;

    /// <summary>
    /// Capped at the need, and ahead of the picture while a pour waits in the queue. ShowComplete
    /// does not touch it.
    /// </summary>
    public int FilledMaterials { get; private set; }

    /// <summary>Whether it has the finished look.</summary>
    public bool ShowCompleted { get; private set; }

    /// <summary>Sets the materials in it. A negative number changes nothing.</summary>
    /// <param name="applyForMaterial">Shows it at once, instead of queueing a pour.</param>
    /// <returns>The surplus; negative while materials are missing.</returns>
    public int SetFill(int materialsFill, bool applyForMaterial)
    {
        // A negative number is the shortfall handed on from an earlier part. Answering with a
        // negative again keeps all later parts empty too.
        if (materialsFill < 0)
        {
            return -RequiredMaterialNumber;
        }

        int start = FilledMaterials;
        // With a need of 10, 12 materials fill the part to 10 and return 2, while 7 fill it to 7
        // and return -3.
        int end = FilledMaterials = Math.Min(materialsFill, RequiredMaterialNumber);
        if (applyForMaterial)
        {
            ShowResult(end, playFX: false);
        }
        else
        {
            // The pour keeps the start and end of this call, even if another SetFill changes
            // FilledMaterials before its turn comes.
            QueueManager.Enqueue("AnimFillConcertHallComponent-" + Object.Name, finish => AnimFill(start, end, finish));
        }

        return materialsFill - RequiredMaterialNumber;
    }

    public void ShowComplete(bool playFX)
    {
        if (ShowCompleted)
        {
            return;
        }

        // Set before anything is drawn; from here on ShowFill does nothing, so a late fill cannot
        // bring back the unfinished look.
        ShowCompleted = true;
        SetActive(true);
        Owner.HideFillTooltip();
        Look.ShowComplete();
        if (playFX)
        {
            Look.Flash();
            Owner.PlayCompleteComponentFX(Look.FillPos.Position);
        }
    }

    /// <summary>Breaks off a running pour, whose queue step then never ends.</summary>
    public void StopPouring()
    {
        if (_pour is null)
        {
            return;
        }

        _pour.Kill();
        _pour = null;
        Look.Sparks.Stop();
        SoundManager.StopLoopSound();
    }

    private void AnimFill(int start, int end, Action onComplete)
    {
        Owner.HideFillTooltip();
        SetActive(true);
        ShowFill(start);
        SoundManager.Current?.PlayingSFXFillMaterial();
        Look.Sparks.Play();
        int origin = ScoresManager.Instance.MaterialScore;
        int shown = start;
        // 10 new materials take 0.4 seconds; from 50 upwards the time stays at 2 seconds.
        float seconds = Math.Min((end - start) / MaterialsPerSecond, LongestPourSeconds);
        _pour = Tween.Value(start, end, seconds, Pour, this).OnComplete(() =>
        {
            // Clears the field, sparks and looping sound before the result is drawn, and only then
            // does onComplete let the queue go on.
            StopPouring();
            ShowResult(end, playFX: true);
            onComplete();
        });

        void Pour(int filled)
        {
            // The tween can report the same whole number more than once, so only a rise sends a
            // material flying and lowers the score. From a score of 30 and a start of 4, reaching
            // 6 shows 28.
            if (filled > shown)
            {
                ShowFill(shown = filled);
                MaterialPool.Instance.Get().MoveToThenRelease(Look.FillPos.Position);
                ScoresManager.Instance.UpdateMaterialScore(origin + start - filled);
            }
        }
    }

    private void ShowResult(int filled, bool playFX)
    {
        ShowFill(filled);
        if (filled < RequiredMaterialNumber)
        {
            Owner.ShowFillTooltip(ToolTipPos, RequiredMaterialNumber - filled);
        }
        else
        {
            ShowComplete(playFX);
        }
    }

    private void ShowFill(int filled)
    {
        if (!ShowCompleted)
        {
            // Without the cast, 3 of 4 would divide as whole numbers and give 0.
            Look.ShowFill((float)filled / RequiredMaterialNumber);
        }
    }
}
