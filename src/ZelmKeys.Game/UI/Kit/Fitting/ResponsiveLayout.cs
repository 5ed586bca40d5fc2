namespace ZelmKeys.UI;

/// <summary>Tells whoever fits itself to the screen to do so again.</summary>
public static class ResponsiveLayout
{
    public static event Action? OnLayoutUpdate;

    public static void UpdateLayout() => OnLayoutUpdate?.Invoke();
}
