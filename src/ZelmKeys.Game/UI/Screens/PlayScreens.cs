namespace ZelmKeys.UI;

/// <summary>The screens of a play, from its first note to its result. The scene canvas opens them.</summary>
internal sealed record PlayScreens(
    GameplayUI GameplayUI, LifeManager LifeManager, PauseScreen PauseScreen, ReviveScreen ReviveScreen, ResultScreen ResultScreen);
