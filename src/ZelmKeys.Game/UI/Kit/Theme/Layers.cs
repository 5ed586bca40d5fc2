namespace ZelmKeys.UI;

/// <summary>The drawing order of the interface's canvases, from back to front. What is in front gets the presses.</summary>
public static class Layers
{
    public static Sorting TouchAreas => new(SortingLayer.Interface, 0);

    public static Sorting Home => new(SortingLayer.Interface, 100);

    public static Sorting ActionPhase => new(SortingLayer.Interface, 200);

    public static Sorting Hud => new(SortingLayer.Interface, 300);

    /// <summary>The menus that the bars stay over: songs, singers, themes, halls.</summary>
    public static Sorting Menus => new(SortingLayer.Interface, 400);

    /// <summary>The status bar and the navigation bar.</summary>
    public static Sorting Bars => new(SortingLayer.Interface, 500);

    // From here on the canvases also cover what the world shows over the interface.

    /// <summary>Pause, revive and result.</summary>
    public static Sorting Windows => new(SortingLayer.Focus, 1000);

    /// <summary>The screens that are loaded on demand.</summary>
    public static Sorting Screens => new(SortingLayer.Focus, 1100);

    public static Sorting Popups => new(SortingLayer.Focus, 1200);

    /// <summary>Coins and notes on their way to a counter.</summary>
    public static Sorting Effects => new(SortingLayer.Focus, 1300);

    public static Sorting Tutorial => new(SortingLayer.Focus, 1400);

    /// <summary>Toasts and open drop-down lists.</summary>
    public static Sorting Toasts => new(SortingLayer.Focus, 1500);

    public static Sorting Loading => new(SortingLayer.Focus, 1600);

    /// <summary>The banner ad. A screen that shows it keeps its controls out of the lowest 360 pixels.</summary>
    public static Sorting Banner => new(SortingLayer.Overlay, 100);

    /// <summary>Full-screen ads and the consent form.</summary>
    public static Sorting VendorCards => new(SortingLayer.Overlay, 200);

    /// <summary>A place a little in front of a layer, or behind it.</summary>
    public static Sorting Plus(this Sorting layer, int steps) => layer with { Order = layer.Order + steps };
}
