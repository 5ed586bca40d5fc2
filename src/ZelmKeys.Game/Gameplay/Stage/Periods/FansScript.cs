namespace ZelmKeys.Gameplay;

/// <summary>The audience: shown and moved as the settings say, and tinted by the period.</summary>
public sealed class FansScript : Component
{
    private const float TintSeconds = 0.2f;

    public required Renderer MeshRenderer { get; init; }

    public required ObjectScaleWithAudio ScaleWithAudio { get; init; }

    public void SetColorAlbedo(Color value) => MeshRenderer.TweenColor(value, TintSeconds);

    protected override void Wake()
    {
        ScaleWithAudio.Enabled = SettingManager.GetBool(SettingName.PlayAnimAudience);
        MeshRenderer.SetActive(SettingManager.GetBool(SettingName.ShowAudience));
    }
}
