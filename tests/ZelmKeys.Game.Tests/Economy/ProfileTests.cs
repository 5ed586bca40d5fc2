/*
 * Checks the country names and the two forms of the profile popup. The player's own profile is a
 * game state with an editor on top of it, while another player's is shown over home without
 * changing the state and must fit foreign values to the local songs, avatars and score rows.
 */
using static ZelmKeys.Game.Tests.CollectionSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// Lower case finds the same country as upper case; an unknown code and null both give the
    /// general word.
    /// </summary>
    [Theory]
    [InlineData("kr", "South Korea")]
    [InlineData("XK", "Country")]
    [InlineData(null, "Country")]
    public void Countries_are_named_whatever_the_case_of_their_code(string? code, string name) =>
        Assert.Equal(name, CountryHelper.GetCountryName(code));

    [Fact]
    public void The_own_profile_is_a_state_of_the_game_and_follows_its_editor() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        // The stored 100 is shown divided by 60: 100 / 60 = 1.67.
        Prefs.SetFloat(PlayRecord.TotalPlaytimeKey, 100);
        PopupManager.ShowUserProfile();
        host.Advance(0.5);
        UserProfilePopup profile = The<UserProfilePopup>();
        Assert.Equal((GameState.UserProfile, "1.67", "0%"), (State, profile.TimePlayed.Text, profile.PerfectRate.Text));

        host.Click((Component)profile.EditButtons[0]);
        AvatarCell fox = Scene.FindAll<AvatarCell>().Single(cell => cell.AvatarUser.Id == 1);
        host.Click(fox);
        Assert.Same(fox.AvatarUser.Sprite, profile.AvatarImage.Sprite);

        // The first Escape closes the editor and the second the profile, which brings the state
        // back to Home.
        host.PressKey(Key.Escape);
        host.Advance(0.5);
        host.PressKey(Key.Escape);
        Assert.Equal(GameState.Home, State);
    });

    [Fact]
    public void Another_players_profile_is_held_to_what_this_game_has() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        // Avatar 99 does not exist and falls back to avatar 0, and 120 collected songs are cut to
        // the number the game has. Best scores go by id into five rows counted from 0, so id 1
        // fills the second row and id 7 is dropped.
        PopupManager.ShowViewUserProfile(null, new UserProfile
        {
            Cover = 3,
            Avatar = 99,
            WinRate = 66.666f,
            Progress = new Progress(SongCollect: 120, SongPlay: 1, ShopUnlock: 0),
            BestScore = [new(1, 900, "Canon"), new(7, 5, "Nowhere")],
        });
        UserProfilePopup profile = The<UserProfilePopup>();
        int songs = SongManager.GetToalSong();
        Assert.Equal(($"{songs}/{songs}", "66.67%"), (profile.CollectedSongs.Text.Text, profile.WinRate.Text));
        Assert.Equal(["0", "900", "0", "0", "0"], profile.HighScores.Select(row => row.Score.Text));
        Assert.Same(UserItemManager.GetAvatarUserById(0)?.Sprite, profile.AvatarImage.Sprite);
        Assert.True(profile.Banner.BannerImage.IsRunning);
        Assert.Equal((GameState.Home, false), (State, profile.TimePlayedObj.Object.IsActive));
    });
}
