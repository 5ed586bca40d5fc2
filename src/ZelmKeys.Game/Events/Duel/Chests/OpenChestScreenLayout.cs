/*
 * Builds the chest screen's object tree and hands its parts to OpenChestScreen, which animates
 * them. Build places the lights, chest, title and buttons, makes the reward rows inside the chest,
 * then attaches the screen and wires the clicks. The rows start without icons, so SetData has to
 * run on the result to fill them and begin the opening.
 */
using static ZelmKeys.Gameplay.Motifs;

namespace ZelmKeys.Events;

internal static class OpenChestScreenLayout
{
    /// <summary>
    /// RewardItem.Fill pairs rows with rewards and stops at the shorter list, so a fifth reward
    /// would not be shown. The third chest needs all four: coins, magnet, heart and tickets.
    /// </summary>
    private const int Rows = 4;

    /// <summary>From the middle of the screen to the chest's feet.</summary>
    private const float FloorY = -240;

    /// <summary>From the chest's feet to the rim of its box.</summary>
    private const float RimHeight = 228;

    private static ParticleEffect Fountain => InterfaceEffects.ConfettiPop with
    {
        Sprite = Art.Icon("coin"),
        Colors = [Color.White],
        Burst = 26,
        Area = new Vector2(300, 0),
        Direction = new(58, 122),
        Speed = new(1000, 2000),
        Drag = 1,
        Gravity = 2400,
        Lifetime = new(1, 1.5f),
        Size = new(0.4f, 0.7f),
    };

    private static ParticleEffect Flash =>
        Swell("glow", 12, 0.6f).In(Cream).With(Swell("ring", 5, 0.6f).In(Theme.Gold), Spray("star", 18, 520, 1).In(Festive));

    /// <summary>
    /// Loops, so it goes on after the burst that starts it; sizes begin and end at 0 to keep sparks
    /// from popping in or out.
    /// </summary>
    private static ParticleEffect Twinkles => new()
    {
        Sprite = Picture("spark"),
        Colors = [Cream, Theme.Gold],
        IsAdditive = true,
        Loops = true,
        Rate = 12,
        Area = new Vector2(380, 30),
        Direction = new(65, 115),
        Speed = new(120, 320),
        Lifetime = new(1.2f, 2.2f),
        Size = new(0.3f, 0.7f),
        SizeOverLife = [0, 1, 0.8f, 0],
    };

    public static OpenChestScreen Build()
    {
        var frame = new PopupFrame("Chest");
        WindowToggle window = frame.Window;
        Button anywhere = window.Image("backdrop").Fill().ToWindowEdges().HitArea();

        // Appears with the rewards through AnimatedUIs, just as SetRevealed turns off the shine
        // below.
        SceneObject revealLight = window.Box().At(0, FloorY + 360);
        revealLight.Glow(Theme.Coral.WithAlpha(0.4f), 1080);
        revealLight.Rays(1440);
        Image shine = window.Glow(Theme.Gold.WithAlpha(0.55f), 960).At(0, FloorY + RimHeight);
        shine.Rays(840).Tinted(Theme.Teal.WithAlpha(0.3f));
        window.Image(Sprite.Load("Art/Chests/dais")).At(0, FloorY - 54);
        SceneObject sky = window.Box();

        SceneObject chest = window.Box().At(0, FloorY).Named("Chest");
        // The rig has its own box because SetChest mirrors the rig's transform; mirroring the
        // chest itself would also reverse the rewards.
        Rig rig = chest.Box().Add(new Rig { Data = RigData.Load("Rigs/Chest") });
        SceneObject rim = chest.Box().At(0, RimHeight);
        ParticleSystem[] burst =
        [
            Flash.Create(rim),
            Fountain.Create(rim),
            Twinkles.Create(rim),
            InterfaceEffects.ConfettiRain.Create(sky),
        ];
        // Rewards start here, 114 above the feet, and their resting places are measured from here,
        // so the chest's scale applies to them too. With a pitch of 246, four cards 222 wide rest
        // at -369, -123, 123 and 369, leaving gaps of 24.
        SceneObject inside = chest.Box().At(0, RimHeight / 2);
        RewardItem[] rewards = [.. Enumerable.Range(0, Rows).Select(_ => Reward(inside))];
        // The first look only fills the cover until SetChest finds the one matching the chest's
        // type.
        Image cover = chest.Image(ChestArt.Looks[0].ChestCoverSprite).At(0, 115);

        Plate title = window.Ribbon("Duel won!", Tone.Coral).At(Anchor.Top, 0, -120);

        // The banner ad takes the bottom of the screen.
        KitButton claim = window.GoldButton("Claim").PressedByEnter().At(Anchor.Bottom, 0, 420);
        Label hint = window.Label("Or click anywhere to collect", Theme.SmallSize).Outlined().Sized(600, 48).At(Anchor.Bottom, 0, 364);

        OpenChestScreen screen = frame.Attach(new OpenChestScreen
        {
            Window = window,
            ChestOpenConfigs = ChestArt.Looks,
            ChestTransform = chest.Transform,
            ChestSkeleton = rig,
            ChestOpenCover = cover,
            AnimatedUIs = [revealLight.Zooms(0), title.Zooms(0), claim.Fades(), hint.Fades()],
            TapToCollect = hint.Object,
            ClaimButton = claim,
            RewardItems = rewards,
            RewardsCenter = new Vector2(0, 624),
            RewardsPitch = 246,
            RewardItemsSprites = ChestArt.RewardIcons,
            Shine = shine,
            Burst = burst,
        });
        claim.OnClicked(screen.OnCloseButtonClicked);
        // Goes through OnScreenTapped, which ignores taps while the hint is hidden; the claim
        // button closes directly.
        anywhere.Clicked += screen.OnScreenTapped;
        return screen;
    }

    private static RewardItem Reward(INode parent)
    {
        SceneObject row = parent.Box(222, 276).Named("Reward");
        Image card = row.Image("card_gold").Fill();
        // Holds the glow, rays and sparks together, so SetShine switches them as one when the card
        // lands.
        SceneObject shine = card.Box().At(0, 36);
        shine.Glow(Theme.Gold.WithAlpha(0.6f), 216);
        shine.Rays(216);
        Spray("spark", 10, 190, 0.7f).In(Cream).Create(shine, playOnAwake: true);
        return row.Add(new RewardItem
        {
            RewardImage = card.Icon(sprite: null, 168).At(0, 36),
            RewardText = card.Title().Outlined().AlongBottom(78, 18, 18),
            Shine = shine,
        });
    }
}
