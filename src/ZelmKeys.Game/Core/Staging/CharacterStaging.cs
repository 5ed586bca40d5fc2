namespace ZelmKeys.Core;

/// <summary>
/// The singers double as the models of the item screens. This lifts them and their stage to the shop's height while such
/// a screen is open, slides them for the shop's character page, and puts everything back afterwards.
/// </summary>
public sealed class CharacterStaging : Singleton<CharacterStaging>, IScreenPercentagePosition
{
    /// <summary>Seconds that a move takes.</summary>
    internal const float MoveTime = 0.2f;

    private const string ShopTween = "shop_tween";

    // Heights as shares of the screen's, from the bottom.
    private const float ShopCatScreenPct = 0.86f;
    private const float BelowScreenPct = -0.5f;

    /// <summary>World units that the singers' mouths stay below the shop's height, so that tall hats clear the status bar.</summary>
    private const float HatClearance = 0.72f;

    /// <summary>Real seconds by which every other positioner has had its turn.</summary>
    private const float PlacementDelay = 0.1f;

    /// <summary>World units that the group slides for a pixel of swipe.</summary>
    private const float SwipeFactor = 0.0062f;

    /// <summary>How far the group slides to either side, in world units: enough to bring one singer to the middle.</summary>
    private const float DeltaX = CatMovement.HomeDistance;

    private Tween? _leftCharacterTween;
    private Tween? _rightCharacterTween;
    private float _characterPosition;
    private float _startX;

    public required Transform LeftCharacter { get; init; }

    public required Transform RightCharacter { get; init; }

    /// <summary>The parent of both singers.</summary>
    public required Transform CharacterGroup { get; init; }

    public required Transform ConcertStageThemeContainer { get; init; }

    public required Transform SyncBar { get; init; }

    public required Shelf LeftShelf { get; init; }

    public required Shelf RightShelf { get; init; }

    public required PadSelection PadSelection { get; init; }

    /// <summary>The world height of the singers on the item screens.</summary>
    internal static float CatYInShop => Camera.Main.WorldHeightOf(ShopCatScreenPct) - HatClearance;

    public float GetCharacterGroupPositionX() => CharacterGroup.LocalPosition.X;

    public void SetPosition(float catScreenPercentage) =>
        After(Wait.RealSeconds(PlacementDelay), () => _characterPosition = LeftCharacter.Y);

    /// <summary>Slides one singer to the middle, then tells the callback which.</summary>
    public void SwitchCharacter(bool isLeft, Action<bool>? callback, float duration)
    {
        SlideGroup(isLeft ? DeltaX : -DeltaX, duration).OnComplete(() => callback?.Invoke(isLeft));
        LeftShelf.SetOutlineActive(isLeft);
        RightShelf.SetOutlineActive(!isLeft);
    }

    protected override void OnEnable()
    {
        InventoryScreen.OnInventoryOpen += OnInventoryOpen;
        InventoryScreen.OnInventoryClose += OnInventoryClose;
        ThemeScreen.OnThemeOpen += OnThemeOpen;
        ThemeScreen.OnThemeClose += OnInventoryClose;
        ShopItemPageCharacter.OnCharacterSwitch += OnCharacterSwitch;
        ShopItemPageCharacter.OnSwipeStartEvent += OnSwipeControlStart;
        ShopItemPageCharacter.OnSwipeMoveEvent += OnSwipeControlMove;
    }

    protected override void OnDisable()
    {
        InventoryScreen.OnInventoryOpen -= OnInventoryOpen;
        InventoryScreen.OnInventoryClose -= OnInventoryClose;
        ThemeScreen.OnThemeOpen -= OnThemeOpen;
        ThemeScreen.OnThemeClose -= OnInventoryClose;
        ShopItemPageCharacter.OnCharacterSwitch -= OnCharacterSwitch;
        ShopItemPageCharacter.OnSwipeStartEvent -= OnSwipeControlStart;
        ShopItemPageCharacter.OnSwipeMoveEvent -= OnSwipeControlMove;
    }

    internal void OnInventoryOpen(InventoryScreen screen)
    {
        PadSelection.InventoryScreen ??= screen;
        Lift(CatYInShop);
    }

    internal void OnThemeOpen() => Lift(Camera.Main.WorldHeightOf(BelowScreenPct));

    private void Lift(float singersY)
    {
        // A slide left over from the last closing would bring the singers back down when it ends.
        Tweens.Kill(ShopTween);
        MoveCharacter(singersY);
        ConcertStageThemeContainer.TweenY(CatYInShop, MoveTime);
        SyncBar.TweenY(CatYInShop, MoveTime);
    }

    internal void OnInventoryClose()
    {
        if (TutorialManager.IsPlayingTutorial())
        {
            return;
        }

        PadSelection.Dismiss();
        if (StatesManager.Instance.GameState == GameState.Shop)
        {
            return;
        }

        CharacterGroup.Object.SetActive(true);
        LeftShelf.SetOutlineActive(false);
        RightShelf.SetOutlineActive(false);
        ConcertStageThemeContainer.TweenY(_characterPosition, MoveTime);
        SlideGroup(0, MoveTime).OnComplete(() =>
        {
            MoveCharacter(_characterPosition);
            SyncBar.TweenY(_characterPosition, MoveTime);
            PadSelection.Arrows.TweenY(_characterPosition, MoveTime);
        });
    }

    private void OnCharacterSwitch(CatIndex selectedCat, Action<bool> callback)
    {
        if (StatesManager.Instance.GameState == GameState.Shop)
        {
            SwitchCharacter(selectedCat == CatIndex.Left, callback, MoveTime);
        }
    }

    internal void OnSwipeControlStart() => _startX = GetCharacterGroupPositionX();

    internal void OnSwipeControlMove(float distance) => CharacterGroup.LocalPosition =
        CharacterGroup.LocalPosition with { X = Math.Clamp(_startX + (distance * SwipeFactor), -DeltaX, DeltaX) };

    private Tween SlideGroup(float localX, float seconds)
    {
        Tweens.Kill(ShopTween);
        return CharacterGroup.TweenLocalX(localX, seconds).WithId(ShopTween);
    }

    private void MoveCharacter(float y)
    {
        _leftCharacterTween?.Kill();
        _rightCharacterTween?.Kill();
        _leftCharacterTween = LeftCharacter.TweenY(y, MoveTime);
        _rightCharacterTween = RightCharacter.TweenY(y, MoveTime);
    }
}
