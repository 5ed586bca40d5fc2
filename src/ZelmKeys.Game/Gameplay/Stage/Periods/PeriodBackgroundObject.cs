namespace ZelmKeys.Gameplay;

/// <summary>One of a background's two backdrops: the one on show, or the one that waits to fade in over it.</summary>
public sealed class PeriodBackgroundObject : Component
{
    private const float FadeSeconds = 1;

    public required SpriteRenderer Renderer { get; init; }

    public bool IsCurrentBG { get; private set; }

    public void SetupSprite(Sprite sprite)
    {
        Renderer.Sprite = sprite;
        Renderer.CoverScreen();
    }

    public void SetAsCurrentBG()
    {
        StopAllRoutines();
        IsCurrentBG = true;
        Renderer.MaskMode = MaskMode.None;
        Renderer.Sorting = StageSorting.CurrentLook;
        Renderer.Alpha = 1;
    }

    public void SetAsQueuedBG(Sprite sprite)
    {
        StopAllRoutines();
        SetupSprite(sprite);
        IsCurrentBG = false;
        Renderer.Sorting = StageSorting.QueuedLook;
        Renderer.Alpha = 0;
        SetActive(false);
    }

    /// <summary>Keeps the opacity.</summary>
    public void SetBackgroundColor(Color color) => Renderer.Color = color.WithAlpha(Renderer.Alpha);

    /// <summary>Takes over from a fade that is still running, whose callback is dropped.</summary>
    public void FadeIn(Action callback)
    {
        SetActive(true);
        StopAllRoutines();
        StartRoutine(Fade(callback));
    }

    private IEnumerator<Wait> Fade(Action callback)
    {
        float start = Renderer.Alpha;
        for (float time = 0; time < FadeSeconds; time += Time.Delta)
        {
            Renderer.Alpha = Maths.Lerp(start, 1, time / FadeSeconds);
            yield return Wait.NextFrame;
        }

        callback();
    }
}
