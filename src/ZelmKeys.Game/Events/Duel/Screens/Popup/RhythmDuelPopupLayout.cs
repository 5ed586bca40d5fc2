/*
 * Builds the duel popup from nested boxes and hands the finished pieces to the components that
 * drive them. Build makes the scoreboard, the text, the chests and the action row first, because
 * the popup takes them as required properties, and connects the buttons last, because their
 * handlers are methods of the popup. Chests are connected to their own cells instead. Nothing here
 * reads the duel's state: names, counts, prices and visibility are placeholders until the popup's
 * first SetData.
 */
namespace ZelmKeys.Events;

internal static class RhythmDuelPopupLayout
{
    private const float Width = Theme.DialogContentWidth;
    /// <summary>
    /// Must equal StagePitch in ChestToast, which moves the tooltip by that distance; if they
    /// differ, it points beside the outer chests.
    /// </summary>
    private const float ChestPitch = 275;

    public static RhythmDuelPopup Build()
    {
        var frame = new PopupFrame("Rhythm duel");
        Dialog dialog = frame.Dialog("Rhythm Duel", Tone.Coral);
        dialog.IconButton("info", size: Theme.TouchHeight).Floating().At(Anchor.TopLeft, -24, 36)
            .OnClicked(RhythmDuelPopup.OnInfoButtonClick);
        DuelScoreboard scoreboard = Scoreboard(dialog.Box(Width, 552));
        Label content = dialog.Paragraph().Sized(Width, 126);
        RhythmDuelItemStage[] chests = Chests(dialog.Box(Width, 288));

        // The four buttons and the rest notice all go into this one box, since the popup shows
        // just one of them at a time.
        SceneObject actions = dialog.Box(Width, Theme.ButtonHeight);
        // The buttons are silent by themselves because the popup's handlers play the sounds; a
        // default click would be heard on top.
        RhythmDuelPopup popup = frame.Attach(new RhythmDuelPopup
        {
            Window = frame.Window,
            Scoreboard = scoreboard,
            Content = content,
            ListItemStage = chests,
            PlayButton = actions.GoldButton("Play", glyph: "play").WithSound(null).PressedByEnter(),
            JoinButton = actions.JoinButton(Tone.Gold, coinSize: 48),
            ClaimButton = actions.GoldButton("Claim", glyph: "gift").WithSound(null).PressedByEnter(),
            ContinueButton = actions.GoldButton("Continue").WithSound(null).PressedByEnter(),
            RestNotice = actions.IconLabel(Art.Icon("calendar"), "A new duel starts at 07:00").Object,
        });
        popup.PlayButton.OnClicked(popup.OnPlayButtonClick);
        // JoinButton wraps its KitButton, so Enter and the click are bound on the inner button,
        // while the others took Enter when they were made.
        popup.JoinButton.Button.PressedByEnter().OnClicked(popup.OnJoinButtonClick);
        popup.ClaimButton.OnClicked(popup.OnClaimStageButtonClick);
        popup.ContinueButton.OnClicked(popup.OnContinueButtonClick);
        return popup;
    }

    private static DuelScoreboard Scoreboard(SceneObject board)
    {
        Image arena = board.Image(Sprite.Load("Art/Duel/arena")).At(Anchor.Top, 0, -60);
        arena.Icon("versus", 180).At(0, 12);
        // The two counts and the note icons are children of the bar, so they move with it if it is
        // placed elsewhere.
        Slider bar = board.TugBar(Width - 48, 72).At(Anchor.Bottom, 0, 6);
        bar.Icon("duel_note", 96).At(Anchor.Left, -30);
        bar.Icon("duel_note", 96).At(Anchor.Right, 30);
        // Both clocks take the same spot, which works because UpdateClock turns one on and the
        // other off. The first side is the player in teal on the left, matching the bar, whose
        // teal fill is the player's share.
        return board.Add(new DuelScoreboard
        {
            AvatarUser1 = arena.Duellist(192, Theme.Teal, Theme.HeadingSize, 276).At(-216, 26),
            AvatarUser2 = arena.Duellist(192, Theme.Coral, Theme.HeadingSize, 276).At(216, 26),
            TxtCountToken1 = bar.Label("0", Theme.HeadingSize, Theme.DarkText).AlongLeft(144, 84).AlignedLeft(),
            TxtCountToken2 = bar.Label("0", Theme.HeadingSize, Theme.DarkText).AlongRight(144, 84).AlignedRight(),
            SliderUser2 = bar,
            SliderMargin = 0.35f,
            ClockInWait = board.Counter("calendar").Sized(276, 72).At(Anchor.Top, 0, 24),
            ClockInStage = board.Counter("timer").Sized(276, 72).At(Anchor.Top, 0, 24),
            SwellsInSearch = true,
        });
    }

