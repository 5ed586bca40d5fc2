namespace ZelmKeys.Gameplay;

/// <summary>A singer's gear for catching bonus coins. A coin that touches a singer is neither collected nor scored.</summary>
public sealed class CatEatBonusCoin : Component
{
    public required CatBodyLogicCollision LogicBody { get; init; }

    public SceneObject? Basket { get; init; }

    public ParticleSystem? LightFx { get; init; }

    public ParticleSystem? SparkFx { get; init; }
}
