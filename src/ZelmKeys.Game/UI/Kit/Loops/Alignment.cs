namespace ZelmKeys.UI;

/// <summary>Where an <see cref="AnimatedText"/> lies in its box.</summary>
public enum Alignment
{
    Center,
    Left,
    Right,
}
