namespace ZelmKeys.UI;

/// <summary>The character that explains one feature beside its spotlight.</summary>
public sealed class GuideImage : Component
{
    public required TutorialID Id { get; init; }

    public required AnimatedUI AnimatedUI { get; init; }

    public required Transform CharacterTutorial { get; init; }

    public void Show() => AnimatedUI.Appear();

    public void Hide() => AnimatedUI.Disappear();

    /// <summary>Brings the character to the height of a point on the screen.</summary>
    public void SetUp(Vector2 position, int yPosAdded) => CharacterTutorial.Y = position.Y + Math.Max(yPosAdded, 0);
}
