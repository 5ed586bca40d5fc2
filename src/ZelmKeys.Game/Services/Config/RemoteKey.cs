namespace ZelmKeys.Services;

/// <summary>A key of the remote configuration: its built-in default, and the setting whose default it replaces, if any.</summary>
/// <param name="Name">The key.</param>
/// <param name="Default">An int, float, bool or string, which also gives the key its type.</param>
/// <param name="AppliesTo">The setting that follows the key.</param>
internal sealed record RemoteKey(string Name, object Default, SettingName? AppliesTo = null)
{
    public static RemoteKey Bool(string name, SettingName setting) => new(name, SettingManager.GetBoolDefault(setting));

    public static RemoteKey Int(string name, SettingName setting) => new(name, SettingManager.GetIntDefault(setting));

    public static RemoteKey Float(string name, SettingName setting) => new(name, SettingManager.GetFloatDefault(setting));

    public static RemoteKey AppliedBool(string name, SettingName setting) => Bool(name, setting) with { AppliesTo = setting };

    public static RemoteKey AppliedInt(string name, SettingName setting) => Int(name, setting) with { AppliesTo = setting };

    public static RemoteKey AppliedString(string name, SettingName setting) =>
        new(name, SettingManager.GetStringDefault(setting), setting);
}
