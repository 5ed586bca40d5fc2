namespace ZelmKeys.Gameplay;

/// <summary>Flies coins and duel notes to their counters, over the interface. Positions are in the world.</summary>
public sealed class UIVFXManager : Singleton<UIVFXManager>
{
    private const string CountIconCollection = "count_icon_collection";
    private const int MostPurchaseCoins = 10;
    private const float Scatter = 0.8f;
    private const float CoinScale = 1.6f;
    private const float NoteScale = 2.5f;
    private const float ShortestGrowth = 0.5f;
    private const float LongestGrowth = 1.6f;
    private const float FirstDelay = 0.2f;
    private const float DelayPerIcon = 0.1f;
    private const float PurchaseSeconds = 1;
    private const float ClaimSeconds = 0.5f;
    private const float NoteJumpHeight = 3;
    private const float LabelRise = 0.6f;
    private const float LabelSeconds = 0.4f;
    private const float IconLingerSeconds = 0.4f;

    private static readonly Vector2 LandingOffset = new(0.35f, 0);

    /// <summary>The coin counter that bought coins fly to.</summary>
    public required Transform CoinTf { get; init; }

    /// <summary>The icons of purchases and payments.</summary>
    public required IReadOnlyList<SceneObject> Coins { get; init; }

    /// <summary>The icons of claimed coins.</summary>
    public required IReadOnlyList<SceneObject> CoinsHome { get; init; }

    public required IReadOnlyList<SceneObject> Notes { get; init; }

    /// <summary>Builds the label of a spent amount under the given parent.</summary>
    public required Func<SceneObject, PayTicketPopup> PayCoinPopup { get; init; }

    public required Transform KeyEventIcon { get; init; }

    public required SceneObject IconObj { get; init; }

    public required Label CountText { get; init; }

    public int CountIcon { get; private set; }

    protected override bool Persists => true;

    /// <summary>Lets the amount rise from a button, and goes on at once. Nothing at all happens for an amount of 0.</summary>
    /// <param name="moveTf">In the world or on a canvas.</param>
    public void ShowUseCoinAnim(Transform moveTf, int valueCoins, Action? actionDone = null)
    {
        if (valueCoins == 0)
        {
            return;
        }

        PayTicketPopup label = PayCoinPopup(Object);
        label.Setup(valueCoins);
        label.Transform.ScreenPosition = moveTf.ScreenPosition;
        label.Transform.TweenY(label.Transform.Y + LabelRise, LabelSeconds).WithEase(Ease.OutSine).OnComplete(label.Object.Destroy);
        actionDone?.Invoke();
    }

    public void ShowClaimRhtyhmDuelNote(Vector2 buttonPos, int amount) =>
        Fly(Notes, amount, Vector2.Zero, NoteScale, icon => icon.TweenJump(buttonPos + LandingOffset, NoteJumpHeight, ClaimSeconds), Clink);

    public void ShowClaimCoin(Vector2 buttonPos, int amount) =>
        FlyCoins(CoinsHome, amount, Vector2.Zero, buttonPos, ClaimSeconds, Clink);

    /// <param name="onComplete">Called for each icon that lands.</param>
    public void ShowCompleteCoinPurchase(Vector2 buttonPos, int valueCoins, Action? onComplete) =>
        FlyCoins(
            Coins, Math.Min(valueCoins, MostPurchaseCoins), buttonPos, WorldPosition(CoinTf), PurchaseSeconds, Clink + onComplete);

    public void ShowCompleteCoinPurchase(Vector2 buttonPos) =>
        FlyCoins(Coins, Coins.Count, buttonPos, WorldPosition(CoinTf), PurchaseSeconds, Clink);

    public void ShowCompleteCoinUse(Vector2 buttonPos, int valueCoins) =>
        FlyCoins(Coins, Math.Min(valueCoins, MostPurchaseCoins), WorldPosition(CoinTf), buttonPos, PurchaseSeconds, onArrival: null);

    /// <summary>Carries the key icon from the first place to the second, and after a pause into the third.</summary>
    public void UnlockEventCheat(Vector2 step1Pos, Vector2 step2Pos, Vector2 step3Pos)
    {
        KeyEventIcon.Object.SetActive(true);
        KeyEventIcon.Position = step1Pos;
        KeyEventIcon.TweenScale(1.3f, seconds: 0.5f).WithEase(Ease.InQuad);
        KeyEventIcon.TweenPosition(step2Pos, seconds: 1).WithEase(Ease.InQuad).OnComplete(() =>
        {
            KeyEventIcon.TweenScale(1, seconds: 0.3f);
            KeyEventIcon.TweenPosition(step3Pos, seconds: 0.3f).WithDelay(0.5f).OnComplete(() => KeyEventIcon.Object.SetActive(false));
        });
    }

    public void SetUpCountIcon()
    {
        CountIcon = Prefs.GetInt(CountIconCollection);
        CountText.SetNumber(CountIcon);
    }

    public void FillComplete() => Tween.DelayedCall(IconLingerSeconds, () => IconObj.SetActive(false), this);

    /// <summary>Hides the icons of purchases and payments.</summary>
    public void ResetTicket()
    {
        for (int i = 0; i < Coins.Count; i++)
        {
            PutAway(Coins[i]);
        }
    }

    protected override void WakeInstance() => KeyEventIcon.Object.SetActive(false);

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private static Vector2 WorldPosition(Transform transform) => Camera.Main.ScreenToWorld(transform.ScreenPosition);

    private static void Clink() => SFXManager.PlaySFX(AudioEvent.CoinCollect);

    private static void FlyCoins(IReadOnlyList<SceneObject> icons, int count, Vector2 from, Vector2 to, float seconds, Action? onArrival) =>
        Fly(icons, count, from, CoinScale, icon => icon.TweenPosition(to + LandingOffset, seconds), onArrival);

    private static void Fly(
        IReadOnlyList<SceneObject> icons, int count, Vector2 from, float scale, Func<Transform, Tween> move, Action? onArrival)
    {
        Random random = Host.Random;
        foreach ((int index, SceneObject icon) in icons.Take(count).Index())
        {
            icon.SetActive(true);
            icon.Transform.Position = from + new Vector2(random.Range(-Scatter, Scatter), random.Range(-Scatter, Scatter));
            Tween growth = icon.Transform.TweenScale(scale, random.Range(ShortestGrowth, LongestGrowth)).WithEase(Ease.InOutQuad);
            move(icon.Transform).WithDelay(FirstDelay + (DelayPerIcon * index)).WithEase(Ease.InOutQuad).OnComplete(() =>
            {
                // A slow growth outlasts the flight, and would leave the icon large for its next one.
                growth.Kill();
                PutAway(icon);
                onArrival?.Invoke();
            });
        }
    }

    private static void PutAway(SceneObject icon)
    {
        icon.SetActive(false);
        icon.Transform.LocalScale = Vector2.One;
    }

    private void OnGameStateChanged(GameState state) => ResetTicket();
}
