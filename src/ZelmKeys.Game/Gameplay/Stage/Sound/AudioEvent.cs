namespace ZelmKeys.Gameplay;

/// <summary>The named sound effects. Each has a clip of the same name under "Audio/Sfx".</summary>
public enum AudioEvent
{
    ButtonDefault = 0,
    PlayButton = 1,
    SongItemSelect = 2,
    StartTouch = 3,
    Rewind = 4,
    ButtonBack = 5,
    ResultScreenHighscore = 10,
    MissedNote = 11,
    StarScoring = 12,
    ResultStarFill = 50,
    PopUp = 99,
    CustomizeSelect = 100,
    ButtonMedium = 101,
    DefaultTab = 102,
    IAPShopClick = 103,
    CoinCollect = 104,
}