    private static RhythmDuelItemStage[] Chests(SceneObject row)
    {
        SceneObject cells = row.Layer("Chests");
        // Made before the chests, since each cell needs it, yet after the layer that holds them,
        // so it follows that layer among the row's children.
        ChestToast toast = Tooltip(row.Box().At(0, 138));
        // The arrows stand midway between neighbours, at -137.5 and 137.5.
        cells.Glyph("chevron_right", 44, Theme.QuietText).At(-ChestPitch / 2, 0);
        cells.Glyph("chevron_right", 44, Theme.QuietText).At(ChestPitch / 2, 0);
        // Index 0, 1 and 2 become stage 1, 2 and 3 at -275, 0 and 275. The array must stay in
        // stage order, because the popup's claim button looks a chest up by its stage less one.
        return [.. ChestArt.Looks.Select((look, i) => Chest(cells, i + 1, look.SkinName, toast).At((i - 1) * ChestPitch, 0))];
    }

    private static RhythmDuelItemStage Chest(INode parent, int stage, string skin, ChestToast toast)
    {
        Image card = parent.Well().Sized(228, 288).Named($"Stage {stage}");
        // The light effects are children of the two card images, so switching Glow or Shine off in
        // SetData hides a frame together with its light.
        Image glow = card.Image("card_selected").Fill();
        glow.Glow(Theme.Teal.WithAlpha(0.6f), 228).At(0, 12);
        Image shine = card.Image("card_gold").Fill();
        shine.Glow(Theme.Gold.WithAlpha(0.7f), 264).At(0, 12);
        shine.Rays(324).At(0, 12);
        Sprite closed = ChestArt.Picture(skin, "closed");
        Image chest = card.Image(closed).Scaled(0.92f).At(Anchor.Bottom, 0, 54);
        card.Label($"Stage {stage}", Theme.SmallSize).AlongBottom(48, 15);

        RhythmDuelItemStage cell = card.Add(new RhythmDuelItemStage
        {
            StageIndex = stage,
            ChestImage = chest,
            ChestCloseSprite = closed,
            ChestOpenSprite = ChestArt.Picture(skin, "open"),
            LockImage = card.Icon("lock", 72).At(Anchor.TopRight, 12, 12),
            IconLock = Art.Icon("lock"),
            IconCheck = Art.Icon("check"),
            Shine = shine.Object,
            Glow = glow.Object,
            ClaimButton = card.Badge("Claim", Tone.Teal).At(0, 144).Object,
            Toast = toast,
        });
        // The whole card takes the press, whatever the chest's state, and the Claim badge is only
        // a sign. BtnListenerClaim plays the sound, hence none here.
        card.Clickable().WithSound(null).OnClicked(cell.BtnListenerClaim);
        return cell;
    }

    private static ChestToast Tooltip(SceneObject parent)
    {
        const float Height = 168;
        SceneObject toast = parent.Box().Named("Contents");
        // Starts invisible, as Flash changes nothing but the alpha of this group.
        toast.Group().Alpha = 0;
        // The width starts at 0 and is left to the hugging layout, so it follows the rewards. This
        // bubble is the toast's Content, whose pivot decides which way it grows: 0 for stage 1, to
        // the right, and 1 for stage 3, to the left.
        Image bubble = toast.Image("bubble_dark").Sized(0, Height);
        bubble.Add(new StackLayout(Axis.Horizontal) { Hugs = true, Spacing = Theme.Step, Padding = new Insets(24, 0, 24, 0) });
        // The tail hangs at 18 - 84 = -66 from the middle, and stays out of the bubble so that it
        // keeps pointing at the chest when the bubble shifts sideways.
        toast.Image("bubble_dark_tail").At(0, 18 - (Height / 2));
        return toast.Add(new ChestToast
        {
            Content = bubble.Transform,
            Group = toast.Group(),
            RewardItems = [.. Enumerable.Range(0, 4).Select(_ => TooltipRow(bubble))],
            RewardItemsSprites = ChestArt.RewardIcons,
        });
    }

    /// <summary>
    /// Starts without a picture; ChestToast.SetData hands the rows to RewardItem.Fill for each
    /// chest pressed, so they are reused and not rebuilt.
    /// </summary>
    private static RewardItem TooltipRow(INode parent)
    {
        SceneObject row = parent.Box(108, 138);
        return row.Add(new RewardItem
        {
            RewardImage = row.Icon(sprite: null, 96).At(Anchor.Top),
            RewardText = row.Label().AlongBottom(42),
        });
    }
}
