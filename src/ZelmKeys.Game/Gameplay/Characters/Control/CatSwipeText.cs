namespace ZelmKeys.Gameplay;

/// <summary>A tester's readout of whether a half of the screen is pressed.</summary>
public sealed class CatSwipeText : Component
{
    public required SwipeType Type { get; init; }

    public required Label Text { get; init; }

    protected override void OnEnable() => CatSwipeControl.Listen(Type, ShowPressed, ShowReleased);

    protected override void OnDisable() => CatSwipeControl.StopListening(Type, ShowPressed, ShowReleased);

    private void ShowPressed() => (Text.Text, Text.Color) = ("True", new Color(0, 1, 0));

    private void ShowReleased() => (Text.Text, Text.Color) = ("False", new Color(1, 0, 0));
}
