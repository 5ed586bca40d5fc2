namespace ZelmKeys.UI;

/// <summary>A kind of music, to which each click gives one more heart: none, one, two, and none again.</summary>
public sealed class SurveyMusicTypeButton : Component
{
    public enum UIMode
    {
        NotSelected,
        Like,
        Love,
    }

    public required SceneObject Like1 { get; init; }

    public required SceneObject Like2 { get; init; }

    public UIMode Mode { get; private set; }

    public void SetUIMode(UIMode mode)
    {
        Mode = mode;
        Like1.SetActive(mode != UIMode.NotSelected);
        Like2.SetActive(mode == UIMode.Love);
    }

    public void OnUIclicked() => SetUIMode(Mode == UIMode.Love ? UIMode.NotSelected : Mode + 1);

    protected override void Wake() => SetUIMode(UIMode.NotSelected);
}
