/*
 * Checks the profile editor: which names are accepted, how the name field handles characters made
 * of several code units, how avatars are unlocked, and how the editor and the profile lead to each
 * other. Open boots to home and opens the editor from the status bar; OpenNameField builds on it
 * and returns the focused, emptied field. Text goes in through host.Type and key presses, and the
 * results are read from the field, the preferences and the profile card at home.
 */
using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ProfileEditorTests
{
    private static UserProfileHomeUI Card => MainUIManager.Instance.UserProfileHomeUI;

    /// <summary>
    /// The lengths sit on the limits: "thirteen long" has 13 characters and "twelve chars" has 12,
    /// its space included. "a!" breaks both rules and gets the length message, so length is judged
    /// before the characters. "Zoë" shows that letters beyond ASCII are allowed.
    /// </summary>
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
        // Six characters were typed, yet the length is refused, because the spaces at the ends do
        // not count and only "Jo" remains.
        Assert.Contains("Username (3-12 characters).", popup.Words());
        Assert.Equal(before, Prefs.GetString(PlayerName.Key));

        // The field has kept its text and focus after the refusal, so this is added to "  Jo " and
        // trims to "Jo Jo".
        host.Type("Jo ");
        host.PressKey(Key.Enter);
        host.PressBack();
        Assert.Equal(("Jo Jo", "Jo Jo"), (Prefs.GetString(PlayerName.Key), Card.NameTxt.Text));
    });

    /// <summary>
    /// A name is given cut into the characters that a reader sees, and with the places between them in the order in which
    /// the arrow key that points the way the name reads visits them from its start (by default, each in turn). From the
    /// start, that key moves the caret on screen the way it points, one character at a time, to the name's other end, and
    /// the other key brings it back the same way. Whatever is typed goes in where the caret stands, and BackSpace and
    /// Delete take a whole character.
    /// </summary>
    [Theory]
    [InlineData("क्ष|त्रि|य")]
    [InlineData("👨‍👩‍👧‍👦")]
    [InlineData("🇰🇷|🇧🇷")]
    [InlineData("ד|ן| |(|D|a|n|)", new[] { 0, 1, 2, 3, 7, 6, 5, 4, 8 })]
    [InlineData("प्रि|या")]
    [InlineData("Z|o|e\u0301|👋🏽")]
    public void The_name_field_edits_a_name_by_the_characters_as_they_are_drawn(string cut, int[]? order = null) => TestDevice.Run(host =>
    {
        string[] parts = cut.Split('|');
        string name = string.Concat(parts);
        // Without a given order, the places are the running lengths in UTF-16 units. Each flag
        // takes 4 units, so the two flags give 0, 4 and 8. In the right-to-left name the Latin
        // word still reads left to right, so the Left key enters it at 7 and leaves it at 4.
        int[] places = order ?? [.. Enumerable.Range(0, parts.Length + 1).Select(k => string.Concat(parts[..k]).Length)];
        InputField field = OpenNameField(host);
        host.Type(name);
        bool readsRightToLeft = order is not null;
        (Key onward, Key back) = readsRightToLeft ? (Key.Left, Key.Right) : (Key.Right, Key.Left);

        host.PressKey(Key.Home);
        List<float> seen = [];
        foreach (int place in places)
        {
            seen.Add(field.Caret.Transform.LocalPosition.X);
            // The typed letter shows where in the text the caret stands, which its position on
            // screen alone would not tell. Backspace then restores the name and the caret before
            // the next move.
            host.Type("x");
            Assert.Equal(name.Insert(place, "x"), field.Text);
            host.PressKey(Key.Backspace);
            host.PressKey(onward);
        }

        // The loop pressed the key once more at the last place, and the caret must not have moved
        // past the end.
        Assert.Equal(seen[^1], field.Caret.Transform.LocalPosition.X);
        // Steps to the left are negated for a right-to-left name, so that a step the way of the
        // key is positive for both directions.
        float[] steps = [.. seen.Zip(seen.Skip(1), (from, to) => (to - from) * (readsRightToLeft ? -1 : 1))];
        Assert.True(steps.All(step => step > 1), $"The caret went {string.Join(", ", steps)} pixels the way of the key.");
        // From one end to the other the caret has to cross the whole drawn width of the text.
        Assert.Equal(field.Label.TextSize.X, Math.Abs(seen[^1] - seen[0]), 1f);
        for (int i = places.Length - 2; i >= 0; i--)
        {
            host.PressKey(back);
            Assert.Equal(seen[i], field.Caret.Transform.LocalPosition.X, 0.01f);
        }

        // One Backspace must remove a whole drawn character, however many units it has, leaving
        // just the first k parts.
        for (int k = parts.Length - 1; k >= 0; k--)
        {
            host.PressKey(Key.End);
            host.PressKey(Key.Backspace);
            Assert.Equal(string.Concat(parts[..k]), field.Text);
        }

        // The loop above has emptied the field, so the name is typed afresh before Delete takes it
        // apart from the front.
        host.Type(name);
        for (int k = 1; k <= parts.Length; k++)
        {
            host.PressKey(Key.Home);
            host.PressKey(Key.Delete);
            Assert.Equal(string.Concat(parts[k..]), field.Text);
        }

        host.Type(name);
        host.PressKey(Key.Enter);
        Assert.Equal(name, Prefs.GetString(PlayerName.Key));
    });

    /// <summary>The field holds 20 UTF-16 units: a family of four emoji is 11 of them, and goes in whole or not at all.</summary>
    [Theory]
    [InlineData("Lee's kin", true)]
    [InlineData("Lee's kins", false)]
    public void A_character_that_would_not_fit_the_name_field_whole_is_refused_whole(string before, bool fits) => TestDevice.Run(host =>
    {
        const string Family = "👨‍👩‍👧‍👦";
        InputField field = OpenNameField(host);
        host.Type(before + Family + "!");
        // "Lee's kin" is 9 units, and 9 + 11 = 20 fills the field, so the "!" is refused. "Lee's
        // kins" is 10, and 21 would not fit, so the family is dropped whole and the "!" still goes
        // in.
        Assert.Equal(fits ? before + Family : before + "!", field.Text);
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

        // Avatar 2 is taken at once. Avatar 6 needs a video, and closing that early leaves 2 in
        // use.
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
        // The journal names the avatar in use when the editor closes, not the others tried before
        // it.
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
        // An editor opened from the profile offers no way to the profile, so the two cannot be
        // stacked on each other without end.
        Assert.DoesNotContain("Profile", host.AwaitPopup<EditUserProfilePopup>().Words());
        // The first Back returns from the editor to the profile, and the second from there to
        // home.
        host.PressBack();
        Assert.Equal(GameState.UserProfile, State);
        host.PressBack();
        Assert.Equal(GameState.Home, State);
        Assert.False(IsOpen<UserProfilePopup>());
    });

    /// <summary>Opens the name for editing, and empties it.</summary>
    private static InputField OpenNameField(HeadlessHost host)
    {
        EditUserProfilePopup popup = Open(host);
        // The name on show is found by its words, so it must equal the stored one.
        host.TapWords(popup, Prefs.GetString(PlayerName.Key));
        InputField field = popup.NameEditor.InputName;
        Assert.True(field.IsFocused);
        field.Text = "";
        return field;
    }

    private static EditUserProfilePopup Open(HeadlessHost host)
    {
        // This boots the game, so a test calls it once, before anything else that it does on the
        // host.
        host.BootToHome();
        host.TapButton(Scene.FindAll<StatusBar>().Single(), ButtonID.UserProfile);
        return host.AwaitPopup<EditUserProfilePopup>();
    }
}
