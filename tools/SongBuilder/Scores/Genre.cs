namespace SongBuilder.Scores;

/// <summary>The genres by whose names the game picks a tile's look.</summary>
public enum Genre
{
    Rock, HipHop, Alternative, Pop, Dance, Jazz, RnB, Country, Folk, Latin, Electronic, KPop, Filmi,
}
