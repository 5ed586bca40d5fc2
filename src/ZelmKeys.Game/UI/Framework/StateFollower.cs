namespace ZelmKeys.UI;

/// <summary>A part of the main scene that follows the game's states while it is active.</summary>
public abstract class StateFollower : Component
{
    private bool _hasHeard;

    protected static StatesManager States => StatesManager.Instance;

    protected abstract void OnGameStateChanged(GameState state);

    protected override void OnEnable() => StatesManager.OnGameStateChanged += Hear;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= Hear;

    // A scene that is reloaded at home gets no announcement, since the state does not change.
    protected override void FirstFrame()
    {
        if (!_hasHeard && States.GameState == GameState.Home)
        {
            Hear(GameState.Home);
        }
    }

    private void Hear(GameState state)
    {
        _hasHeard = true;
        OnGameStateChanged(state);
    }
}
