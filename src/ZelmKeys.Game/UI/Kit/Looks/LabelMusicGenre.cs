namespace ZelmKeys.UI;

/// <summary>A tag that names a song's genre in that genre's look. It hides for a genre it does not know.</summary>
public sealed class LabelMusicGenre : Component
{
    public required Label LabelText { get; init; }

    public required Image LabelImage { get; init; }

    public required Look HipHop { get; init; }

    public required Look Jazz { get; init; }

    public required Look Dance { get; init; }

    public required Look Rock { get; init; }

    public required Look Country { get; init; }

    public required Look Latin { get; init; }

    public required Look Alternative { get; init; }

    public required Look RnB { get; init; }

    public required Look Pop { get; init; }

    public required Look Folk { get; init; }

    public void SetLabel(string? musicGenre)
    {
        Look? look = LookOf(musicGenre);
        LabelText.SetActive(look is not null);
        LabelImage.SetActive(look is not null);
        if (look is not null)
        {
            LabelText.SetText(musicGenre == "KPop" ? "K-Pop" : musicGenre);
            (LabelText.Color, LabelImage.Sprite) = look;
        }
    }

    private Look? LookOf(string? genre) => genre switch
    {
        "Rock" or "Electronic" or "Filmi" => Rock,
        "HipHop" => HipHop,
        "Alternative" => Alternative,
        "Pop" or "KPop" => Pop,
        "Dance" => Dance,
        "Jazz" => Jazz,
        "RnB" => RnB,
        "Country" => Country,
        "Folk" => Folk,
        "Latin" => Latin,
        _ => null,
    };

    /// <summary>The colour of a genre's text, and the picture behind it.</summary>
    public sealed record Look(Color Color, Sprite Sprite);
}
