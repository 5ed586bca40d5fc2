namespace ZelmKeys.Services;

/// <summary>How an attempt to unlock an item ended.</summary>
public enum StatusShopUnlock
{
    successful,
    fail,
    not_available,
}
