/*
 * Builds the interactive controls by assembling child pictures and labels under a node, then
 * adding to the control's box or face a component that holds references to those parts. Switches
 * and checkboxes redraw through the Look callback they hand to their toggle, while sliders, fields
 * and tabs only pass on their parts. A drop-down's list is not built with its field: OptionList is
 * handed over as a template and makes a separate canvas from the drop-down's state at that moment.
 */
namespace ZelmKeys.UI;

/// <summary>Switches, sliders, text fields, drop-downs and tabs.</summary>
public static class ControlKit
{
    private const float KnobTravel = 32;
    private const float KnobSeconds = 0.12f;
    private const float OptionHeight = Theme.TouchHeight;
    private const float ListPadding = Theme.Gap;
    private const float TallestList = 960;

    extension(INode parent)
    {
        public Toggle Switch()
        {
            SceneObject box = parent.Box(168, Theme.TouchHeight);
            Image track = box.Image("toggle_track_off");
            // Starts at the off end, matching the off track, so the picture is right before Look
            // first runs.
            Image knob = track.Image("toggle_knob").At(-KnobTravel, 0);
            return Clicking(box.Add(new Toggle
            {
                Look = isOn =>
                {
                    track.Sprite = Art.Kit(isOn ? "toggle_track_on" : "toggle_track_off");
                    // Ends a slide still under way, so that two quick flips don't leave two tweens
                    // pulling the knob opposite ways.
                    Tweens.Kill(knob.Transform);
                    knob.Transform.TweenAnchoredX(isOn ? KnobTravel : -KnobTravel, KnobSeconds).InRealTime();
                },
            }));
        }

        public Toggle Checkbox()
        {
            SceneObject box = parent.Box(Theme.TouchHeight, Theme.TouchHeight);
            Image mark = box.Image("checkbox_off");
            return Clicking(box.Add(new Toggle { Look = isOn => mark.Sprite = Art.Kit(isOn ? "checkbox_on" : "checkbox_off") }));
        }

        public Slider Slider(float min = 0, float max = 1, bool wholeNumbers = false)
        {
            SceneObject box = parent.Box(600, Theme.TouchHeight);
            // The track is inset 42 at each end and reaches 12 above and below the middle: 516 by
            // 24 in a box 600 wide. Fill and knob are its children, so they are laid out against
            // the track, not the box.
            Image track = box.Image("slider_track").Span(Anchor.Left, Anchor.Right, new Vector2(42, -12), new Vector2(-42, 12));
            Image fill = track.Image("slider_fill").Fill();
            fill.FillMethod = FillMethod.Widen;
            Transform knob = track.Image("slider_knob").Transform;
            return box.Add(new Slider { FillImage = fill, Knob = knob, MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers });
        }

        public InputField TextField(string placeholder, int characterLimit, bool multiline = false)
        {
            Image well = parent.Well().Sized(Theme.DialogContentWidth, multiline ? 336 : 108);
            Label hint = FieldText(well, placeholder, multiline).Tinted(Theme.QuietText.WithAlpha(0.7f));
            Label text = FieldText(well, "", multiline);
            // A child of the text, sized once from its font size; a later change of that size
            // won't resize it.
            Image caret = text.Solid(Theme.Gold).At(Anchor.Center).Sized(4, text.FontSize * 1.2f);
            return well.Add(new InputField { Label = text, Placeholder = hint, Caret = caret, CharacterLimit = characterLimit });
        }

        public Dropdown Dropdown(params IReadOnlyList<string> options)
        {
            Image well = parent.Well().Sized(432, Theme.TouchHeight);
            well.Glyph("chevron_down", 44, Theme.QuietText).At(Anchor.Right, -Theme.Gap);
            return well.Add(new Dropdown { Caption = well.Label().Fill(30, 0, 78, 0).AlignedLeft(), ListTemplate = OptionList, Options = options });
        }

        /// <summary>One tab, for a strip whose owner does the choosing.</summary>
        public TabButton Tab(string category, string? caption = null)
        {
            Image face = parent.Image("tab_off").Sized(240, Theme.TouchHeight).Named(category);
            // Lies over the unselected face and starts clear; its colour state below turns it
            // white to show the tab as chosen.
            Image selected = face.Image("tab_on").Fill().Tinted(Color.Clear);
            Label label = face.Label(caption ?? category, color: Theme.QuietText).Fill(18, 0, 18, 6);
            return face.Add(new TabButton
            {
                Category = category,
                Toggle = face.Add(new Toggle()),
                Label = label,
                ColorStates = [selected.Colors(Color.White, Color.Clear), label.Colors(Theme.Text, Theme.QuietText)],
            });
        }

        /// <summary>A row of equal tabs, of which one is chosen at a time.</summary>
        public TabButtonManager Tabs(params (string Category, string Caption)[] tabs)
        {
            StackLayout row = parent.Row(Theme.Step).Sized(Theme.ContentWidth, Theme.TouchHeight);
            return row.Add(
                new TabButtonManager { ListButtons = [.. tabs.Select(tab => row.Tab(tab.Category, tab.Caption).Flexible())] });
        }
    }

    private static Toggle Clicking(Toggle toggle)
    {
        // ToggleSfx needs its sound element, so that is added to the same object first.
        toggle.Add(new ToggleSfx { Toggle = toggle, SFX = toggle.Add(new SFXElement { AudioEvent = AudioEvent.ButtonDefault }) });
        return toggle;
    }

    /// <summary>
    /// Hint and typed text both come from here, so they share one layout. Multiline text wraps from
    /// the top left; a single line shrinks to fit its box.
    /// </summary>
    private static Label FieldText(Image well, string text, bool multiline) => multiline
        ? well.Paragraph(text).Fill(30).Aligned(Anchor.TopLeft)
        : well.Heading(text).Fill(30, 0, 30, 0).AlignedLeft();

    private static SceneObject OptionList(Dropdown dropdown)
    {
        Canvas canvas = Kit.Screen("Options", Layers.Toasts);
        // Added before the card, so it lies behind it: the card blocks its own presses, and those
        // elsewhere close the list.
        canvas.Layer("Outside").HitArea().Clicked += dropdown.Close;

        Rect field = dropdown.Transform.WorldRect;
        // Three options need three row heights plus padding at both ends. A set ListHeight
        // replaces that sum, but the 960 cap holds for either, and longer lists scroll.
        float height = Math.Min(dropdown.ListHeight ?? ((dropdown.Options.Count * OptionHeight) + (2 * ListPadding)), TallestList);
        // The list hangs from the field's lower edge. With that edge at 500 and a height of 700 it
        // would start at -200, so it is raised to the margin and overlaps the field.
        float bottom = Math.Max(field.Bottom - height, Theme.Margin);
        ScrollView list = canvas.Card().Sized(field.Width, height).At(Anchor.BottomLeft, field.Left, bottom)
            .Blocking().Scroll(0).Fill(ListPadding);
        foreach ((int index, string option) in dropdown.Options.Index())
        {
            SceneObject row = list.Content.Box(field.Width - (2 * ListPadding), OptionHeight);
            row.Label(option, color: index == dropdown.Value ? Theme.Gold : Theme.Text).Fill(Theme.Step).AlignedLeft();
            // Chooses by position, so options with equal text stay distinct.
            row.Clickable().OnClicked(() => dropdown.Choose(index));
        }

        return canvas.Object;
    }
}
