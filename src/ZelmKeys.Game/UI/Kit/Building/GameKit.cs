namespace ZelmKeys.UI;

/// <summary>Small pieces that several of the game's screens have in common.</summary>
public static class GameKit
{
    extension(INode parent)
    {
        /// <summary>A message that is hidden until it is shown.</summary>
        public Toast Toast(string text = "")
        {
            Plate box = parent.Tooltip(text).Floating().Hidden();
            return box.Add(new Toast { Label = box.Label });
        }

        /// <summary>A song's stars, points or trophies, side by side in the middle of the parent.</summary>
        public IReadOnlyList<SpriteStates> RecordRow(float size, string icon = "star") =>
        [
            .. Enumerable.Range(0, ScoresManager.MaxStars)
                .Select(index => parent.Mark(icon, size).At((index - ((ScoresManager.MaxStars - 1) / 2f)) * size * 1.08f, 0)),
        ];

        /// <summary>A card with a picture over its name, that leads somewhere.</summary>
        public ButtonExtended Shortcut(string icon, string name, ButtonID id)
        {
            Image card = parent.Card().Sized(204, 168).Named(name + " shortcut");
            card.Icon(icon).Fill(12, 12, 12, 60);
            card.Label(name, Theme.SmallSize).AlongBottom(42, 18, Theme.Step);
            return card.Clickable(id);
        }
    }

    /// <summary>Shows every mark of the row, and fills the first <paramref name="count"/>.</summary>
    public static void ShowRecord(this IReadOnlyList<SpriteStates> row, int count)
    {
        for (int i = 0; i < row.Count; i++)
        {
            row[i].Object.SetActive(true);
            row[i].SetActive(i < count);
        }
    }

    /// <summary>Makes it swell and shrink for as long as it is shown.</summary>
    public static T Pulsing<T>(this T node, float swell = 0.05f, float seconds = 1.4f)
        where T : INode
    {
        Transform transform = node.Transform;
        var pulse = new AnimationClip("pulse", seconds, fraction =>
            transform.LocalScale = new Vector2(1 + (swell * (1 - MathF.Cos(fraction * MathF.Tau)) / 2)));
        node.Object.Add(new FrameAnimator(pulse with { Loops = true }) { UsesRealTime = true });
        return node;
    }
}
