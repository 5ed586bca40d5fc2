namespace ZelmKeys.UI;

/// <summary>The button that opens the two skin panels, and goes away while they show.</summary>
public sealed class SelectSkinBtn : Component
{
    public required Button Btn { get; init; }

    /// <summary>The window that holds both panels.</summary>
    public required WindowToggle SkinPanel { get; init; }

    public required SkinPanel LeftSkinPanel { get; init; }

    public required SkinPanel RightSkinPanel { get; init; }

    public required WindowToggle ThisBtn { get; init; }

    protected override void Wake()
    {
        ThisBtn.TurnOn();
        Btn.Clicked += Open;
    }

    private void Open()
    {
        if (StatesManager.Instance.ChangeToSelectSkin())
        {
            SkinPanel.TurnOn();
            LeftSkinPanel.Show();
            RightSkinPanel.Show();
            ThisBtn.TurnOff();
        }
    }
}
