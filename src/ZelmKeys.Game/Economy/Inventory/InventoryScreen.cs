namespace ZelmKeys.Economy;

// GAP: the pad screen; these are the members that the staging of the singers needs.
public sealed class InventoryScreen : Component
{
    public static event Action<InventoryScreen>? OnInventoryOpen { add { } remove { } }

    public static event Action? OnInventoryClose { add { } remove { } }

    public static event Action? OnChangePad { add { } remove { } }

    public static event Action<Action?>? OnChangeTab { add { } remove { } }

    public TypePad TypePadSelector { get; set; }

    public void ChangePad()
    {
    }
}
