namespace ZelmKeys.Songs;

/// <summary>A star, a trophy or another mark: an image that is filled, or has one of two empty looks.</summary>
public class SpriteStates : Component
{
    private const float ZoomScale = 1.2f;
    private const float ZoomSeconds = 0.1f;

    private Vector2 _orginalScale = Vector2.One;
    private bool _isSelected;

    public required Image StarImage { get; init; }

    public Sprite? StarActive { get; set; }

    public Sprite? StarInActiveUnselected { get; set; }

    public Sprite? StarInActiveSelected { get; set; }

    /// <summary>Whether the image takes its sprite's own size when it is filled or emptied.</summary>
    public bool UseNativeSize { get; set; }

    /// <summary>Whether it is filled.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Fills or empties the mark. To show or hide it, use its object.</summary>
    public new void SetActive(bool isActive)
    {
        IsActive = isActive;
        Paint();
        if (UseNativeSize && StarImage.Sprite is { } sprite)
        {
            StarImage.Transform.Resize(sprite.Size);
        }
    }

    public void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        Paint();
    }

    /// <summary>Gives it other sprites, and empties it.</summary>
    public void SetUp(Sprite starActive, Sprite starInActiveUnselected, bool useNativeSize)
    {
        StarActive = StarInActiveSelected = starActive;
        StarInActiveUnselected = starInActiveUnselected;
        UseNativeSize = useNativeSize;
        SetActive(false);
    }

    public void Zoom() => Tween.Sequence(this)
        .Append(Transform.TweenScale(_orginalScale * ZoomScale, ZoomSeconds))
        .Append(Transform.TweenScale(_orginalScale, ZoomSeconds));

    protected override void Wake() => _orginalScale = Transform.LocalScale;

    private void Paint() => StarImage.Sprite = IsActive ? StarActive : _isSelected ? StarInActiveSelected : StarInActiveUnselected;
}
