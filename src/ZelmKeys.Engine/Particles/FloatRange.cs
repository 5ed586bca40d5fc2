namespace ZelmKeys.Engine.Particles;

/// <summary>A value that is picked afresh for each particle. A plain number is a range of that one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float At(float fraction) => Maths.Lerp(Min, Max, fraction);

    internal float Pick() => Host.Random.Range(Min, Max);
}
