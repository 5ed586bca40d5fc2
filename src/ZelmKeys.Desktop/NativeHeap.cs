using System.Runtime.InteropServices;

namespace ZelmKeys.Desktop;

/// <summary>The C library's allocator, which holds the songs' samples, pictures being painted and a software driver's textures.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>
    /// Has large blocks given back to the system when they are freed. The GNU allocator would keep them, apart for each
    /// thread that ever painted or decoded; others have no such setting and need none.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "mallopt", out nint export))
        {
            var setOption = (delegate* unmanaged<int, int, int>)export;
            setOption(MapThreshold, 256 << 10);
            setOption(TrimThreshold, 4 << 20);
            setOption(MostArenas, 2);
        }
    }
}
