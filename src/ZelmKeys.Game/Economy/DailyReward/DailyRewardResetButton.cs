/*
 * Clears the daily reward data through DailyRewardManager when its button is clicked, then
 * confirms it with a notice. Wake connects the click.
 */
namespace ZelmKeys.Economy;

/// <summary>A tester's control that forgets the daily reward.</summary>
public sealed class DailyRewardResetButton : Component
{
    public required ButtonBase Button { get; init; }

    protected override void Wake() => Button.OnClicked(OnResetDailyRewardDataBtnClicked);

    private static void OnResetDailyRewardDataBtnClicked()
    {
        DailyRewardManager.ResetDailyRewardData();
        PopupManager.ShowNotice("Notice", "Daily reward data has been reset");
    }
}
