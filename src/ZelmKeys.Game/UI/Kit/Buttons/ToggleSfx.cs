namespace ZelmKeys.UI;

/// <summary>Plays a sound when a toggle turns on.</summary>
public sealed class ToggleSfx : Component
{
    public required Toggle Toggle { get; init; }

    public required SFXElement SFX { get; init; }

    protected override void FirstFrame() => Toggle.ValueChanged += OnValueChanged;

    private void OnValueChanged(bool isOn)
    {
        if (isOn)
        {
            SFX.Play();
        }
    }
}
