namespace ZelmKeys.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool and mounts a disk of its own, which only the superuser may.</summary>
internal sealed class SuperuserFactAttribute : FactAttribute
{
    public SuperuserFactAttribute() =>
        Skip = !OperatingSystem.IsLinux() ? "It needs an X display of its own."
            : !Environment.IsPrivilegedProcess ? "It mounts a disk of its own, which only the superuser may."
            : null;
}
