using Xunit;

namespace ZelmKeys.Testing;

/// <summary>A test that needs what Linux offers, such as its programs or what /proc tells of a process, and so is skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs what Linux offers.";
}
