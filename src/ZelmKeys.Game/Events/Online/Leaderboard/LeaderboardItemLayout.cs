/*
 * Builds the node tree of a leaderboard row and attaches the LeaderboardItem that fills it. The
 * overload without arguments serves as the list's factory for cells, while the other dresses an
 * existing node and is used for the pinned row. Both give the same look, so a change here shows in
 * both places.
 */
namespace ZelmKeys.Events;

internal static class LeaderboardItemLayout
{
    private static readonly Color Silver = Color.Hex("#DCDDF5");
    private static readonly Color Bronze = Color.Hex("#F0A868");

    public static LeaderboardItem Build() => Build(new SceneObject("Player"));

    public static LeaderboardItem Build(SceneObject row)
    {
        SceneObject content = row.Layer("Content");
        content.Card().Fill();
        Image me = content.Image("card_selected").Fill();
        SceneObject face = content.Layer("Face").Fill(0, 0, 0, 8);
        Image rim = face.Image("outline_36").Fill();
        Label rank = face.Heading().AlongLeft(114, 18);
        Image medal = face.Icon(sprite: null, 108).At(Anchor.Left, 21);
        Image ring = face.Image("circle").Sized(114).At(Anchor.Left, 144);
        Label score = face.Heading().AlongRight(228, 36).AlignedRight();

        SceneObject gap = row.Layer("Gap").Hidden();
        gap.Divider();

        // The states are indexed by rank: 1 to 3 hide the number and bring a medal and its metal
        // colour. Entry 0 serves the pinned row, whose Rank stays 0, so it shows a number and no
        // medal even for a player in the top three.
        return row.Add(new LeaderboardItem
        {
            RankText = rank,
            AvatarImage = ring.Icon(UserItemManager.GetAvatarUserById(0)?.Sprite).Fill(6),
            UserNameText = face.Heading().Fill(282, 12, 276, 66).AlignedLeft().ForName(),
            ToalScoreText = score,
            TrophyText = Tally(face, "trophy", 282),
            StarText = Tally(face, "star", 450),
            ContentObject = content,
            EmptyObject = gap,
            MeObject = me.Object,
            GraphicStates =
            [
                row.Add(new ActiveStates { GraphicObject = rank.Object, InactiveIn = [1, 2, 3] }),
                row.Add(new SpriteUIStates
                {
                    Graphic = medal,
                    Sprites = [null, Art.Icon("medal_gold"), Art.Icon("medal_silver"), Art.Icon("medal_bronze")],
                }),
                Metals(rim, Color.Clear),
                Metals(ring, Theme.Hairline),
                Metals(score, Theme.Text),
            ],
        });
    }

    /// <summary>
    /// Puts an icon at x and its number 54 further right. For the trophies at 282 the number spans
    /// 336 to 438, which ends just short of the star at 450.
    /// </summary>
    private static Label Tally(INode face, string icon, float x)
    {
        face.Icon(icon, 44).At(Anchor.BottomLeft, x, 18);
        return face.Label(color: Theme.QuietText).Sized(102, 44).At(Anchor.BottomLeft, x + 54, 18).AlignedLeft();
    }

    /// <summary>
    /// The plain colour is both entry 0 and the default, so a reused row loses its metal when it
    /// moves on to a lower rank.
    /// </summary>
    private static ColorStates Metals(Renderer graphic, Color others) => graphic.Add(new ColorStates
    {
        Graphic = graphic,
        Colors = [others, Theme.Gold, Silver, Bronze],
        DefaultColor = others,
    });
}
