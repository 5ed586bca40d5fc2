namespace ZelmKeys.Engine.Audio;

/// <summary>
/// Moves through a clip at one speed while reading it at another, which parts tempo from key. It keeps cross-fading
/// from one read head to a fresh one, set down near the right position where the two waveforms agree best. Unlike a
/// frequency-domain shifter it adds no latency and keeps drums sharp, which a rhythm game needs.
/// </summary>
internal sealed class TimeStretcher(SampleBuffer samples, bool loop)
{
    /// <summary>Output frames of one cross-fade: 16 ms.</summary>
    private const int FadeFrames = 704;

    /// <summary>How far, in clip frames, a head may be set down from its true position: half a period of 65 Hz.</summary>
    private const int SearchRadius = 340;
    private const int CoarseStride = 4;

    private double _outgoing;
    private double _incoming = double.NaN;
    private int _faded = FadeFrames;

    /// <summary>The next output frame. The tempo and the read step are in clip frames per output frame.</summary>
    public Vector2 Next(double position, double tempo, double readStep)
    {
        if (_faded == FadeFrames)
        {
            _faded = 0;
            _outgoing = double.IsNaN(_incoming) ? Math.Round(position) : _incoming;

            // A head is loudest at the end of its fade-in, so that is when it should be on time.
            long ideal = (long)Math.Round(position + (FadeFrames * (tempo - readStep)));
            long coarse = BestMatch(ideal, SearchRadius, CoarseStride);
            _incoming = BestMatch(coarse, CoarseStride - 1, 1);
        }

        float t = (float)_faded++ / FadeFrames;
        Vector2 frame = Vector2.Lerp(samples.At(_outgoing, loop), samples.At(_incoming, loop), t * t * (3 - (2 * t)));
        _outgoing += readStep;
        _incoming += readStep;
        return frame;
    }

    private long BestMatch(long centre, int radius, int stride)
    {
        long best = centre;
        float bestLikeness = Likeness(centre);
        for (long candidate = centre - radius; candidate <= centre + radius; candidate += stride)
        {
            float likeness = Likeness(candidate);
            if (likeness > bestLikeness)
            {
                (best, bestLikeness) = (candidate, likeness);
            }
        }

        return best;
    }

    /// <summary>The normalised correlation of what the outgoing head is about to read with what a candidate would.</summary>
    private float Likeness(long candidate)
    {
        float product = 0;
        float energy = 1e-6f;
        for (int i = 0; i < FadeFrames; i += 2 * CoarseStride)
        {
            Vector2 frame = samples.Frame(candidate + i, loop);
            product += Vector2.Dot(frame, samples.Frame((long)_outgoing + i, loop));
            energy += frame.LengthSquared();
        }

        return product / MathF.Sqrt(energy);
    }
}
