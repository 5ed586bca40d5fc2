/*
 * Maps the JSON names file_mp3 and file_midi onto an immutable song record, whose text form puts
 * each field on its own labelled line.
 */
using System.Text.Json.Serialization;

namespace ZelmKeys.Songs;

/// <summary>The song record of older catalogs.</summary>
public sealed record SongData(
    int Id,
    string Name,
    string Cover,
    [property: JsonPropertyName("file_mp3")] string FileMp3,
    [property: JsonPropertyName("file_midi")] string FileMidi)
{
    public override string ToString() => $"SongData\nId: {Id} \nName: {Name} \nCover: {Cover} \nMP3: {FileMp3} \nMidi: {FileMidi} \n";
}
