namespace ZelmKeys.UI;

/// <summary>Darkens the screen around one control and waits for a tap on it. Each feature is pointed out once.</summary>
public sealed class TutorialUI : Singleton<TutorialUI>
{
    private const string CountBackToHomeKey = "count_Back_To_Home";
    private const float MinSize = 128;
    private const float MaxSize = 1024;
    private const float Margin = 50;
    private const float MessageGap = 100;
    private const float TweenDuration = 0.35f;
    private const Ease TweenEasing = Ease.InQuad;
    private const float CoverAlpha = 0.7f;
    private const float EndlessSeconds = 1.9f;
    private const int GameModeGuideLift = 100;

    /// <summary>How far the hand's picture reaches sideways from its point.</summary>
    private const float HandReach = 150;

    private Action? _onTargetClick;
    private TutorialID _currentId;
    private GuideImage? _currentGuide;

    /// <summary>Whether a spotlight is shown.</summary>
    public static bool IsActive => Current is { Screen.IsActive: true };

    /// <summary>Keeps presses from the rest of the screen.</summary>
    public required SceneObject Screen { get; init; }

    /// <summary>The hole, which takes the tap.</summary>
    public required ShapeMask Mask { get; init; }

    /// <summary>The hole's rim.</summary>
    public required Image MaskImage { get; init; }

    public required Image Cover { get; init; }

    public required Plate Message { get; init; }

    public required SceneObject Pointer { get; init; }

    public required IReadOnlyList<GuideImage> GuideImages { get; init; }

    public required (Sprite Hole, Sprite Rim) CircleMask { get; init; }

    public required (Sprite Hole, Sprite Rim) RecMask { get; init; }

    public static bool IsTutorialPassed(TutorialID id) => Prefs.GetBool(PassedKey(id));

    public static void SetTutorialPassed(TutorialID id) => Prefs.SetBool(PassedKey(id), true);

    public static bool IsTutorialReady(TutorialID id) => id switch
    {
        TutorialID.EndLess => ScoresManager.GetTotalStar() > 5,
        TutorialID.Inventory => TrackCounter.GetCounter(SongEvent.song_result) > 1,
        _ => false,
    };

    public static int GetCountBackToHome() => Prefs.GetInt(CountBackToHomeKey);

    public static void SetCountBackToHome(int count) => Prefs.SetInt(CountBackToHomeKey, count);

    /// <summary>Does nothing when the feature has been pointed out before, or while another is.</summary>
    /// <param name="onHide">Only for <see cref="TutorialID.EndLess"/>, which passes by itself.</param>
    public void Show(
        TutorialID id,
        Transform target,
        Action? onClick,
        string messageText,
        MessagePosition messagePosition,
        Action? onHide,
        bool showPointer)
    {
        if (IsTutorialPassed(id) || IsActive)
        {
            return;
        }

        (_currentId, _onTargetClick) = (id, onClick);
        CatSwipeControl.IsEnabled = false;
        Screen.SetActive(true);

        Vector2 point = target.ScreenPosition;
        Vector2 size = SpotlightSize(id, target.Size);
        _currentGuide = GuideImages.FirstOrDefault(guide => guide.Id == id);
        _currentGuide?.SetUp(point, id == TutorialID.GameMode ? GameModeGuideLift : 0);
        _currentGuide?.Show();
        Message.Label.Text = messageText;
        PlaceHints(messagePosition, point, size);
        CloseIn(point, size, id >= TutorialID.BoosterExtraHeart ? RecMask : CircleMask, showPointer);

        if (id == TutorialID.EndLess)
        {
            Tween.Sequence(this).AppendInterval(EndlessSeconds).OnComplete(() =>
            {
                SetTutorialPassed(id);
                Hide();
                onHide?.Invoke();
            });
        }
    }

    public void OnTargetClick()
    {
        SetTutorialPassed(_currentId);

        // Hidden first, since the callback may start the next queued step, and that may be another spotlight.
        Action? onClick = _onTargetClick;
        Hide();
        onClick?.Invoke();
    }

