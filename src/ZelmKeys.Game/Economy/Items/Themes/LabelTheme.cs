namespace ZelmKeys.Economy;

/// <summary>The label shown on a theme.</summary>
public enum LabelTheme
{
    None,
    ConcertStageComplete,
}
