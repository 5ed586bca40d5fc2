namespace ZelmKeys.Services;

/// <summary>A card that covers the game and keeps every press and key from it, the back key too, until it is closed.</summary>
public abstract class FullScreenCard : Component
{
    /// <summary>The card that is up.</summary>
    public static FullScreenCard? Current { get; private set; }

    public required WindowToggle Window { get; init; }

    protected override void OnEnable()
    {
        Current = this;
        PlayerInput.BlockKeys(this, true);
        PlayerInput.BlockedKeyPressed += OnKey;
    }

    protected override void FirstFrame() => Window.TurnOn();

    protected override void OnDisable()
    {
        Current = null;
        PlayerInput.BlockKeys(this, false);
        PlayerInput.BlockedKeyPressed -= OnKey;
    }

    protected virtual void OnKey(Key key)
    {
    }

    /// <summary>Takes the card away before anyone is told, so that the next one may open at once.</summary>
    protected void Dismiss(Action onDismissed)
    {
        SetActive(false);
        Object.Destroy();
        onDismissed();
    }
}
