namespace ZelmKeys.Gameplay;

/// <summary>The source of stars. They are rare, and destroy themselves rather than come back.</summary>
public sealed class StarNotePool() : ScenePool<StarNote>(defaultCapacity: 5)
{
    public required SceneObject NoteParent { get; init; }

    public StarNote Get(Vector2 worldPosition) => Take(NoteParent, worldPosition);

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.Home)
        {
            DestroyStored();
        }
    }
}
