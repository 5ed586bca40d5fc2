namespace ZelmKeys.Events;

/// <summary>A material token, which hops out of its pool and darts into the hall.</summary>
public sealed class MaterialObject : Component
{
    private const float MoveTime = 0.5f;

    public required MaterialPool Pool { get; init; }

    /// <param name="endPos">A place in the world.</param>
    public void MoveToThenRelease(Vector2 endPos)
    {
        Random random = Host.Random;
        Vector2 hop = Transform.Position + new Vector2(random.Range(-0.5f, 0.5f), random.Range(0, 0.8f));
        Transform.LocalScale = new Vector2(random.Range(0.3f, 0.5f));
        Transform.LocalRotation = 0;
        Tween.Sequence(this)
            .Append(Transform.TweenPosition(hop, MoveTime * 0.25f))
            .Append(Transform.TweenPosition(endPos, MoveTime * 0.75f).WithEase(Ease.InQuad))
            .Join(Transform.TweenRotation(random.Next(90), MoveTime))
            .Insert(0, Transform.TweenScale(1, MoveTime / 2))
            .Insert(MoveTime / 2, Transform.TweenScale(0.5f, MoveTime / 2))
            .OnComplete(() => Pool.Release(this));
    }
}
