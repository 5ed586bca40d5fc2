using Xunit;

namespace ZelmKeys.Testing;

/// <summary>A table of cases that needs the programs of a Linux desktop, and so is skipped on other systems.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs the programs of a Linux desktop.";
}
