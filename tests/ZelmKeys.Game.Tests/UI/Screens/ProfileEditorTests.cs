using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ProfileEditorTests
{
    private static UserProfileHomeUI Card => MainUIManager.Instance.UserProfileHomeUI;

    [Theory]
    [InlineData("ab", "Username (3-12 characters).")]
    [InlineData("a!", "Username (3-12 characters).")]
    [InlineData("thirteen long", "Username (3-12 characters).")]
    [InlineData("ab!de", "Username invalid.")]
    [InlineData("<b>me", "Username invalid.")]
    [InlineData("Zoë", null)]
    [InlineData("twelve chars", null)]
    public void A_name_has_three_to_twelve_plain_characters(string name, string? fault) =>
        Assert.Equal(fault, NameEditor.FindFault(name));

    [Fact]
    public void A_refused_name_is_explained_and_can_be_corrected() => TestDevice.Run(host =>
    {
        EditUserProfilePopup popup = Open(host);
        string before = Prefs.GetString(PlayerName.Key);
        host.TapWords(popup, before);
        popup.NameEditor.InputName.Text = "";
        host.Type("  Jo ");
        host.PressKey(Key.Enter);
        host.Advance(0.6);
        Assert.Contains("Username (3-12 characters).", popup.Words());
        Assert.Equal(before, Prefs.GetString(PlayerName.Key));

        host.Type("Jo ");
        host.PressKey(Key.Enter);
        host.PressBack();
        Assert.Equal(("Jo Jo", "Jo Jo"), (Prefs.GetString(PlayerName.Key), Card.NameTxt.Text));
    });

    [Fact]
    public void An_avatar_is_free_or_takes_a_whole_video_or_stays_locked() => TestDevice.Run(host =>
    {
        EditUserProfilePopup popup = Open(host);
        int changes = 0;
        EditUserProfilePopup.OnChangedAvatar += () => changes++;
        Tap(0);
        Tap(11);
        Assert.Equal(0, changes);

        Tap(2);
        Tap(6);
        host.CloseAd();
        Assert.Equal(2, UserItemManager.GetAvatarUserInUse());
        host.Advance(1);
        Tap(6);
        host.WatchAd();
        Assert.True(UserItemManager.IsAvatarUserUnlocked(6));
        Assert.Same(UserItemManager.GetAvatarUserById(6)?.Sprite, Card.AvatarImage.Sprite);

        host.Advance(0.6);
        host.TapWords(popup, "Done");
        Journal.Entry back = Journal.Last("collection_item_back");
        Assert.Equal(("6", "true"), (back["avatar_id"], back["avatar_change"]));

        void Tap(int id)
        {
            host.Click(Scene.FindAll<AvatarCell>().Single(cell => cell.AvatarUser.Id == id));
        }
    });

    [Fact]
    public void The_profile_opens_from_the_editor_and_leads_back_home() => TestDevice.Run(host =>
    {
        host.TapWords(Open(host), "Profile");
        host.AwaitPopup<UserProfilePopup>().OnClickEditAvatar();
        Assert.DoesNotContain("Profile", host.AwaitPopup<EditUserProfilePopup>().Words());
        host.PressBack();
        Assert.Equal(GameState.UserProfile, State);
        host.PressBack();
        Assert.Equal(GameState.Home, State);
        Assert.False(IsOpen<UserProfilePopup>());
    });

    private static EditUserProfilePopup Open(HeadlessHost host)
    {
        host.BootToHome();
        host.TapButton(Scene.FindAll<StatusBar>().Single(), ButtonID.UserProfile);
        return host.AwaitPopup<EditUserProfilePopup>();
    }
}
