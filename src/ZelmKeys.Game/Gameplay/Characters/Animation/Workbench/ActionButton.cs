namespace ZelmKeys.Gameplay;

/// <summary>A button that stands for one request to a singer.</summary>
public sealed class ActionButton : Component
{
    public required Label Label { get; init; }

    public required Button Btn { get; init; }

    public PadAnimAction Action { get; set; }

    public Action<PadAnimAction>? OnClick { get; set; }

    protected override void OnEnable() => Btn.Clicked += Click;

    protected override void OnDisable() => Btn.Clicked -= Click;

    private void Click() => OnClick?.Invoke(Action);
}
