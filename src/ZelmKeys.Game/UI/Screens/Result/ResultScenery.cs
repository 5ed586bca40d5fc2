namespace ZelmKeys.UI;

/// <summary>What sets the mood of a result: its background, title, confetti and music, and the two singers.</summary>
public sealed class ResultScenery : Component
{
    /// <summary>The clip of the title's entrance.</summary>
    public const string NameTitleAnim = "title";

    private const float FadeInSeconds = 0.4f;

    public required ResultLook Win { get; init; }

    public required ResultLook Loss { get; init; }

    public required CanvasGroup BackgroundGr { get; init; }

    public required Image Background { get; init; }

    public required PatternScroller PatternScroller { get; init; }

    public required Image CoverBg { get; init; }

    public required Image TitleImage { get; init; }

    public required FrameAnimator TitleAnimator { get; init; }

    public required ParticleSystem ParticleSystem { get; init; }

    public required KitButton ReplayButton { get; init; }

    /// <summary>Each singer that the screen shows, with the side it sings on.</summary>
    public required IReadOnlyList<(Rig Rig, TypePad Side)> Singers { get; init; }

    /// <summary>Outside the window, since a win's music plays on after that has closed.</summary>
    public required AudioSource AudioSource { get; init; }

    public void Show(bool isWin)
    {
        ResultLook look = isWin ? Win : Loss;
        Background.Sprite = look.Background;
        PatternScroller.Img.Color = look.Pattern;
        PatternScroller.SetSpeed(look.PatternSpeed.X, look.PatternSpeed.Y);
        CoverBg.Color = look.Cover;
        TitleImage.Sprite = look.Title;
        TitleAnimator.Play(NameTitleAnim);
        ReplayButton.Tone = look.ReplayTone;
        ParticleSystem.SetActive(false);
        BackgroundGr.Alpha = 0;
        BackgroundGr.TweenAlpha(1, FadeInSeconds).WithEase(Ease.InQuad);
        foreach ((Rig rig, TypePad side) in Singers)
        {
            Pose(rig, side, look.Pose, loops: isWin);
        }

        AudioClip? hallMusic = isWin && ConcertHallContainer.NeedToBuild() ? ResultScreen.CurrentHall?.BuildSoundClip : null;
        AudioSource.Clip = hallMusic ?? look.Sound;
        AudioSource.Play();
    }

    public void Celebrate()
    {
        ParticleSystem.SetActive(true);
        ParticleSystem.Play();
    }

    private static void Pose(Rig rig, TypePad side, string animation, bool loops)
    {
        if (ItemInventoryManager.GetPadInUse(side)?.PadDetail is { } pad && RigData.Load(pad.SkeletonDataAsset) is { } data)
        {
            rig.Data = data;
            rig.SetSkin(pad.SkinName);
            rig.Play(animation, loops);
        }
    }
}
