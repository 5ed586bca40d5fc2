using ZelmKeys.Core;

namespace ZelmKeys.Gameplay;

// GAP: the note themes; MainScene hands them to the play parameters.
public sealed class NoteThemeAsset
{
    public ZelmKeysTheme? GetNoteTheme(NoteTheme key) => null;
}
