namespace ZelmKeys.Engine.Storage;

/// <summary>A line waiting, inside the preferences, for the end of a <see cref="FollowingFile"/>.</summary>
/// <param name="Sequence">Its place among the file's lines, from 1; the text holds it too.</param>
/// <param name="Text">The line without its end.</param>
public sealed record StagedLine(long Sequence, string Text);
