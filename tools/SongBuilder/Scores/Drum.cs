/*
 * Gives each drum word its percussion key; Figure.Read matches a layer line's keyword against
 * these names, ignoring case, when no track has that name.
 */
namespace SongBuilder.Scores;

/// <summary>The General MIDI percussion keys that scores may name.</summary>
public enum Drum
{
    Kick = 36, Rim = 37, Snare = 38, Clap = 39, LowTom = 43, MidTom = 47, HighTom = 50,
    Hat = 42, PedalHat = 44, OpenHat = 46, Crash = 49, Ride = 51, Splash = 55,
    Tambourine = 54, Cowbell = 56, Bongo = 60, Slap = 62, Conga = 63, Tumba = 64, Timbale = 65, LowTimbale = 66,
    Maracas = 70, Guiro = 73, LongGuiro = 74, Claves = 75, Block = 76, LowBlock = 77, Triangle = 81, Shaker = 82, Castanets = 85,
}
