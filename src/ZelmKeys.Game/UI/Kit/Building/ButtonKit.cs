namespace ZelmKeys.UI;

/// <summary>Buttons that sink, click and ignore a second press for half a second.</summary>
public static class ButtonKit
{
    /// <summary>The edge along a button's bottom, which its content stays above.</summary>
    private const float Lip = 10;

    extension(INode parent)
    {
        /// <summary>A secondary button, or one in another tone.</summary>
        /// <param name="glyph">One of <see cref="Art.Glyph"/>, before the text.</param>
        public KitButton Button(string text, ButtonID id = ButtonID.None, string? glyph = null, Tone? tone = null) =>
            Assemble(parent, "button", tone ?? Tone.Violet, id, text, glyph is null ? null : Art.Glyph(glyph), tintsIcon: true);

        /// <summary>The one main action of a screen.</summary>
        public KitButton GoldButton(string text, ButtonID id = ButtonID.None, string? glyph = null) =>
            parent.Button(text, id, glyph, Tone.Gold);

        /// <summary>An action that plays a rewarded video.</summary>
        public KitButton VideoButton(string text, ButtonID id = ButtonID.None, Tone? tone = null) =>
            parent.Button(text, id, "video", tone ?? Tone.Teal);

        /// <summary>A price after its currency's icon.</summary>
        public KitButton PriceButton(int price, ButtonID id = ButtonID.None, Tone? tone = null, string icon = "coin")
        {
            KitButton button = Assemble(parent, "button", tone ?? Tone.Violet, id, "", Art.Icon(icon), tintsIcon: false);
            button.Label.SetNumber(price, "N0");
            return button;
        }

        /// <summary>A round button with one of <see cref="Art.Glyph"/>.</summary>
        public KitButton IconButton(string glyph, ButtonID id = ButtonID.None, Tone? tone = null, float size = 108) =>
            Assemble(parent, "round", tone ?? Tone.Violet, id, "", Art.Glyph(glyph), tintsIcon: true).Sized(size).Named(glyph);

        /// <summary>A quiet choice, such as "No thanks": only its text shows.</summary>
        public KitButton LinkButton(string text, ButtonID id = ButtonID.None)
        {
            KitButton button = parent.Button(text, id, tone: Tone.Disabled).Sized(Theme.ButtonWidth, Theme.TouchHeight);
            button.Face.Enabled = false;
            return button;
        }
    }

    extension(INode node)
    {
        /// <summary>Makes a card, a picture or a box of your own a button.</summary>
        public ButtonExtended Clickable(ButtonID id = ButtonID.None) =>
            node.Object.Add(new ButtonExtended { Id = id, Button = node.HitArea(), SFX = ClickSound(node, id) });

        /// <summary>As <see cref="Clickable"/>, with the window pack's manner of blocking.</summary>
        public PackButtonExtended PackClickable(ButtonID id = ButtonID.None) =>
            node.Object.Add(new PackButtonExtended { Id = id, Button = node.HitArea(), SFX = ClickSound(node, id) });

        /// <summary>Makes the node's rectangle report clicks, with no sound, movement or guard.</summary>
        public Button HitArea() => node.Object.Add(new Button());

        /// <summary>Guards the given buttons together; with none given, all those below the node that have an identity.</summary>
        public ButtonManager ButtonGroup(params ButtonBase[] buttons) => node.Object.Add(new ButtonManager
        {
            Buttons = buttons.Length > 0
                ? buttons
                : node.Object.GetAllInTree<ButtonBase>(includeInactive: true).FindAll(b => b.Id != ButtonID.None),
        });
    }

    extension<T>(T button) where T : ButtonBase
    {
        public T OnClicked(Action action)
        {
            button.OnClick += _ => action();
            return button;
        }

        /// <summary>Lets Enter press it while nothing covers it, and says so with a key cap.</summary>
        public T PressedByEnter()
        {
            // A kit button shows the key after its text, any other on its corner.
            if (button is KitButton { Label.Object.Parent: { } content })
            {
                content.EnterCap();
            }
            else
            {
                button.EnterCap().At(Anchor.TopRight, -Theme.Margin, -Theme.Step);
            }

            button.Add(new EnterKey { Target = button.Button });
            return button;
        }

        /// <summary>Changes its click; null silences it, for a handler that plays a sound of its own.</summary>
        public T WithSound(AudioEvent? sound)
        {
            button.SFX = sound is { } audioEvent ? button.Add(new SFXElement { AudioEvent = audioEvent }) : null;
            return button;
        }
    }

    /// <summary>Gives it a dot that shows until it has been pressed once.</summary>
    public static T WithFirstUseDot<T>(this T button)
        where T : ButtonExtended
    {
        button.ButtonTurorial = button.Add(new ButtonTurorial { Id = button.Id, DotObj = button.Dot().Object });
        return button;
    }

    private static SFXElement ClickSound(INode node, ButtonID id) =>
        node.Object.Add(new SFXElement { AudioEvent = id == ButtonID.Back ? AudioEvent.ButtonBack : AudioEvent.ButtonDefault });

    private static KitButton Assemble(INode parent, string shape, Tone tone, ButtonID id, string text, Sprite? icon, bool tintsIcon)
    {
        Image face = parent.Image(tone.Of(shape)).Sized(Theme.ButtonWidth, Theme.ButtonHeight).Named(text + " button");
        StackLayout content = face.Row(Theme.Step).Fill(0, 0, 0, Lip);
        KitButton button = face.Add(new KitButton
        {
            Id = id,
            Button = face.HitArea(),
            SFX = ClickSound(face, id),
            Face = face,
            Shape = shape,
            Icon = content.Icon(icon),
            TintsIcon = tintsIcon,
            Label = content.Label(text, Theme.HeadingSize),
        });
        button.Icon.SetActive(icon is not null);
        button.Label.SetActive(shape != "round");
        button.Tone = tone;
        return button;
    }
}
