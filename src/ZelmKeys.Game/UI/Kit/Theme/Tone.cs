namespace ZelmKeys.UI;

/// <summary>One of the colours that buttons, ribbons, badges and bars come in.</summary>
public sealed class Tone
{
    private readonly string _name;

    private Tone(string name, Color ink) => (_name, Ink) = (name, ink);

    /// <summary>For the one main action of a screen.</summary>
    public static Tone Gold { get; } = new("gold", Theme.TextOnGold);

    public static Tone Teal { get; } = new("teal", Theme.DarkText);

    public static Tone Coral { get; } = new("coral", Theme.DarkText);

    public static Tone Violet { get; } = new("violet", Theme.Text);

    /// <summary>Only for round buttons, over art.</summary>
    public static Tone Dark { get; } = new("dark", Theme.Text);

    /// <summary>Only for buttons.</summary>
    public static Tone Disabled { get; } = new("disabled", Theme.QuietText);

    /// <summary>The colour of text and glyphs on it.</summary>
    public Color Ink { get; }

    /// <summary>A shape of the kit, such as "button" or "ribbon", in this tone.</summary>
    public Sprite Of(string shape) => Art.Kit($"{shape}_{_name}");
}
