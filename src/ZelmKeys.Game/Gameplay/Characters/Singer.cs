namespace ZelmKeys.Gameplay;

/// <summary>The parts of one singer that the rest of the scene is wired to.</summary>
/// <param name="LogicBody">The object that holds its mouth and its aim zone.</param>
internal sealed record Singer(CatMovement Movement, CatEatableAwareness Awareness, PadInitiation Pad, SceneObject LogicBody);
