namespace ZelmKeys.Services;

/// <summary>The testers' two ways into admin mode: the section "admin" of the configuration.</summary>
public sealed class AdminSettings
{
    /// <summary>The access code of the hidden commands. Without one, no command is accepted.</summary>
    public string Code { get; init; } = "";

    /// <summary>The whole touch sensitivities at which the gesture is made. Without any there is no gesture.</summary>
    public IReadOnlyList<int> GesturePositions { get; init; } = [];

    /// <summary>How often the sound must be switched on at each of them.</summary>
    public int GestureSwitchOns { get; init; } = 1;

    public static AdminSettings Load() => AppConfig.Section<AdminSettings>("admin");
}
