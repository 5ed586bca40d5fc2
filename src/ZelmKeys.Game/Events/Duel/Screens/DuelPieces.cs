namespace ZelmKeys.Events;

/// <summary>The pieces that the duel's button, popup and strip share.</summary>
internal static class DuelPieces
{
    /// <summary>A price that the player cannot pay; it reads on gold and on teal.</summary>
    private static readonly Color TooDear = Color.Hex("#9B0F35");

    extension(INode parent)
    {
        /// <summary>A round picture in a ring, over a name.</summary>
        public RhythmDuelAvatarUser Duellist(float side, Color color, float nameSize, float nameWidth)
        {
            SceneObject cell = parent.Box(side, side);
            cell.Image("circle").Fill(-side / 24).Tinted(color);
            return cell.Add(new RhythmDuelAvatarUser
            {
                AvatarUser = cell.Icon(sprite: null).Fill(),
                NameUser = cell.Label("", nameSize).Outlined().ForName()
                    .Sized(nameWidth, nameSize * 1.4f).At(0, -(side * 0.54f) - (nameSize * 0.66f)),
            });
        }

        /// <summary>A bar that is teal as far as the player's share goes, and coral from there.</summary>
        public Slider TugBar(float width, float height)
        {
            Image track = parent.Image("bar_track").Sized(width, height);
            Image rival = track.Image(Tone.Coral.Of("bar_fill")).Fill(6);

            // The fill's round end reaches past the knob's middle, so that no coral shows beside it.
            Image fill = rival.Image(Tone.Teal.Of("bar_fill")).Fill(0, 0, -height / 2, 0);
            fill.FillMethod = FillMethod.Widen;
            Image front = rival.Image("round_gold").Sized(height + 6);
            front.Glyph("bolt", height * 0.6f, Theme.TextOnGold).At(0, 3);
            return track.Add(new Slider { FillImage = fill, Knob = front.Transform, Interactable = false, Value = 0.5f });
        }

        public DuelJoinButton JoinButton(Tone tone, int coinSize)
        {
            KitButton button = parent.Button("Join", tone: tone).WithSound(null);
            return button.Add(new DuelJoinButton
            {
                Button = button,
                CoinSize = coinSize,
                Look = button.Label.Rich().Colors(tone.Ink, TooDear),
            });
        }
    }
}
