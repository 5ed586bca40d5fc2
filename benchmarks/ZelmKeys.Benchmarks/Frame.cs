namespace ZelmKeys.Benchmarks;

/// <summary>What one frame cost.</summary>
/// <param name="Whole">Milliseconds from its input until its picture is on the display.</param>
/// <param name="Phases">Where those milliseconds went.</param>
/// <param name="Allocated">Bytes allocated on the main thread, drawing included.</param>
/// <param name="Collections">Collections of the youngest generation, or any older one, that fell in it.</param>
/// <param name="Paintings">Pictures that it asked to be painted, each shown for the first time at its size.</param>
/// <param name="Screens">How many times its quads cover the window: what a software driver pays for.</param>
/// <param name="Calls">What the driver was asked to draw with: each draw has it take in what changed since the one before.</param>
internal readonly record struct Frame(double Whole, FramePhases Phases, long Allocated, int Collections, int Paintings, double Screens, DrawCalls Calls);

/// <summary>The draws of a frame, and how many of them drew from another texture, or blended otherwise, than the one before.</summary>
internal readonly record struct DrawCalls(int Draws, int TextureSwitches, int BlendSwitches)
{
    public static DrawCalls Of(DrawList list)
    {
        (int draws, int textures, int blends) = (0, 0, 0);
        DrawBatch? last = null;
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.QuadCount == 0)
            {
                continue;
            }

            draws++;
            textures += last is { } before && before.Texture != batch.Texture ? 1 : 0;
            blends += last is { } earlier && earlier.Kind != batch.Kind ? 1 : 0;
            last = batch;
        }

        return new DrawCalls(draws, textures, blends);
    }
}

/// <summary>The milliseconds of each step of a frame.</summary>
/// <param name="Logic">Stepping the game, before drawing began.</param>
/// <param name="Scene">Turning the scene into quads.</param>
/// <param name="Pictures">Handing the driver new pictures, and waiting for those that the frame shows.</param>
/// <param name="Render">Handing the driver the quads.</param>
/// <param name="Present">The driver drawing them and showing the picture.</param>
/// <param name="Finish">Waiting for anything that the driver had left, and reading the window's events.</param>
internal readonly record struct FramePhases(double Logic, double Scene, double Pictures, double Render, double Present, double Finish);
