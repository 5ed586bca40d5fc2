namespace ZelmKeys.Core;

// GAP: a song's play history.
public sealed class ResultSongInfo;
