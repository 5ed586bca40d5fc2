namespace SongBuilder.Scores;

/// <summary>The catalog stores these values.</summary>
public enum Difficulty
{
    Easy, Medium, Hard, Expert, SuperExtreme,
}
