namespace ZelmKeys.UI;

/// <summary>What a tester can ask for through the feedback form.</summary>
public enum Command
{
    AdminOn,
    AdminOff,
    AddCoin1k,
    AddCoin5k,
}
