/*
 * Gives each instrument word its program number, counted from 0. Track.Read matches the second
 * word of a track line against these names, ignoring case, and keeps the number as the track's
 * Program; the drums track picks from Kit instead. A word that is not listed is refused with the
 * line's place.
 */
namespace SongBuilder.Scores;

/// <summary>The General MIDI programs that scores may name.</summary>
public enum Instrument
{
    Piano = 0, BrightPiano = 1, HonkyTonk = 3, ElectricPiano = 4, DigitalPiano = 5, Harpsichord = 6,
    Celesta = 8, Glockenspiel = 9, MusicBox = 10, Vibraphone = 11, Marimba = 12, Xylophone = 13, TubularBells = 14, Dulcimer = 15,
    Organ = 16, PercussiveOrgan = 17, RockOrgan = 18, Accordion = 21, Harmonica = 22, Bandoneon = 23,
    NylonGuitar = 24, SteelGuitar = 25, JazzGuitar = 26, CleanGuitar = 27, MutedGuitar = 28, DrivenGuitar = 29, DistortedGuitar = 30,
    UprightBass = 32, FingerBass = 33, PickBass = 34, FretlessBass = 35, SynthBass = 38, RubberBass = 39,
    Violin = 40, Cello = 42, Pizzicato = 45, Harp = 46, Timpani = 47, Strings = 48, SynthStrings = 50, Choir = 52, Oohs = 53,
    OrchestraHit = 55, Trumpet = 56, Trombone = 57, Tuba = 58, Horn = 60, Brass = 61, SynthBrass = 62,
    AltoSax = 65, TenorSax = 66, Bassoon = 70, Clarinet = 71, Flute = 73, Recorder = 74, Shakuhachi = 77,
    SquareLead = 80, SawLead = 81, WarmPad = 89, PolySynth = 90, HaloPad = 94,
    Banjo = 105, Koto = 107, Kalimba = 108, Fiddle = 110, TinkleBell = 112, Woodblock = 115, Taiko = 116, Breath = 121,
}
