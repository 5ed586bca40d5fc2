namespace ZelmKeys.Core;

/// <summary>The side of a singer.</summary>
public enum CatIndex
{
    Right,
    Left,
    None,
}
