namespace ZelmKeys.Gameplay;

/// <summary>Shows the mouth's catch ring whenever the sync bar is shown: in play, and not in the menus.</summary>
public sealed class CatchRing : Component
{
    public required SpriteRenderer Picture { get; init; }

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += Show;
        Show(StatesManager.Current?.GameState ?? GameState.Loading);
    }

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= Show;

    private void Show(GameState state) => Picture.Enabled = GameplaySceneManager.ShowsSyncBar(state);
}
