namespace ZelmKeys.Benchmarks;

/// <summary>What one frame cost.</summary>
/// <param name="Whole">Milliseconds from its input until its picture is on the display.</param>
/// <param name="Phases">Where those milliseconds went.</param>
/// <param name="Allocated">Bytes allocated on the main thread, drawing included.</param>
/// <param name="Collections">Collections of the youngest generation, or any older one, that fell in it.</param>
/// <param name="Paintings">Pictures that it asked to be painted, each shown for the first time at its size.</param>
/// <param name="Screens">How many times its quads cover the window: what a software driver pays for.</param>
internal readonly record struct Frame(double Whole, FramePhases Phases, long Allocated, int Collections, int Paintings, double Screens);

/// <summary>The milliseconds of each step of a frame.</summary>
/// <param name="Logic">Stepping the game, before drawing began.</param>
/// <param name="Scene">Turning the scene into quads.</param>
/// <param name="Pictures">Handing the driver new pictures, and waiting for those that the frame shows.</param>
/// <param name="Render">Handing the driver the quads.</param>
/// <param name="Present">The driver drawing them and showing the picture.</param>
/// <param name="Finish">Waiting for anything that the driver had left, and reading the window's events.</param>
internal readonly record struct FramePhases(double Logic, double Scene, double Pictures, double Render, double Present, double Finish);
