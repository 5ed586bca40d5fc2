namespace ZelmKeys.Events;

/// <summary>The notes that a score step may bring, and the chance of that in percent.</summary>
public readonly record struct NotePercentageData(int Notes, int Percentage);
