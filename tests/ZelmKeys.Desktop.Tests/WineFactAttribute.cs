namespace ZelmKeys.Desktop.Tests;

/// <summary>A test that runs a Windows program under Wine on an X display of its own, and so is skipped where there is no Wine.</summary>
internal sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute() => Skip =
        !OperatingSystem.IsLinux() ? "It needs an X display of its own."
        : !WinePrefix.IsInstalled ? "Wine is not installed, so the Windows bundle is not tried: sudo apt-get install wine64 wine"
        : null;
}
