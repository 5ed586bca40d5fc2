namespace ZelmKeys.Gameplay;

/// <summary>
/// Paints what a play shows before its song starts, at the sizes at which it shows it: the chosen theme's stage, the
/// singers in each of their animations, and the HUD. A frame of the song then paints nothing, not even in the first
/// song after a launch, and after a resize only the first frame at the new size does.
/// </summary>
public sealed class PlayPictures : Component
{
    // The window's pixels to a reference pixel when the play was last painted ahead.
    private float _rehearsedScale;

    /// <summary>What a play shows whatever its theme: the singers and the HUD.</summary>
    public required IReadOnlyList<SceneObject> Always { get; init; }

    public required GameBackground Background { get; init; }

    public required ConcertStageThemeContainer ConcertStage { get; init; }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    /// <summary>
    /// A new pixel scale drops every picture, and a song that goes on would paint its poses, and the looks of its later
    /// periods, in its frames.
    /// </summary>
    protected override void Update()
    {
        if (Viewport.PixelScale != _rehearsedScale && StatesManager.Instance.GameState is GameState.ActionPhase or GameState.Playing)
        {
            Rehearse();
            Background.CurrentObjects?.BackgroundFXManager.PreloadLooks();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        // The stage of the song's theme is built when the action phase opens, and the HUD is laid out for the song as it
        // starts; whatever is painted already costs only a look-up.
        if (state is GameState.ActionPhase or GameState.Playing)
        {
            Rehearse();
        }
    }

    private void Rehearse()
    {
        _rehearsedScale = Viewport.PixelScale;
        foreach (SceneObject shown in Always)
        {
            shown.RehearsePictures();
        }

        Background.CurrentObjects?.Object.RehearsePictures();
        if (ConcertStage.CurrentStageTheme is { Object.IsActiveInScene: true } stage)
        {
            stage.Object.RehearsePictures();
        }
    }
}
