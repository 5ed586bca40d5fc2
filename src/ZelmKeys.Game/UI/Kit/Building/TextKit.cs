namespace ZelmKeys.UI;

/// <summary>Labels in the theme's sizes, and the small things made of a label and a picture.</summary>
public static class TextKit
{
    /// <summary>As low as the key cap's picture allows, to sit inside a button beside its text.</summary>
    private const float EnterCapHeight = 66;

    static TextKit()
    {
        RichText.RegisterSprite("Star", Art.Icon("star"));
        RichText.RegisterSprite("Coin", Art.Icon("coin"));
    }

    extension(INode parent)
    {
        /// <summary>One line. It hugs its text until it is given a box, and then shrinks to fit that.</summary>
        public Label Label(string text = "", float size = Theme.BodySize, Color? color = null) =>
            parent.Object.Child("Label")
                .Add(new Label { Text = text, FontSize = size, Color = color ?? Theme.Text, MaxWidth = Theme.ContentWidth });

        public Label Title(string text = "") => parent.Label(text, Theme.TitleSize).With(Theme.Shadow);

        public Label Heading(string text = "") => parent.Label(text, Theme.HeadingSize);

        /// <summary>Small, quiet text.</summary>
        public Label Caption(string text = "") => parent.Label(text, Theme.SmallSize, Theme.QuietText);

        /// <summary>Text that wraps at a width and grows downwards.</summary>
        public Label Paragraph(string text = "", float width = Theme.DialogContentWidth, float size = Theme.BodySize, Color? color = null)
        {
            Label paragraph = parent.Label(text, size, color).Sized(width, 0);
            paragraph.Wraps = true;
            return paragraph;
        }

        /// <summary>A line in a box of its own, which scrolls instead of shrinking when it is too long.</summary>
        public AnimatedText Marquee(float size = Theme.HeadingSize, Alignment alignment = Alignment.Left, Color? color = null)
        {
            SceneObject box = parent.Box(480, size * 1.4f);
            Label label = box.Label("", size, color);
            label.MaxWidth = float.PositiveInfinity;
            box.Add(new RectMask());
            return box.Add(new AnimatedText { Label = label, Rect = box.Transform, DefaultAlignment = alignment });
        }

        /// <summary>An icon and a text side by side, as wide as they are.</summary>
        public IconLabel IconLabel(Sprite icon, string text = "", float size = Theme.HeadingSize)
        {
            float height = size * 1.4f;
            StackLayout row = parent.Row(Theme.Step).Hugging().Sized(0, height);
            return row.Add(new IconLabel { Icon = row.Icon(icon, height), Label = row.Label(text, size) });
        }

        /// <summary>An amount in a dark capsule, with its icon over the left end.</summary>
        public IconLabel Counter(string icon, string text = "0")
        {
            Image pill = parent.Image("pill").Sized(240, 72);
            return pill.Add(
                new IconLabel { Icon = pill.Icon(icon, 84).At(Anchor.Left, -12), Label = pill.Label(text).Fill(78, 0, 24, 0) });
        }

        /// <summary>A small coloured tag or count, as wide as its text.</summary>
        public Plate Badge(string text, Tone? tone = null)
        {
            tone ??= Tone.Coral;
            return HuggingPlate(parent.Image(tone.Of("badge")), text, Theme.SmallSize, tone.Ink, new Insets(20, 0, 20, 2));
        }

        /// <summary>A key of the keyboard, as wide as its name.</summary>
        public Plate KeyCap(string name) =>
            HuggingPlate(parent.Image("key_cap"), name, Theme.HeadingSize, Theme.DarkText, new Insets(33, 0, 33, 16));

        /// <summary>The small key cap that marks what Enter presses.</summary>
        public Plate EnterCap() =>
            HuggingPlate(parent.Image("key_cap").Sized(0, EnterCapHeight), "Enter", Theme.SmallSize, Theme.DarkText, new Insets(18, 0, 18, 10));

        /// <summary>A title on a ribbon. Change only its width.</summary>
        public Plate Ribbon(string title, Tone? tone = null)
        {
            tone ??= Tone.Violet;
            Image ribbon = parent.Image(tone.Of("ribbon")).Sized(768, 144);
            Label label = ribbon.Label(title, Theme.TitleSize - 4, tone == Tone.Coral ? Theme.Text : tone.Ink).Fill(126, 12, 126, 42);
            return ribbon.Add(new Plate { Face = ribbon, Label = label.Color == Theme.Text ? label.With(Theme.Shadow) : label });
        }

        /// <summary>A short message in a dark box.</summary>
        public Plate Tooltip(string text = "")
        {
            Image box = parent.Image("bubble_dark").Sized(720, 132);
            return box.Add(new Plate { Face = box, Label = box.Paragraph(text).Fill(36, 12, 36, 12) });
        }

        /// <summary>A spot illustration with a line below it, for an empty, offline or failed state.</summary>
        public IconLabel Illustration(string spot, string text)
        {
            StackLayout column = parent.Column(Theme.Step);
            return column.Add(new IconLabel { Icon = column.Icon(spot), Label = column.Paragraph(text, color: Theme.QuietText) });
        }
    }

    extension(Label label)
    {
        public Label AlignedLeft() => label.Aligned(Anchor.Left);

        public Label AlignedRight() => label.Aligned(Anchor.Right);

        public Label Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        public Label With(TextEffect effect)
        {
            label.Effect = effect;
            return label;
        }

        /// <summary>For text over art.</summary>
        public Label Outlined() => label.With(Theme.Outline);

        /// <summary>
        /// For a player's name, which may be of any length: it shrinks no smaller than the smallest type, and past that
        /// is cut with an ellipsis.
        /// </summary>
        public Label ForName()
        {
            label.SmallestFontSize = Theme.SmallSize;
            return label;
        }

        /// <summary>Reads markup in its text, which must then be the game's own.</summary>
        public Label Rich()
        {
            label.HasMarkup = true;
            return label;
        }
    }

    private static Plate HuggingPlate(Image face, string text, float size, Color ink, Insets padding)
    {
        face.Add(new StackLayout(Axis.Horizontal) { Hugs = true, Padding = padding });
        return face.Add(new Plate { Face = face, Label = face.Label(text, size, ink) });
    }
}
