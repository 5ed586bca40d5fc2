/*
 * Fills one recycled cell of the hall list and answers its buttons. The cell stores only an index;
 * the card and the hall's state are looked up through the owner whenever they are needed.
 * SetHallIndex therefore has to come before UpdateUI. An index below the number of completed halls
 * means built, an equal one being built, and a higher one locked.
 */
namespace ZelmKeys.Events;

/// <summary>A hall in the list: built, being built, or still locked.</summary>
public sealed class ConcertHall : ItemBaseView
{
    public required ConcertHallContainer Owner { get; init; }

    public required Image ConcertHallImage { get; init; }

    public required ColorState ImageColor { get; init; }

    public required Image Face { get; init; }

    public required Label Number { get; init; }

    public required Label ConcertHallName { get; init; }

    public required SceneObject LockIcon { get; init; }

    public required Label LockText { get; init; }

    /// <summary>The mark of a built hall.</summary>
    public required SceneObject Unlocked { get; init; }

    public required ProgressionBar ProgressionBar { get; init; }

    public required ButtonExtended ViewButton { get; init; }

    public required KitButton BuildButton { get; init; }

    /// <summary>The link to the hall below.</summary>
    public required Image Line { get; init; }

    /// <summary>Its place in the journey.</summary>
    public int ConcertHallIndex { get; private set; }

    private ConcertHallCard Card => Owner.GetListConcertHalls()[ConcertHallIndex];

    /// <summary>
    /// Valid only from index 1 upwards. A locked hall meets that, as its index is above the
    /// completed number.
    /// </summary>
    private ConcertHallCard CardBefore => Owner.GetListConcertHalls()[ConcertHallIndex - 1];

    /// <summary>
    /// The index counts from 0, so with 2 halls completed the one at index 2 is being built. When
    /// every hall is completed, no cell matches.
    /// </summary>
    private bool IsCurrent => ConcertHallIndex == Owner.Progress.GetCompletedConcertHallNumber();

    /// <summary>
    /// Redraws nothing; UpdateUI has to follow.
    /// </summary>
    public void SetHallIndex(int index) => ConcertHallIndex = index;

    /// <param name="unlock">Whether the hall is built or being built.</param>
    public void UpdateUI(bool unlock)
    {
        // Cells are reused for other halls, so each element is set for both outcomes and nothing
        // lingers from the hall shown before.
        bool isLocked = !unlock;
        Object.Name = Card.Id;
        Face.Sprite = Art.Kit(isLocked ? "card_locked" : IsCurrent ? "card_selected" : "card");
        ConcertHallImage.Sprite = Card.PreViewImage.Rounded(Theme.Corner);
        ImageColor.SetState(isLocked ? 0 : 1);
        Number.SetNumber(ConcertHallIndex + 1, prefix: "Hall ");
        ConcertHallName.Text = Card.Title;
        // The first hall has none below it to link to.
        Line.SetActive(ConcertHallIndex > 0);
        Line.Color = isLocked ? Theme.Hairline : Theme.Gold;
        LockIcon.SetActive(isLocked);
        LockText.SetActive(isLocked);
        LockText.Text = isLocked ? $"Finish the {CardBefore.Title} to start building here." : "";
        Unlocked.SetActive(!isLocked && !IsCurrent);
        ViewButton.SetActive(!isLocked);
        ShowBuildButton(isLocked);
        ProgressionBar.SetActive(IsCurrent);
        if (IsCurrent && Owner.CurrentConcertHall is { } hall)
        {
            ProgressionBar.Show(hall, effect: false);
        }
    }

    public void ViewConcertHall()
    {
        // Also counted when a built hall is opened with the lower button, which comes through
        // here.
        AnalyticsManager.FeatureClick("concert_list_view");
        PopupManager.ShowConcertHallPreviewPopup(Card);
    }

    public void OnBuildButtonClicked()
    {
        if (!IsCurrent)
        {
            // The same button reads "View" on a built hall and "Build" on the current one, so the
            // state is checked again on the click.
            ViewConcertHall();
        }
        else if (StatesManager.Instance.ChangeToHome(resetGame: true))
        {
            ConcertHallActionCanvas.Instance.OpenConcertHallMenu();
        }
    }

    private void ShowBuildButton(bool isLocked)
    {
        BuildButton.SetActive(!isLocked);
        BuildButton.Label.Text = IsCurrent ? "Build" : "View";
        BuildButton.Icon.Sprite = Art.Glyph(IsCurrent ? "hammer" : "eye");
        BuildButton.Tone = IsCurrent ? Tone.Gold : Tone.Violet;
    }
}
