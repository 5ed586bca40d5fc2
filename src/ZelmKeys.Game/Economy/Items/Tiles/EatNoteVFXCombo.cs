namespace ZelmKeys.Economy;

/// <summary>A set of catch effects.</summary>
public enum EatNoteVFXCombo
{
    Default,
    Valentine,
}
