namespace ZelmKeys.UI;

/// <summary>Offers the back key to the listener that registered last.</summary>
public sealed class BackPressHandler : Singleton<BackPressHandler>
{
    private static readonly List<IBackPressListener> Listeners = [];

    protected override bool Persists => true;

    /// <summary>A listener that is registered already keeps its place.</summary>
    public static void AddListener(IBackPressListener listener)
    {
        if (!Listeners.Contains(listener))
        {
            Listeners.Add(listener);
        }
    }

    public static void RemoveListener(IBackPressListener listener) => Listeners.Remove(listener);

    protected override void Update()
    {
        if (PlayerInput.BackPressed && Listeners is [.., var listener] && listener.OnBackPress())
        {
            RemoveListener(listener);
        }
    }
}
