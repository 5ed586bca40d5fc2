using System.Diagnostics;

namespace ZelmKeys.Testing;

/// <summary>A memory-backed disk of a few megabytes mounted on a folder, which a file can fill to the last byte.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string Filler = "filler";

    private readonly string _folder;

    /// <summary>Mounts the disk on the folder, which must be empty, since what it holds is hidden until the disk goes.</summary>
    public SmallDisk(string folder)
    {
        _folder = folder;
        Run("mount", "-t", "tmpfs", "-o", "size=16m", "tmpfs", folder);
    }

    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(_folder, Filler), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(Path.Combine(_folder, Filler));

    public void Dispose() => Run("umount", "--lazy", _folder);

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} answered {process.ExitCode}.");
        }
    }
}
