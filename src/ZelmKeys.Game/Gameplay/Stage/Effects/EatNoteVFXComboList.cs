namespace ZelmKeys.Gameplay;

/// <summary>The sets of catch effects that tiles choose from.</summary>
public sealed record EatNoteVFXComboList(IReadOnlyList<EatNoteVFXComboData> List)
{
    public EatNoteVFXComboData? Find(EatNoteVFXCombo comboType) => List.FirstOrDefault(combo => combo.ComboType == comboType);
}
