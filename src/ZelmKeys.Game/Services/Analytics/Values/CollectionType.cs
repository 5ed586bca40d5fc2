namespace ZelmKeys.Services;

/// <summary>The two kinds of profile picture.</summary>
public enum CollectionType
{
    avatars,
    banners,
}
