using HarfBuzzSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The character properties that the shaper reads, with each mirrored twin from the engine's own tables: where a run
/// reads from right to left, the shaper draws a bracket or a sign that points one way with its twin, which points back.
/// </summary>
internal static class MirroredCharacters
{
    public static UnicodeFunctions Properties { get; } = Create();

    private static UnicodeFunctions Create()
    {
        var properties = new UnicodeFunctions(UnicodeFunctions.Default);
        properties.SetMirroringDelegate((_, codePoint) => (uint)BidiCharacter.MirrorOf((int)codePoint));
        properties.MakeImmutable();
        return properties;
    }
}
