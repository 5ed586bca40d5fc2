/*
 * Reads the player's totals, name and avatar from storage whenever the card is enabled, and name
 * and avatar again on request.
 */
namespace ZelmKeys.UI;

/// <summary>The player's card in the status bar: name, avatar, stars and trophies.</summary>
public sealed class UserProfileHomeUI : Component
{
    public required Label NameTxt { get; init; }

    public required Image AvatarImage { get; init; }

    public required Label TotalStarTxt { get; init; }

    public required Label TotalTrophyTxt { get; init; }

    public void OnAppear()
    {
        TotalStarTxt.SetNumber(ScoresManager.GetTotalStar());
        TotalTrophyTxt.SetNumber(ScoresManager.GetTotalTrophy());
        UserProfileUpdate();
    }

    /// <summary>
    /// Called by the profile editor as it hides. The totals are left out, since editing a profile
    /// does not change them.
    /// </summary>
    public void UserProfileUpdate()
    {
        NameTxt.Text = Prefs.GetString(PlayerName.Key, "You");
        AvatarImage.ShowAvatar(UserItemManager.GetAvatarUserInUse());
    }

    protected override void OnEnable() => OnAppear();
}
