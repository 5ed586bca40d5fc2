/*
 * Builds the player's profile popup as a tree of nodes and returns the component that holds its
 * changing parts. Build makes the frame and a column with the banner on top, then the rows of
 * figures and two titled sections, so the order of these calls sets the order down the page. The
 * helpers each add one piece to the parent they are given and hand back the labels or bars that
 * change later. Those go into the popup, and the edit buttons are wired to it last.
 */
namespace ZelmKeys.Economy;

internal static class UserProfilePopupLayout
{
    private const float Width = Theme.DialogContentWidth;
    private const float RowHeight = 60;

    public static UserProfilePopup Build()
    {
        var frame = new PopupFrame("Profile");
        Dialog dialog = frame.Dialog("Profile").At(0, -24);
        StackLayout page = dialog.Column();

        BannerView banner = page.Banner(Width);
        Image avatar = banner.Avatar(192).At(Anchor.Left, 30);
        KitButton editAvatar = avatar.IconButton("edit", tone: Tone.Gold, size: Theme.TouchHeight).At(Anchor.BottomRight, 36, -18);
        KitButton editCover = banner.IconButton("palette", tone: Tone.Dark, size: Theme.TouchHeight).At(Anchor.BottomRight, -12, 12);

        StackLayout totals = page.Row(36).Sized(Width, 84);
        StackLayout results = page.Row(Theme.Step).Sized(Width, 120);
        StackLayout habits = page.Row(Theme.Step).Sized(Width, 120);
        StackLayout collection = Section(page, "Collection");
        StackLayout records = Section(page, "High scores");

        (Image Tile, Label Value) timePlayed;
        // Initializers run from top to bottom and add their nodes as they go, so moving one also
        // moves its tile within the row. TimePlayed must stay above TimePlayedObj, because it
        // fills the local that the latter reads.
        UserProfilePopup popup = frame.Attach(new UserProfilePopup
        {
            Window = frame.Window,
            Banner = banner,
            AvatarImage = avatar,
            PlayerNameText = banner.Title().Outlined().ForName().Sized(468, 84).AlignedLeft().At(Anchor.Left, 264, 12),
            EditButtons = [editAvatar, editCover],
            TotalStars = totals.Counter("star").Flexible().Label,
            TotalTrophies = totals.Counter("trophy").Flexible().Label,
            PerfectBadges = totals.Counter("perfect").Flexible().Label,
            TotalScore = Statistic(results, "Total score").Value,
            WinRate = Statistic(results, "Win rate").Value,
            PerfectRate = Statistic(results, "Perfect rate").Value,
            PlayCount = Statistic(habits, "Plays").Value,
            SongsWon = Statistic(habits, "Songs won").Value,
            EndlessCompletions = Statistic(habits, "Endless").Value,
            TimePlayed = (timePlayed = Statistic(habits, "Minutes")).Value,
            TimePlayedObj = timePlayed.Tile,
            CollectedSongs = Gauge(collection, "Songs collected", Tone.Teal),
            PlayedSongs = Gauge(collection, "Songs played", Tone.Coral),
            UnlockedItems = Gauge(collection, "Items unlocked", Tone.Gold),
            HighScores = [.. Art.DifficultyTags().Select(tag => HighScore(records, tag))],
        });
        // The handlers are methods of the popup, so they can be attached only once it exists.
        editAvatar.OnClicked(popup.OnClickEditAvatar);
        editCover.OnClicked(popup.OnClickEditCover);
        return popup;
    }

    private static StackLayout Section(INode page, string title)
    {
        StackLayout section = page.Column(0);
        section.Heading(title).Sized(Width, RowHeight).AlignedLeft();
        return section;
    }

    /// <summary>
    /// Hands back the tile as well as its value, so that a caller can address the whole statistic,
    /// as Build does for the minutes.
    /// </summary>
    private static (Image Tile, Label Value) Statistic(INode row, string name)
    {
        Image tile = row.Well().Flexible();
        tile.Caption(name).AlongBottom(36, Theme.Step, Theme.Step);
        return (tile, tile.Heading("0").AlongTop(RowHeight, Theme.Step, Theme.Step));
    }

    /// <summary>
    /// The name takes 0 to 276, the bar 288 to 636 (288 + 348), and the text the last 120 of the
    /// row.
    /// </summary>
    private static (Slider Bar, Label Text) Gauge(INode section, string name, Tone tone)
    {
        SceneObject row = section.Box(Width, RowHeight);
        row.Label(name, color: Theme.QuietText).AlongLeft(276).AlignedLeft();
        return (row.Bar(tone).Sized(348, 42).At(Anchor.Left, 288), row.Label().AlongRight(120).AlignedRight());
    }

    /// <summary>
    /// The song's right inset of 156 is the score's 144 plus a gap of 12.
    /// </summary>
    private static (Label Score, Label Song) HighScore(INode section, Sprite difficulty)
    {
        SceneObject row = section.Box(Width, RowHeight);
        row.Icon(difficulty).At(Anchor.Left);
        return (row.Label("0").AlongRight(144).AlignedRight(), row.Label(color: Theme.QuietText).Fill(216, 0, 156, 0).AlignedLeft());
    }
}
