namespace ZelmKeys.Events;

/// <summary>How many ads the player has seen: app-open, banner, rewarded and interstitial.</summary>
public readonly record struct AdStates(int Open, int Banner, int Rw, int Is);
