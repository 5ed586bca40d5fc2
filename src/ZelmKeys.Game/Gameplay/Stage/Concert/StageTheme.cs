namespace ZelmKeys.Gameplay;

/// <summary>A concert hall's stage, which shows as many components as the player has built of the hall.</summary>
public sealed class StageTheme : Component
{
    private const string CompletedComponentConcertStage = "completed_component_concertstage.";

    public required string ConcertHallId { get; init; }

    /// <summary>In building order.</summary>
    public required IReadOnlyList<SceneObject> ComponentGos { get; init; }

    /// <summary>For a stage drawn as one picture: shows it with that many components built.</summary>
    public Action<int>? ShowStill { get; init; }

    public static int GetStageCompletedComponents(string concertHallId) =>
        Prefs.GetInt(CompletedComponentConcertStage + concertHallId);

    public static void SetStageCompletedComponents(string concertHallId, int num) =>
        Prefs.SetInt(CompletedComponentConcertStage + concertHallId, num);

    public void SetUpComponents()
    {
        int completed = GetStageCompletedComponents(ConcertHallId);
        for (int i = 0; i < ComponentGos.Count; i++)
        {
            ComponentGos[i].SetActive(i < completed);
        }

        ShowStill?.Invoke(Math.Min(completed, ComponentGos.Count));
    }

    // On waking, since a stage that is built late in a frame is drawn before its own first one.
    protected override void Wake() => SetUpComponents();
}
