/*
 * Picks a random word and plays it through the base class's tweens, once or pulsing.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Shows a random word of praise.</summary>
public sealed class RandomText : FeedbackText
{
    public IReadOnlyList<string> Words { get; init; } = ["Delicious!", "Tasty!", "Sweet!", "Yummy!", "Delish!"];

    public string GetRandomWord() => Host.Random.Pick(Words);

    public void ShowThenFadeOut()
    {
        // Pop comes first because it kills tweens with the text's id, which the rise below
        // carries. With MoveRange 1 the word rises to 0.5, then to 1.
        Pop(GetRandomWord());
        Text.Transform.LocalPosition = Vector2.Zero;
        Text.Transform.TweenLocalY(MoveRange / 2, InSeconds).WithId(Text);
        Text.Transform.TweenLocalY(MoveRange, OutSeconds).WithDelay(StaySeconds).WithId(Text);
    }

    /// <summary>Fades a word in and keeps it pulsing.</summary>
    public void ZoomAndLoop()
    {
        Prepare(GetRandomWord(), ScaleMin);
        Text.Transform.LocalPosition = new Vector2(0, MoveRange / 2);
        Text.TweenAlpha(1, InSeconds).OnComplete(ZoomIn);
    }
}
