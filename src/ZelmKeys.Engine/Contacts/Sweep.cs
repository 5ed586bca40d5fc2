namespace ZelmKeys.Engine.Contacts;

/// <summary>The straight path of a box through one frame.</summary>
internal readonly record struct Sweep(Rect From, Rect To)
{
    /// <summary>The fraction of the frame at which the two boxes first overlap; null when they never do.</summary>
    public float? FirstOverlap(in Sweep other)
    {
        float start = 0;
        float end = 1;
        bool overlap = KeepWherePositive(From.Right - other.From.Left, To.Right - other.To.Left, ref start, ref end)
            && KeepWherePositive(other.From.Right - From.Left, other.To.Right - To.Left, ref start, ref end)
            && KeepWherePositive(From.Top - other.From.Bottom, To.Top - other.To.Bottom, ref start, ref end)
            && KeepWherePositive(other.From.Top - From.Bottom, other.To.Top - To.Bottom, ref start, ref end);
        return overlap ? start : null;
    }

    /// <summary>Narrows a span of the frame to where a steadily changing depth is above zero, and tells whether any is left.</summary>
    private static bool KeepWherePositive(float first, float last, ref float start, ref float end)
    {
        if (first <= 0 && last <= 0)
        {
            return false;
        }

        if (first <= 0)
        {
            start = MathF.Max(start, first / (first - last));
        }
        else if (last <= 0)
        {
            end = MathF.Min(end, first / (first - last));
        }

        return start <= end;
    }
}
