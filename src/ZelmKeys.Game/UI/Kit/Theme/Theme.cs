namespace ZelmKeys.UI;

/// <summary>The colours, type sizes and spacings of the interface. Lengths are in reference pixels.</summary>
public static class Theme
{
    public const float ScoreSize = 96;
    public const float TitleSize = 64;

    /// <summary>For buttons and list rows.</summary>
    public const float HeadingSize = 44;
    public const float BodySize = 34;
    public const float SmallSize = 28;

    /// <summary>Every spacing is a multiple of it.</summary>
    public const float Step = 12;
    public const float Gap = 24;
    public const float Margin = 48;
    public const float Corner = 36;

    /// <summary>The width between the screen's side margins.</summary>
    public const float ContentWidth = Viewport.Width - (2 * Margin);

    /// <summary>Nothing to press is lower.</summary>
    public const float TouchHeight = 96;
    public const float ButtonWidth = 432;
    public const float ButtonHeight = 132;
    public const float HeaderHeight = 192;
    public const float StatusBarHeight = 168;
    public const float NavigationBarHeight = 216;
    public const float DialogWidth = 888;

    /// <summary>The width inside a dialog's padding.</summary>
    public const float DialogContentWidth = DialogWidth - (2 * (Margin + Step));

    public static Color NightTop { get; } = Color.Hex("#17123A");

    public static Color NightMiddle { get; } = Color.Hex("#35206B");

    public static Color NightBottom { get; } = Color.Hex("#6A2C80");

    public static Color Panel { get; } = Color.Hex("#251C55");

    public static Color Card { get; } = Color.Hex("#33287A");

    public static Color Hairline { get; } = Color.White.WithAlpha(0.12f);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static Color Scrim { get; } = Color.Hex("#0B0820CC");

    /// <summary>For a popup that has no panel to stand on.</summary>
    public static Color DeepScrim { get; } = Scrim.WithAlpha(0.95f);

    /// <summary>The left singer and its notes.</summary>
    public static Color Teal { get; } = Color.Hex("#35E0D0");

    /// <summary>The right singer and its notes.</summary>
    public static Color Coral { get; } = Color.Hex("#FF6F91");

    /// <summary>The main action, coins and stars.</summary>
    public static Color Gold { get; } = Color.Hex("#FFC83D");

    public static Color Text { get; } = Color.Hex("#FFF8EE");

    public static Color QuietText { get; } = Color.Hex("#BDB3EA");

    public static Color TextOnGold { get; } = Color.Hex("#3A2300");

    /// <summary>For text on teal, coral and white.</summary>
    public static Color DarkText => NightTop;

    /// <summary>Lifts a title off a plain background.</summary>
    public static TextEffect Shadow { get; } = new(NightTop.WithAlpha(0.55f), Drop: 0.07f);

    /// <summary>Keeps text readable over art.</summary>
    public static TextEffect Outline { get; } = new(NightTop, Outline: 0.09f, Drop: 0.06f);
}
