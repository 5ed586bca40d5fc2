using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ZelmKeys.Engine.Audio;
using ZelmKeys.Engine.Hosting;

namespace ZelmKeys.Desktop;

/// <summary>
/// Feeds the engine's mixer to the sound card from SDL's audio callback. MonoGame's own streaming is refilled from the
/// main loop, and runs dry whenever a frame stalls.
/// </summary>
internal sealed unsafe partial class SoundDevice : IDisposable
{
    private const uint AudioSubsystem = 0x10;
    private const ushort LittleEndianFloats = 0x8120;

    /// <summary>23 ms. On a busy machine, half of that ran dry six times as often.</summary>
    private const ushort BufferFrames = 1024;

    /// <summary>A buffer is heard after the one that is playing. What the hardware adds, the display adds to the picture.</summary>
    private const double Latency = (double)BufferFrames / Mixer.SampleRate;

    private readonly Mixer _mixer = new(static () => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency, Latency);
    private readonly uint _device;
    private GCHandle<SoundDevice> _handle;
    private Exception? _fault;

    /// <summary>Opens the default device. Without one the game plays silently.</summary>
    public SoundDevice()
    {
        _handle = new GCHandle<SoundDevice>(this);
        var format = new AudioSpec
        {
            Frequency = Mixer.SampleRate,
            Format = LittleEndianFloats,
            Channels = 2,
            Frames = BufferFrames,
            Callback = &Fill,
            Context = GCHandle<SoundDevice>.ToIntPtr(_handle),
        };

        // With no changes allowed, SDL converts to whatever the hardware wants.
        _device = Sdl.InitSubSystem(AudioSubsystem) == 0 ? OpenAudioDevice(null, 0, &format, null, allowedChanges: 0) : 0;
        if (_device == 0)
        {
            Log.Warning("No sound device could be opened: playing silently.");

            // The spectrum displays still dance to the songs.
            AudioSystem.DecodesClips = true;
            return;
        }

        AudioSystem.Connect(_mixer);
        PauseAudioDevice(_device, 0);
    }

    public void Dispose()
    {
        if (_device != 0)
        {
            CloseAudioDevice(_device);
        }

        _handle.Dispose();
    }

    /// <summary>
    /// What broke the mixer, once it has: an exception cannot leave the sound card's thread, which belongs to the system,
    /// so the window takes it up on its own.
    /// </summary>
    public Exception? Fault => Volatile.Read(ref _fault);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint context, float* buffer, int bytes)
    {
        var output = new Span<float>(buffer, bytes / sizeof(float));
        SoundDevice device = GCHandle<SoundDevice>.FromIntPtr(context).Target;
        if (device.Fault is null)
        {
            try
            {
                device._mixer.Mix(output);
                return;
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref device._fault, exception, null);
            }
        }

        output.Clear();
    }

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_OpenAudioDevice")]
    private static partial uint OpenAudioDevice(byte* name, int isCapture, AudioSpec* wanted, AudioSpec* obtained, int allowedChanges);

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_PauseAudioDevice")]
    private static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Sdl.Library, EntryPoint = "SDL_CloseAudioDevice")]
    private static partial void CloseAudioDevice(uint device);

    [StructLayout(LayoutKind.Sequential)]
    private struct AudioSpec
    {
        public int Frequency;
        public ushort Format;
        public byte Channels;
        public byte Silence;
        public ushort Frames;
        public ushort Padding;
        public uint Size;
        public delegate* unmanaged[Cdecl]<nint, float*, int, void> Callback;
        public nint Context;
    }
}
