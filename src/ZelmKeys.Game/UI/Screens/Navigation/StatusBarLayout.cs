/*
 * Builds the top bar on one canvas and the coin display on another, one layer higher. The bar
 * holds a dark fade, the profile card on the left and the settings button on the right. The
 * StatusBar that it returns fades only the bar, so the coins are shown and hidden apart from it,
 * through CurrencyInfoUI.
 */
namespace ZelmKeys.UI;

internal static class StatusBarLayout
{
    public static StatusBar Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Status bar", Layers.Bars);
        SceneObject bar = canvas.Layer("Bar").AlongTop(Theme.StatusBarHeight);
        bar.Image("fade").Fill().Rotated(180).Tinted(Theme.NightTop.WithAlpha(0.8f)).AsVeil();
        canvas.Add(new MainUIManager { UserProfileHomeUI = BuildProfile(bar) });
        bar.IconButton("settings", ButtonID.Settings).At(Anchor.Right, -Theme.Margin);

        // The coins also show where the bar does not, and over the screens that it lies under.
        SceneObject wallet = scene.Screen("Coins", Layers.Bars.Plus(1)).Layer("Wallet").AlongTop(Theme.StatusBarHeight);
        wallet.Add(new CurrencyInfoUI { CoinView = CoinViewLayout.Build(wallet).Hidden() });

        return canvas.Add(new StatusBar { AnimatedUIs = [bar.Fades(delay: 0)], ButtonManager = canvas.ButtonGroup() });
    }

    private static UserProfileHomeUI BuildProfile(INode bar)
    {
        SceneObject card = bar.Box(456, 132).At(Anchor.Left, Theme.Margin).Named("Profile");
        card.Image("pill").Fill(48, 12, 0, 12);
        Image avatar = card.Avatar(132).At(Anchor.Left);
        Label name = card.Label().ForName().AlignedLeft().Sized(276, 48).At(Anchor.Left, 150, 22);
        // The offset of 150 clears the avatar, which is 132 wide, by 18. The name sits 22 above
        // the middle and the totals 23 below it.
        StackLayout totals = card.Row(Theme.Gap, Anchor.Left).Sized(276, 42).At(Anchor.Left, 150, -23);
        // The whole card is the button, under the ID that StatusBar answers with the profile
        // popup.
        card.Clickable(ButtonID.UserProfile);
        return card.Add(new UserProfileHomeUI
        {
            NameTxt = name,
            AvatarImage = avatar,
            TotalStarTxt = totals.IconLabel(Art.Icon("star"), "0", Theme.SmallSize).Label,
            TotalTrophyTxt = totals.IconLabel(Art.Icon("trophy"), "0", Theme.SmallSize).Label,
        });
    }
}
