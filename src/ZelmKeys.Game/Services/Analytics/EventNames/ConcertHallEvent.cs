namespace ZelmKeys.Services;

/// <summary>Events of building a concert hall.</summary>
public enum ConcertHallEvent
{
    bch_fill_stage_screen_show,
    bch_fill_stage,
    bch_concert_complete,
    bch_gacha_multiply_success,
}
