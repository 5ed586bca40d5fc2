namespace ZelmKeys.UI;

/// <summary>A button with a look for each of a few named states.</summary>
public sealed class ButtonStates : Component
{
    public enum ButtonState
    {
        Play,
        Ads,
        Home,
    }

    public required Image BackgroundImage { get; init; }

    public required Image ContentIcon { get; init; }

    public required Label ContentText { get; init; }

    /// <summary>The first look of a state counts.</summary>
    public required IReadOnlyList<ButtonStateData> ButtonStatesData { get; init; }

    /// <summary>False when it has no look for the song's state.</summary>
    public bool SetData(SongInfo song) => SwitchState(song.IsPlayable() ? ButtonState.Play : ButtonState.Ads);

    private bool SwitchState(ButtonState state)
    {
        if (ButtonStatesData.FirstOrDefault(data => data.State == state) is not { } look)
        {
            return false;
        }

        BackgroundImage.Sprite = look.BackgroundImage;
        (ContentIcon.Sprite, ContentText.Text) = (look.ContentIcon, look.ContentText);
        ContentIcon.Color = ContentText.Color = look.ContentColor;
        return true;
    }

    public sealed record ButtonStateData(
        ButtonState State, Sprite BackgroundImage, Color ContentColor, Sprite ContentIcon, string ContentText);
}
