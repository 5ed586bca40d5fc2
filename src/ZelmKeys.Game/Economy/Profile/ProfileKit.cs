namespace ZelmKeys.Economy;

/// <summary>A player's pictures, for any screen that shows one.</summary>
public static class ProfileKit
{
    extension(INode parent)
    {
        /// <summary>A round portrait in a gold ring. It starts as the default avatar.</summary>
        public Image Avatar(float size)
        {
            Image avatar = parent.Icon(UserItemManager.GetAvatarUserById(UserItemManager.UnknownAvatarId)?.Sprite, size);
            avatar.Image("avatar_frame").Fill();
            return avatar;
        }

        /// <summary>Three times as wide as it is high. It starts as the default banner.</summary>
        public BannerView Banner(float width)
        {
            Image background = parent.Image(sprite: null).Sized(width, width / 3);
            BannerView banner = background.Add(new BannerView
            {
                BackgroundBannerImage = background,
                BannerImage = background.Image(sprite: null).Fill(),
            });
            banner.Show(UserItemManager.UnknownBannerId);
            return banner;
        }
    }

    /// <summary>An id that names no avatar leaves the picture as it is.</summary>
    public static void ShowAvatar(this Image image, int id) =>
        image.Sprite = UserItemManager.GetAvatarUserById(id)?.Sprite ?? image.Sprite;
}
