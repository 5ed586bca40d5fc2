/*
 * Decides on each state change whether the shadow is shown and whether the singer stands on the
 * stage or on its pad. Place carries out the move by changing the singer's parent, and keeps the
 * pad's movement off for as long as the singer is away. The field _onStage remembers the last
 * placing, so that only a real change does any work.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Sizes a pad, and in the menus takes its singer off it to stand on the stage.</summary>
public sealed class PadInitiation : Component
{
    private bool _onStage;

    public required CatMovement MoveScript { get; init; }

    /// <summary>The animated singer, on a child object of the pad.</summary>
    public required PadCharacterAnimation PadAnimation { get; init; }

    public required SceneObject ShadowObject { get; init; }

    public required SceneObject OnStagePosition { get; init; }

    public float OnStageScale { get; init; } = 1;

    /// <summary>Dims the singer to the colour, or shows it as it is.</summary>
    public void ChangeStausPad(bool isHide, Color color)
    {
        // A dimmed singer casts no shadow. The next state change sets the shadow again by its own
        // rule.
        ShadowObject.SetActive(!isHide);
        if (isHide)
        {
            PadAnimation.HideSkin(color);
        }
        else
        {
            PadAnimation.ShowSkin();
        }
    }

    protected override void Wake()
    {
        Transform.LocalScale = new Vector2(GameplaySceneTesterSetting.Instance.PadWidthScale);
        PadAnimation.SetActive(GameplaySceneTesterSetting.Instance.IsPadCharacter);
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        bool isMenu = state is GameState.SelectSong or GameState.Settings or GameState.LeaderBoard or GameState.UserProfile
            or GameState.BuildConcertHall or GameState.Stage;
        // Wider than the rule for the stage: in Shop, and in Home during the tutorial, the shadow
        // shows while the singer is on its pad.
        ShadowObject.SetActive(isMenu || state is GameState.Home or GameState.Shop);
        Place(onStage: isMenu || (state == GameState.Home && !TutorialManager.IsPlayingTutorial()));
    }

    private void Place(bool onStage)
    {
        // Going from SelectSong to Settings, both menus, ends here and leaves the singer
        // untouched.
        if (onStage == _onStage)
        {
            return;
        }

        _onStage = onStage;
        MoveScript.Enabled = !onStage;
        PadAnimation.Object.SetParent(onStage ? OnStagePosition : Object);
        // Position and scale are relative to the parent, so they are set after the move. Back on
        // the pad the scale is 1, and the pad's own width scale applies.
        PadAnimation.Transform.LocalPosition = Vector2.Zero;
        PadAnimation.Transform.LocalScale = new Vector2(onStage ? OnStageScale : 1);
    }
}
