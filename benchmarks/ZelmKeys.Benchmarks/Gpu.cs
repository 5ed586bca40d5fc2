using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>Ends frames so that a stopwatch sees all of the drawing, and none of the wait for the display's refresh.</summary>
internal sealed unsafe class Gpu
{
    private readonly GraphicsDevice _device;
    private readonly delegate* unmanaged<void> _finish;
    private readonly delegate* unmanaged<void> _pumpEvents;

    public Gpu(GraphicsDevice device)
    {
        nint sdl = NativeLibrary.Load(Sdl.FileName, typeof(Sdl).Assembly, null);
        var findInGl = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(sdl, "SDL_GL_GetProcAddress");
        var setSwapInterval = (delegate* unmanaged<int, int>)NativeLibrary.GetExport(sdl, "SDL_GL_SetSwapInterval");
        fixed (byte* name = "glFinish"u8)
        {
            _finish = (delegate* unmanaged<void>)findInGl(name);
        }

        _pumpEvents = (delegate* unmanaged<void>)NativeLibrary.GetExport(sdl, "SDL_PumpEvents");
        _device = device;
        setSwapInterval(0);
    }

    public void FinishFrame()
    {
        Present();
        Finish();
    }

    public void Present() => _device.Present();

    /// <summary>Waits until the driver has drawn all that it was given.</summary>
    public void Finish()
    {
        _finish();
        _pumpEvents();
    }
}
