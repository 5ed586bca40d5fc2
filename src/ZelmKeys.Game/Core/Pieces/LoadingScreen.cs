namespace ZelmKeys.Core;

/// <summary>Fills a bar over a fixed time, then loads the next scene.</summary>
public sealed class LoadingScreen : Component
{
    public required string SceneName { get; init; }

    public required Image ProgressBar { get; init; }

    /// <summary>Seconds of game time that the bar takes.</summary>
    public float Duration { get; init; } = 2;

    public void StartGame() => SceneLoader.Load(SceneName);

    protected override void FirstFrame() => StartRoutine(FillAndStart());

    private IEnumerator<Wait> FillAndStart()
    {
        float elapsed = 0;
        while (elapsed <= Duration)
        {
            elapsed += Time.Delta;
            ProgressBar.FillAmount = elapsed / Duration;
            yield return Wait.EndOfFrame;
        }

        StartGame();
    }
}
