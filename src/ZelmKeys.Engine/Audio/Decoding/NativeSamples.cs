using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Audio;

/// <summary>
/// An array of samples outside the managed heap. A song's are some 15 MB, and the collector would keep the room of a dozen
/// dead songs for reuse. They are freed once nothing refers to them, so no thread can read them too late.
/// </summary>
internal sealed unsafe class NativeSamples
{
    private readonly short* _first;

    public NativeSamples(int length)
    {
        _first = (short*)NativeMemory.Alloc((nuint)length, sizeof(short));
        Length = length;
        GC.AddMemoryPressure(Pressure);
    }

    ~NativeSamples()
    {
        if (_first is not null)
        {
            NativeMemory.Free(_first);
            GC.RemoveMemoryPressure(Pressure);
        }
    }

    public int Length { get; }

    /// <summary>In bytes. The collector refuses to be told of none.</summary>
    private long Pressure => Math.Max(1, (long)Length * sizeof(short));

    private Span<short> All => new(_first, Length);

    public short this[long index]
    {
        get
        {
            short sample = All[checked((int)index)];
            GC.KeepAlive(this);
            return sample;
        }

        set
        {
            All[checked((int)index)] = value;
            GC.KeepAlive(this);
        }
    }
}
