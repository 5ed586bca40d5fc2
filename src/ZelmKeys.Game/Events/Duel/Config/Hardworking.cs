namespace ZelmKeys.Events;

/// <summary>An activity profile: the bounds of the pause between two score steps, in seconds, the upper one excluded.</summary>
public readonly record struct Hardworking(HardworkingType HardworkingType, int MinCappingTime, int MaxCappingTime);
