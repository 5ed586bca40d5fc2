using Xunit;

namespace ZelmKeys.Testing;

/// <summary>A test that mounts a disk of its own (<see cref="SmallDisk"/>), which only the superuser on Linux may.</summary>
public sealed class MountingFactAttribute : FactAttribute
{
    public MountingFactAttribute() =>
        Skip = !OperatingSystem.IsLinux() ? "It mounts a disk as Linux does."
            : !Environment.IsPrivilegedProcess ? "It mounts a disk of its own, which only the superuser may."
            : null;
}
