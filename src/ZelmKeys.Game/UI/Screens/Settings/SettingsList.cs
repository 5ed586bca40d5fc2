/*
 * Group begins a heading and makes it the current group. The other builders get a card from Row,
 * put their control on it and pass the entry to Join, which enters it in that group and in Items.
 * The order of calls therefore decides which heading folds a row and who sees it.
 */
namespace ZelmKeys.UI;

/// <summary>Builds the rows of the settings list. Each row joins the group that was begun last, and shows to whom that does.</summary>
internal sealed class SettingsList(INode content)
{
    private const float RowHeight = 114;
    private const float TextLeft = 120;

    /// <summary>Lifts a row's content clear of the lip along its bottom.</summary>
    private const float Lift = 4;

    /// <summary>
    /// Null until the first call of Group. A row that is built before then belongs to no group and
    /// is visible to everyone.
    /// </summary>
    private SettingGroup? _group;

    public List<SettingItem> Items { get; } = [];

    public void Group(string title, AdvancedVisibility visibility = AdvancedVisibility.AlwaysVisible)
    {
        SceneObject row = content.Box(Theme.ContentWidth, Theme.TouchHeight);
        _group = row.Add(new SettingGroup
        {
            Visiblity = visibility,
            Label = row.Heading(title).Tinted(Theme.Teal).Fill(Theme.Gap, Theme.Step, TextLeft, 0).AlignedLeft(),
            IconArrow = row.Glyph("chevron_down", 44, Theme.Teal).At(Anchor.Right, -42, -6).Transform,
            Toggle = row.Add(new Toggle()),
        });
        // The heading does not go through Join, so it is no member of the group before it and is
        // not folded away with that.
        Items.Add(_group);
    }

    public ToggleSetting Toggle(SettingName key, string glyph, bool reloads = true)
    {
        (Image row, Label label) = Row(glyph, controlWidth: 300);
        return Join(row, new ToggleSetting
        {
            Key = key,
            Label = label,
            ResetSceneOnChange = reloads,
            Toggle = row.Switch().At(Anchor.Right, -Theme.Gap, Lift),
            GroupOn = State(row, "On", Theme.Teal),
            GroupOff = State(row, "Off", Theme.QuietText),
        });
    }

    /// <summary>
    /// The row is 114 + 78 = 192 high, because the slider lies along the bottom, under the label
    /// and the value.
    /// </summary>
    public SliderSetting Slider(SettingName key, string glyph, float min, float max, bool reloads = true, bool isInt = false)
    {
        (Image row, Label label) = Row(glyph, controlWidth: 180, height: RowHeight + 78);
        return Join(row, new SliderSetting
        {
            Key = key,
            Label = label,
            ResetSceneOnChange = reloads,
            IsInt = isInt,
            Format = isInt ? "0" : "0.00",
            Slider = row.Slider(min, max, isInt).AlongBottom(Theme.TouchHeight, Theme.Step, Theme.Gap),
            Value = row.Heading().Tinted(Theme.Teal).Sized(144, RowHeight).At(Anchor.TopRight, -36, Lift).AlignedRight(),
        });
    }

    /// <summary>
    /// There is no choice about reloading here: a changed dropdown always asks for the scene to be
    /// built anew.
    /// </summary>
    public DropdownSettings Dropdown(SettingName key, string glyph)
    {
        (Image row, Label label) = Row(glyph, controlWidth: 468, height: Theme.ButtonHeight);
        Dropdown dropdown = row.Dropdown().At(Anchor.Right, -Theme.Gap, Lift);
        return Join(row, new DropdownSettings { Key = key, Label = label, ResetSceneOnChange = true, Dropdown = dropdown });
    }

    /// <summary>A row that leads somewhere, or does something.</summary>
    public (SettingItem Item, ButtonExtended Button) Link(string text, string glyph)
    {
        (Image row, Label label) = Row(glyph, controlWidth: 180);
        // A plain SettingItem has no key, so the text is set here. The labels of the other rows
        // are written by SettingBase when they are enabled.
        label.Text = text;
        row.Glyph("chevron_right", 44, Theme.QuietText).At(Anchor.Right, -42, Lift);
        return (Join(row, new SettingItem()), row.Clickable());
    }

    /// <summary>
    /// On and Off are placed on the same spot, since ToggleSetting shows just one of them at a
    /// time.
    /// </summary>
    private static SceneObject State(Image row, string text, Color color) =>
        row.Label(text, color: color).Sized(84, 60).At(Anchor.Right, -204, Lift).AlignedRight().Object;

    private (Image Row, Label Label) Row(string glyph, float controlWidth, float height = RowHeight)
    {
        Image row = content.Card().Sized(Theme.ContentWidth, height);
        // In a row higher than ButtonHeight the glyph and label keep to a strip of RowHeight at
        // the top, which leaves the rest to the control. A dropdown's row is exactly ButtonHeight,
        // so its line takes the full height.
        SceneObject line = row.Layer("Line").AlongTop(height > Theme.ButtonHeight ? RowHeight : height);
        line.Glyph(glyph, 60, Theme.QuietText).At(Anchor.Left, 36, Lift);
        // An inset of 2 * Lift = 8 at the bottom raises the middle of the text by 4, level with
        // the glyph. The controlWidth keeps the label clear of the control on the right.
        return (row, line.Heading().Fill(TextLeft, 0, controlWidth, 2 * Lift).AlignedLeft());
    }

    private T Join<T>(Image row, T item)
        where T : SettingItem
    {
        item.Visiblity = _group?.Visiblity ?? AdvancedVisibility.AlwaysVisible;
        _group?.Members.Add(item);
        Items.Add(item);
        return row.Add(item);
    }
}
