namespace ZelmKeys.Songs;

/// <summary>A mark, such as a star, that is lit or not. Unlit, it looks different on a selected row.</summary>
public class SpriteStates : Component
{
    private const float ZoomScale = 1.2f;
    private const float ZoomSeconds = 0.1f;

    private Vector2 _orginalScale = Vector2.One;
    private bool _isSelected;

    public required Image StarImage { get; init; }

    public required Sprite? StarActive { get; set; }

    public required Sprite? StarInActiveUnselected { get; set; }

    public required Sprite? StarInActiveSelected { get; set; }

    public bool UseNativeSize { get; set; }

    /// <summary>Whether it is lit.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Lights the mark or puts it out; its object stays in view.</summary>
    public new void SetActive(bool isActive)
    {
        IsActive = isActive;
        Paint();
        if (UseNativeSize)
        {
            StarImage.SetNativeSize();
        }
    }

    public void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        Paint();
    }

    /// <summary>Makes it another kind of mark, unlit.</summary>
    public void SetUp(Sprite starActive, Sprite starInActiveUnselected, bool useNativeSize)
    {
        StarActive = StarInActiveSelected = starActive;
        StarInActiveUnselected = starInActiveUnselected;
        UseNativeSize = useNativeSize;
        SetActive(false);
    }

    public void Zoom() => Transform.TweenScale(_orginalScale * ZoomScale, ZoomSeconds).WithId(this)
        .OnComplete(() => Transform.TweenScale(_orginalScale, ZoomSeconds).WithId(this));

    protected override void Wake() => _orginalScale = Transform.LocalScale;

    private void Paint() => StarImage.Sprite = IsActive ? StarActive : _isSelected ? StarInActiveSelected : StarInActiveUnselected;
}
