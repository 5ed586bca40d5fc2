/*
 * Builds the profile editor: a banner carrying the avatar and the two counters, the name row, the
 * scrolling avatar grid and the buttons. The grid starts empty, because the popup fills it in Show
 * through the row factory it is given. BuildName makes a row with two faces, a view and an edit
 * layer, and leaves the switching between them to the NameEditor.
 */
namespace ZelmKeys.UI;

internal static class EditUserProfilePopupLayout
{
    /// <summary>More than a name may have, so that a long one is explained rather than cut.</summary>
    private const int TypingLimit = 20;

    public static EditUserProfilePopup Build()
    {
        var frame = new PopupFrame("Edit profile");
        Dialog dialog = frame.Dialog("Edit Profile");

        BannerView banner = dialog.Banner(Theme.DialogContentWidth);
        banner.Show(UserItemManager.GetBannerUserInUse());
        Image avatar = banner.Avatar(216);
        Label stars = banner.Counter("star").Sized(192, 72).At(Anchor.BottomLeft, 42, Theme.Gap).Label;
        Label trophies = banner.Counter("trophy").Sized(192, 72).At(Anchor.BottomRight, -Theme.Gap, Theme.Gap).Label;
        NameEditor name = BuildName(dialog.Box(Theme.DialogContentWidth, 108));
        ScrollView avatars = dialog.Box(Theme.DialogContentWidth, 738).Scroll(Theme.Step);

        StackLayout actions = dialog.Row();
        KitButton profile = actions.Button("Profile", glyph: "user").Flexible();
        KitButton done = actions.GoldButton("Done", glyph: "check").Flexible();

        EditUserProfilePopup popup = frame.Attach(new EditUserProfilePopup
        {
            Window = frame.Window,
            AvatarSetCell = SetAvatarCellLayout.Build,
            ScrollRect = avatars,
            AvatarImage = avatar,
            NameEditor = name,
            StatsScoreText = stars,
            TrophyScoreText = trophies,
            ProfileButton = profile,
        });
        // Both buttons close the editor through BackClick; this one first arranges for the profile
        // to open afterwards.
        profile.OnClicked(popup.OnProfileButtonClick);
        done.OnClicked(popup.BackClick);
        return popup;
    }

    private static NameEditor BuildName(SceneObject row)
    {
        Image view = row.Well().Fill();
        view.Glyph("edit", 54, Theme.Teal).At(Anchor.Right, -30);

        // Lies in the same row as the view and starts hidden, since NameEditor shows one of the
        // two at a time.
        SceneObject edit = row.Layer("Edit").Hidden();
        // The inset of 120 keeps the field clear of the confirm button on the right.
        InputField field = edit.TextField("Your name", TypingLimit).Fill(0, 0, 120, 0);
        KitButton confirm = edit.IconButton("check", tone: Tone.Teal).At(Anchor.Right);

        NameEditor editor = row.Add(new NameEditor
        {
            ViewName = view.Object,
            EditName = edit,
            UserNameText = view.Heading().ForName().Fill(96, 0, 96, 0),
            InputName = field,
            ToastName = row.Toast().Sized(600, Theme.TouchHeight).At(Anchor.Top, 0, 108),
        });
        // The whole well opens the editor, not just the pencil glyph.
        view.Clickable().OnClicked(editor.OnClickEditName);
        confirm.OnClicked(editor.OnConfirmEditName);
        return editor;
    }
}