    public void Hide()
    {
        Tweens.Kill(this);
        Screen.SetActive(false);
        Pointer.SetActive(false);
        _currentGuide?.Hide();
        _onTargetClick = null;
        CatSwipeControl.IsEnabled = true;
    }

    protected override void WakeInstance()
    {
        Screen.SetActive(false);
        foreach (GuideImage guide in GuideImages)
        {
            guide.AnimatedUI.SetDisappear();
        }
    }

    private static string PassedKey(TutorialID id) => $"Tutorial_{id}";

    private static Vector2 SpotlightSize(TutorialID id, Vector2 target)
    {
        float pad = id switch
        {
            TutorialID.RhythmDuel => 40,
            TutorialID.JoinRhythmDuel => 20,
            _ => 2 * Margin,
        };
        return Vector2.Clamp(target + new Vector2(pad), new Vector2(MinSize), new Vector2(MaxSize));
    }

    /// <summary>The directions from the target in which the pointer and the message lie.</summary>
    private static (Vector2 Pointer, Vector2 Message) Directions(MessagePosition position) => position switch
    {
        MessagePosition.TopLeft => (new(-1, 1), new(-1, 1)),
        MessagePosition.TopRight => (new(1, 1), new(1, 1)),
        MessagePosition.BottomLeft => (new(-1, -1), new(-1, -1)),
        MessagePosition.BottomRight => (new(1, -1), new(1, -1)),
        MessagePosition.Left => (new(1, -1), new(-1, 0)),
        MessagePosition.Right => (new(-1, 1), new(1, 0)),
        MessagePosition.Above => (new(1, 1), new(0, 1)),
        MessagePosition.Below => (new(1, -1), new(0, -1)),
        _ => default,
    };

    private void PlaceHints(MessagePosition position, Vector2 point, Vector2 size)
    {
        (Vector2 toPointer, Vector2 toMessage) = Directions(position);

        // The hand leans away from the hole; by an edge of the screen it leans the other way, so as to stay on it.
        float reach = point.X + (toPointer.X * (((size.X - Margin) / 2) + HandReach));
        bool leansBack = reach < 0 || reach > Viewport.Width;
        toPointer.X *= leansBack ? -1 : 1;
        Pointer.Transform.LocalScale = new Vector2(leansBack ? -1 : 1, 1);
        Pointer.Transform.ScreenPosition = point + (toPointer * (size - new Vector2(Margin)) / 2);

        // The message stays on the screen and clear of the hole. In the middle it would hide the target, so it is left out.
        Message.SetActive(position != MessagePosition.Center);
        LayoutGroup.Rebuild(Message);
        Vector2 half = Message.Transform.Size / 2;
        Vector2 gap = Vector2.Max(new Vector2(MessageGap), (size / 2) + new Vector2(Theme.Step));
        Vector2 edge = half + new Vector2(Theme.Step);
        Message.Transform.ScreenPosition = Vector2.Clamp(point + (toMessage * (half + gap)), edge, Viewport.Size - edge);
        Message.Group().Alpha = 0;
    }

    private void CloseIn(Vector2 point, Vector2 size, (Sprite Hole, Sprite Rim) shape, bool showPointer)
    {
        (Mask.Sprite, MaskImage.Sprite) = shape;
        Mask.Transform.ScreenPosition = MaskImage.Transform.ScreenPosition = point;
        Cover.Transform.ScreenPosition = Screen.Transform.ScreenPosition;
        Cover.Alpha = 0;
        Cover.TweenAlpha(CoverAlpha, TweenDuration).WithEase(TweenEasing).WithId(this);

        // While it is still wide open, a tap anywhere would count as one on the target.
        Mask.Group().Interactable = false;
        Resize(new Vector2(MaxSize));
        Tween.To(() => Mask.Transform.SizeDelta, Resize, size, TweenDuration, this).WithEase(TweenEasing).OnComplete(() =>
        {
            Mask.Group().Interactable = true;
            Pointer.SetActive(showPointer);
            Message.Group().TweenAlpha(1, TweenDuration).WithId(this);
        });
    }

    private void Resize(Vector2 size) => Mask.Transform.SizeDelta = MaskImage.Transform.SizeDelta = size;
}
