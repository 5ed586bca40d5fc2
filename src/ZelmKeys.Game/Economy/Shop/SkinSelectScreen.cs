namespace ZelmKeys.Economy;

/// <summary>The older picker of the left and the right cat.</summary>
public sealed class SkinSelectScreen : Component, IBackPressListener
{
    public required SkinPanel LeftPanel { get; init; }

    public required SkinPanel RightPanel { get; init; }

    /// <summary>The background and the two buttons.</summary>
    public required IReadOnlyList<AnimatedUI> Elements { get; init; }

    public void Show()
    {
        BackPressHandler.AddListener(this);
        SetActive(true);
        LeftPanel.Show();
        RightPanel.Show();
        Elements.Appear();
    }

    public void HideAndChangeToHome()
    {
        if (StatesManager.Instance.ChangeToHome(resetGame: false))
        {
            JustHide();
        }
    }

    public void JustHide()
    {
        BackPressHandler.RemoveListener(this);
        LeftPanel.Hide();
        RightPanel.Hide();
        Elements.SetDisappear();
        SetActive(false);
    }

    /// <summary>Every choice is stored as it is made, so this only leaves.</summary>
    public void OnSaveClick() => HideAndChangeToHome();

    public void OnShopClick()
    {
        JustHide();
        StatesManager.Instance.ChangeToShop();
    }

    public bool OnBackPress()
    {
        HideAndChangeToHome();
        return false;
    }

    protected override void Wake() => Elements.SetDisappear();

    protected override void OnDestroy() => BackPressHandler.RemoveListener(this);
}
