namespace ZelmKeys.Songs;

/// <summary>The packed revision of the files that the device holds for one song. Its parts only ever go up.</summary>
public sealed class SongRevision
{
    public string Id { get; init; } = "";

    public int Revision { get; set; }

    public void SetDataRevision(int dataRevision) => Raise(SongInfo.GetDataRevision(Revision), dataRevision, 1);

    public void SetAudioRevision(int audioRevision) =>
        Raise(SongInfo.GetAudioRevision(Revision), audioRevision, SongInfo.RevisionBase);

    public void SetPreviewRevision(int previewRevision) =>
        Raise(SongInfo.GetPreviewRevision(Revision), previewRevision, SongInfo.RevisionBase * SongInfo.RevisionBase);

    private void Raise(int from, int to, int placeValue) => Revision += Math.Max(0, to - from) * placeValue;
}
