/*
 * Names the kinds of banner sets, fewer than SetAvatarType has.
 */
namespace ZelmKeys.Economy;

public enum SetBannerType
{
    Basic,
    Event,
    Special,
}
