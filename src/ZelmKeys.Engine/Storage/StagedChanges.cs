using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>What a <see cref="FollowingFile"/> has not yet taken, as the preferences store it.</summary>
/// <param name="Lines">The lines for its end, in order.</param>
/// <param name="Content">Its whole new content; null for none.</param>
internal sealed record StagedChanges(IReadOnlyList<StagedLine> Lines, string? Content)
{
    /// <summary>Tells a content from the ones staged before it, within a run.</summary>
    [JsonIgnore]
    public long Version { get; init; }
}
