namespace ZelmKeys.UI;

/// <summary>A button in the theme's look: a face with an icon and a text, which greys while it is disabled.</summary>
public sealed class KitButton : ButtonExtended, ILayout
{
    private const float IconShareOfHeight = 0.52f;
    private const float SidePadding = 24;

    public required Image Face { get; init; }

    /// <summary>The kit's shape that the face shows: "button" or "round".</summary>
    public required string Shape { get; init; }

    /// <summary>Inactive when the button was made without one.</summary>
    public required Image Icon { get; init; }

    /// <summary>Whether the icon is a glyph, which takes the colour of the text.</summary>
    public bool TintsIcon { get; set; }

    public required Label Label { get; init; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = Tone.Violet;

    public override void SetEnabled(bool isEnable)
    {
        base.SetEnabled(isEnable);
        Paint();
    }

    /// <summary>Sizes the icon to the face, and leaves the text the width that is left.</summary>
    public void Arrange()
    {
        Vector2 size = Transform.Size;
        Icon.Sized(size.Y * IconShareOfHeight);
        Label.MaxWidth = size.X - (2 * SidePadding) - (Icon.Object.IsActive ? Icon.Transform.Size.X + Theme.Step : 0);
    }

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    private void Paint()
    {
        Tone shown = IsEnabled ? Tone : Tone.Disabled;
        Face.Sprite = shown.Of(Shape);
        Label.Color = shown.Ink;
        Icon.Color = TintsIcon ? shown.Ink : Color.White;
    }
}
