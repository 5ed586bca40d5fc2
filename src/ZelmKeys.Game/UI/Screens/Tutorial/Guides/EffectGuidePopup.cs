/*
 * Hides all its parts whenever it is enabled, then runs a routine that brings them in by list
 * order, each starting before the one ahead has settled.
 */
namespace ZelmKeys.UI;

/// <summary>Reveals the parts of an explanation one after another, each time it becomes active.</summary>
public sealed class EffectGuidePopup : Component
{
    public required IReadOnlyList<SceneObject> ChildObjects { get; init; }

    public float AnimationDuration { get; init; } = 0.3f;

    public EffectType EffectType { get; init; }

    protected override void OnEnable()
    {
        ChildObjects.SetActive(false);
        StartRoutine(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        foreach (SceneObject child in ChildObjects)
        {
            child.SetActive(true);
            if (EffectType == EffectType.FadeIn)
            {
                child.Group().Alpha = 0;
                child.Group().TweenAlpha(1, AnimationDuration);
            }
            else
            {
                child.Scaled(0).Transform.TweenScale(1, AnimationDuration).WithEase(Ease.OutBack);
            }

            yield return Wait.NextFrame;
            // Parts overlap: at the default 0.3 seconds the next one follows after about 0.2 when
            // fading, and about 0.1 when growing.
            yield return Wait.Seconds(AnimationDuration * (EffectType == EffectType.FadeIn ? 2 : 1) / 3);
        }
    }
}
