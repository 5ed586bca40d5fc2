namespace ZelmKeys.Benchmarks;

/// <summary>Finds where in a recording each moment of a song was heard, by laying the song's own sound over it.</summary>
internal static class SoundFitting
{
    // The rough search compares loudness, a hundred times a second, over the whole recording.
    private const int EnvelopeRate = 100;

    // Then pieces of the song are laid over the recording sample by sample, near where the last piece lay.
    private const double PieceSeconds = 0.25;
    private const double SecondsBetweenPieces = 0.25;
    private const double NearSearch = 0.015;
    private const double WideSearch = 0.06;
    private const double LeastLikeness = 0.6;

    // A moment of the song is put where the pieces around it lie, so that a gap in the sound, which moves all that comes
    // after it, moves only the notes after it.
    private const double Neighbourhood = 0.75;

    /// <returns>For pieces of the song from one time to another, the clock's time at which each was heard.</returns>
    public static HeardSong Fit(SongAudio heard, SongAudio song, double from, double to)
    {
        double lag = RoughLag(heard.Samples, song.Samples, from, to);
        double toClock = heard.SampleSeconds * SongAudio.SampleRate;
        List<(double SongTime, double Offset)> pieces = [];
        for (double time = from; time + PieceSeconds < to; time += SecondsBetweenPieces)
        {
            if ((FineLag(heard.Samples, song.Samples, time, lag, NearSearch) ?? FineLag(heard.Samples, song.Samples, time, lag, WideSearch))
                is { } found)
            {
                lag = found;

                // The lag counts the recording's samples; the recording's own rate turns it into the clock's seconds.
                pieces.Add((time, heard.Start + (toClock * (time + lag)) - time));
            }
        }

        return pieces.Count >= 4
            ? new HeardSong(pieces)
            : throw new InvalidOperationException($"The song was found in only {pieces.Count} places of the recording.");
    }

    /// <summary>When each piece of a song was heard, as the clock's time less the piece's own time in the song.</summary>
    public sealed class HeardSong(List<(double SongTime, double Offset)> pieces)
    {
        public int Pieces => pieces.Count;

        /// <summary>How far, in seconds, the sound moved against the clock over the play, by gaps or by a clock that strays.</summary>
        public double Slip => pieces.Max(piece => piece.Offset) - pieces.Min(piece => piece.Offset);

        /// <summary>How far, in seconds, each piece lies from those around it: what the fit itself may be off by.</summary>
        public double Error => Math.Sqrt(pieces.Average(piece => Math.Pow(piece.Offset - (OffsetAt(piece.SongTime) ?? piece.Offset), 2)));

        /// <summary>The clock's time at which a moment of the song was heard, if the pieces around it were found.</summary>
        public double? At(double songTime) => songTime + OffsetAt(songTime);

        private double? OffsetAt(double songTime)
        {
            double[] near = [.. pieces.Where(piece => Math.Abs(piece.SongTime - songTime) <= Neighbourhood).Select(piece => piece.Offset)];
            return near.Length > 0 ? near.Percentile(50) : null;
        }
    }

    /// <summary>Seconds from the start of the recording to the start of the song, to a hundredth.</summary>
    private static double RoughLag(float[] heard, float[] song, double from, double to)
    {
        float[] heardLoudness = Envelope(heard, 0, heard.Length);
        float[] songLoudness = Envelope(song, (int)(from * SongAudio.SampleRate), (int)(to * SongAudio.SampleRate));
        int best = 0;
        double bestLikeness = double.NegativeInfinity;
        for (int shift = 0; shift + songLoudness.Length <= heardLoudness.Length; shift++)
        {
            double likeness = Likeness(heardLoudness.AsSpan(shift, songLoudness.Length), songLoudness);
            if (likeness > bestLikeness)
            {
                (best, bestLikeness) = (shift, likeness);
            }
        }

        return ((double)best / EnvelopeRate) - from;
    }

    /// <summary>The lag of one piece, in seconds, if the recording holds it clearly.</summary>
    private static double? FineLag(float[] heard, float[] song, double songTime, double roughLag, double search)
    {
        int start = (int)(songTime * SongAudio.SampleRate);
        int length = (int)(PieceSeconds * SongAudio.SampleRate);
        int reach = (int)(search * SongAudio.SampleRate);
        int centre = (int)((songTime + roughLag) * SongAudio.SampleRate);
        if (start + length > song.Length || centre - reach < 0 || centre + reach + length > heard.Length)
        {
            return null;
        }

        ReadOnlySpan<float> piece = song.AsSpan(start, length);
        double[] likeness = new double[(2 * reach) + 1];
        for (int shift = -reach; shift <= reach; shift++)
        {
            likeness[shift + reach] = Likeness(heard.AsSpan(centre + shift, length), piece);
        }

        int peak = Array.IndexOf(likeness, likeness.Max());
        if (likeness[peak] < LeastLikeness || peak == 0 || peak == likeness.Length - 1)
        {
            return null;
        }

        // The peak lies between samples: a parabola through it and its neighbours finds where.
        (double left, double middle, double right) = (likeness[peak - 1], likeness[peak], likeness[peak + 1]);
        double between = (left - right) / (2 * (left - (2 * middle) + right));
        return (centre - start + peak - reach + between) / SongAudio.SampleRate;
    }

    private static float[] Envelope(float[] samples, int from, int to)
    {
        int window = SongAudio.SampleRate / EnvelopeRate;
        float[] loudness = new float[(to - from) / window];
        for (int i = 0; i < loudness.Length; i++)
        {
            ReadOnlySpan<float> part = samples.AsSpan(from + (i * window), window);
            loudness[i] = MathF.Sqrt(Dot(part, part) / window);
        }

        // Without its mean, a loud stretch is not mistaken for a matching one.
        float mean = loudness.Average();
        return [.. loudness.Select(value => value - mean)];
    }

    /// <summary>How alike two signals are, from -1 to 1, whatever their loudness.</summary>
    private static double Likeness(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double energy = Dot(a, a) * (double)Dot(b, b);
        return energy > 0 ? Dot(a, b) / Math.Sqrt(energy) : 0;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        int i = 0;
        for (; i <= a.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        }

        float total = Vector.Sum(sum);
        for (; i < a.Length; i++)
        {
            total += a[i] * b[i];
        }

        return total;
    }
}
