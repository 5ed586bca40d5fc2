namespace ZelmKeys.UI;

// GAP: the navigation bar, which sets ScreenManager.NavigationMenuBar when it wakes.
public sealed class NavigationMenuBar : Component;
