namespace ZelmKeys.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool, and so is skipped on other systems.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs an X display of its own.";
}
