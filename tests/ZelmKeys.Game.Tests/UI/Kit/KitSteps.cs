namespace ZelmKeys.Game.Tests;

internal static class KitSteps
{
    /// <summary>An empty canvas in the scene.</summary>
    public static Canvas NewScreen()
    {
        Canvas screen = Kit.Screen("Screen", Layers.Menus);
        Scene.Add(screen.Object);
        return screen;
    }
}
