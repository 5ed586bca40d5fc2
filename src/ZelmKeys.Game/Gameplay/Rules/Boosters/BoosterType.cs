namespace ZelmKeys.Gameplay;

/// <summary>The aids that can be chosen for one play. Their names are part of stored keys.</summary>
public enum BoosterType
{
    /// <summary>Two more lives.</summary>
    ExtraHearts = 0,

    /// <summary>One singer pulls notes towards itself.</summary>
    Magnet = 1,
}
