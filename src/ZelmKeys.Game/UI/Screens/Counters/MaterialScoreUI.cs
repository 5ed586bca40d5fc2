/*
 * Adds a bump to the inherited counter: the base sets the number at once, then a sequence swells
 * the icon and dips the container. A change during a bump kills it and restores the rest pose
 * first.
 */
namespace ZelmKeys.UI;

/// <summary>A material counter that bumps at every change.</summary>
public sealed class MaterialScoreUI : MaterialScoreBuild
{
    private const float Dip = 0.3f * Viewport.PixelsPerUnit;
    private const float IconSwell = 1.2f;
    private const float Beat = 0.1f;

    private Tween? _scoringSequence;
    private float _originContainerY;

    public required Transform MaterialScoreContainer { get; init; }

    public required Image MaterialIcon { get; init; }

    protected override void OnMaterialScoreChanged(int newScore)
    {
        base.OnMaterialScoreChanged(newScore);
        if (_scoringSequence is { IsActive: true })
        {
            _scoringSequence.Kill();
            MaterialScoreContainer.AnchoredPosition = MaterialScoreContainer.AnchoredPosition with { Y = _originContainerY };
            MaterialIcon.Transform.LocalScale = Vector2.One;
        }

        // Without the reset above, a dip cut short would be taken for the resting height, and
        // quick changes would make the counter sink step by step.
        _originContainerY = MaterialScoreContainer.AnchoredPosition.Y;
        // The icon grows for 0.2 s and shrinks for 0.1 s, while the container goes down and up in
        // 0.1 s each.
        _scoringSequence = Tween.Sequence(this)
            .Append(MaterialIcon.Transform.TweenScale(IconSwell, 2 * Beat))
            .Append(MaterialIcon.Transform.TweenScale(1, Beat))
            .Insert(0, MaterialScoreContainer.TweenAnchoredY(_originContainerY - Dip, Beat))
            .Insert(Beat, MaterialScoreContainer.TweenAnchoredY(_originContainerY, Beat));
    }
}
