namespace ZelmKeys.UI;

/// <summary>Presents a reward, which grows into place before it can be claimed. Paying it is the opener's business.</summary>
public sealed class RewardsPopup : Popup
{
    private const float GrowSeconds = 0.5f;

    private SceneObject? _rewardObj;
    private float _rewardScale = 1;

    public required Transform RewardPos { get; init; }

    public required AnimatedUI Buttons { get; init; }

    public int Amount { get; private set; }

    /// <param name="rewardObj">Builds the popup's own copy of the reward, which shows the amount itself.</param>
    public void SetData(int amount, float rewardScale, Func<SceneObject>? rewardObj)
    {
        (Amount, _rewardScale) = (amount, rewardScale);
        _rewardObj?.Destroy();
        _rewardObj = rewardObj?.Invoke();
        Buttons.SetDisappear();
    }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        if (_rewardObj is not { } reward)
        {
            Buttons.Appear();
            return;
        }

        reward.SetParent(RewardPos.Object);
        reward.At(0, 0).Scaled(1).SetActive(true);
        reward.Transform.TweenScale(_rewardScale, GrowSeconds).WithEase(Ease.OutBack).InRealTime().OnComplete(() => Buttons.Appear());
    }

    public void OnClaim()
    {
        _rewardObj?.Destroy();
        _rewardObj = null;
        SoundManager.PlayClickSfx();
        Hide();
    }
}
