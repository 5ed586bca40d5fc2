namespace SongBuilder.Scores;

/// <summary>The sound font's drum kits, by program number.</summary>
public enum Kit
{
    Standard = 0, Room = 8, Power = 16, Electronic = 24, Machine = 25, Jazz = 32, Brush = 40,
}
