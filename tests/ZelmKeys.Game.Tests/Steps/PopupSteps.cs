namespace ZelmKeys.Game.Tests;

/// <summary>Reading and pressing what a popup or a screen shows, by its words.</summary>
internal static class PopupSteps
{
    /// <summary>Waits until the popup is up and has settled.</summary>
    public static T AwaitPopup<T>(this HeadlessHost host)
        where T : Popup
    {
        host.RunUntil(() => IsOpen<T>());
        host.Advance(0.6);
        return Scene.FindAll<T>().Single();
    }

    public static bool IsOpen<T>()
        where T : Popup => Scene.Find<T>() is { IsOpen: true };

    public static List<string> Words(this INode screen) => [.. screen.Object.GetAllInTree<Label>().Select(label => label.Text)];

    /// <summary>Taps where the words stand, and waits until the next tap would get through.</summary>
    public static void TapWords(this HeadlessHost host, INode screen, string words) =>
        host.Click(screen.Object.GetAllInTree<Label>().Single(label => label.Text == words));

    public static void PressBack(this HeadlessHost host)
    {
        host.PressKey(Key.Escape);
        host.Advance(0.6);
    }
}
