namespace ZelmKeys.Core;

/// <summary>The note looks that the settings offer.</summary>
public enum NoteTheme
{
    VelvetdropSlowSpeed,
    VelvetdropHighSpeed,
    Valentine,
}
