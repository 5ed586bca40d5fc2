/*
 * Checks the magnitudes that RealFourier gives for real signals. One test compares them with
 * Definition, a direct sum over the samples, at several lengths; the other runs one transform
 * three times to show that a call leaves nothing behind for the next.
 */
namespace ZelmKeys.Engine.Tests;

public sealed class RealFourierTests
{
    /// <summary>Against the transform's definition, summed term by term, on noise that has every frequency in it.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(64)]
    [InlineData(1024)]
    public void The_magnitudes_are_those_of_the_definition(int length)
    {
        // Seeding with the length gives each case the same noise on every run.
        var random = new Random(length);
        double[] signal = [.. Enumerable.Range(0, length).Select(_ => (random.NextDouble() * 2) - 1)];
        float[] magnitudes = new float[length / 2];

        RealFourier.For(length).Magnitudes(signal, magnitudes);

        for (int k = 0; k < length / 2; k++)
        {
            double expected = Definition(signal, k);
            // The tolerance is relative above a magnitude of 1 and absolute below it, so a bin
            // near zero isn't held to an impossible precision.
            Assert.True(
                Math.Abs(magnitudes[k] - expected) <= 1e-5 * Math.Max(1, expected),
                $"Bin {k} of {length} reads {magnitudes[k]}, not {expected}.");
        }
    }

    /// <summary>A transform keeps nothing of the signal before: the same signal reads the same after another.</summary>
    [Fact]
    public void A_transform_reads_only_its_own_signal()
    {
        const int Length = 16;
        double[] cosine = [.. Enumerable.Range(0, Length).Select(i => Math.Cos(Math.Tau * 3 * i / Length))];
        float[] first = new float[Length / 2];
        float[] again = new float[Length / 2];
        RealFourier transform = RealFourier.For(Length);

        transform.Magnitudes(cosine, first);
        // The constant signal puts 80 into bin 0, which would show in the next result if it
        // lingered.
        transform.Magnitudes([.. Enumerable.Repeat(5.0, Length)], again);
        transform.Magnitudes(cosine, again);

        Assert.Equal(first, again);
        // Magnitudes are unscaled: three whole cycles over 16 samples give 16 / 2 = 8 in bin 3.
        Assert.Equal(Length / 2, first[3], 4);
    }

    private static double Definition(double[] signal, int k)
    {
        var sum = Complex.Zero;
        for (int i = 0; i < signal.Length; i++)
        {
            sum += signal[i] * Complex.FromPolarCoordinates(1, -Math.Tau * k * i / signal.Length);
        }

        return sum.Magnitude;
    }
}
