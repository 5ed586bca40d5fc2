namespace ZelmKeys.Economy;

// GAP: the theme screen.
public sealed class ThemeScreen : Component
{
    public static event Action? OnThemeOpen { add { } remove { } }

    public static event Action? OnThemeClose { add { } remove { } }
}
