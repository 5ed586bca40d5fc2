namespace ZelmKeys.Songs;

/// <summary>The widgets of a song's row, which the ordinary cell and the song of the day's card both have.</summary>
public sealed class SongCellParts
{
    /// <summary>The looks that follow the selection.</summary>
    public required IReadOnlyList<GraphicState> GraphicState { get; init; }

    public required IReadOnlyList<GraphicState> DifficultyStates { get; init; }

    public required AnimatedText Title { get; init; }

    public required Label ArtistNameText { get; init; }

    public required Image CoverImage { get; init; }

    /// <summary>On the cover of the selected song.</summary>
    public required SceneObject PlayIcon { get; init; }

    /// <summary>On the covers of the other songs.</summary>
    public required SceneObject VolumeIcon { get; init; }

    public required SceneObject DownloadProgressGroup { get; init; }

    public required Image DownloadProgressDisplay { get; init; }

    public required SongScoreView Highscore { get; init; }

    public required AudioVisualizer AudioVisualizer { get; init; }

    public required SongItemUnlockButton PlayButton { get; init; }

    /// <summary>The button's word, which gives way to <see cref="CurrencyText"/> on a song for sale.</summary>
    public required Label UnlockStatus { get; init; }

    public required Label CurrencyText { get; init; }

    public required Image UnlockProgressDisplay { get; init; }

    /// <summary>Under the button of a song that videos unlock: how many have been watched.</summary>
    public required IconLabel Information { get; init; }

    public required Toast Hint { get; init; }

    /// <summary>The card around the row.</summary>
    public required ButtonBase CardButton { get; init; }

    public required ButtonBase CoverButton { get; init; }

    public required ButtonBase InformationButton { get; init; }

    public required ButtonBase HintButton { get; init; }
}
