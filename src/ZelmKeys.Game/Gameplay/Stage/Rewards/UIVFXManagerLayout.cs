/*
 * Assembles one object tree for the reward flights: a marker at the coin counter, single ticket
 * icons and pools of coins and notes, all under one root. The icons are made first and handed to
 * the UIVFXManager as it is added to that root. The spent label is the exception: only its builder
 * is handed over.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Builds the player of the reward flights, with its pools of icons.</summary>
public static class UIVFXManagerLayout
{
    private const int PoolSize = 10;

    // Sides in world units, before a flight enlarges the icon.
    private const float CoinSide = 0.55f;
    private const float NoteSide = 0.4f;
    private const float KeySide = 1;

    // Where the status bar has its coin counter.
    private static readonly Vector2 CoinCounter = new(2.6f, 9.8f);

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(UIVFXManager));
        root.Add(new SortingGroup(Layers.Effects));
        Transform counter = root.Child("Coin counter").Transform;
        counter.LocalPosition = CoinCounter;
        // Kept in a local because it serves twice, as the icon object and as the parent of the
        // count label.
        SceneObject collected = Icon(root, "ticket", KeySide);
        root.Add(new UIVFXManager
        {
            CoinTf = counter,
            Coins = Pool(root, "coin", CoinSide),
            CoinsHome = Pool(root, "coin", CoinSide),
            Notes = Pool(root, "duel_note", NoteSide),
            PayCoinPopup = BuildSpentLabel,
            KeyEventIcon = Icon(root, "ticket", KeySide).Transform,
            IconObj = collected,
            CountText = collected.Child("Count").Add(new Label()),
        });
        return root;
    }

    /// <summary>
    /// Runs when the delegate is invoked, not during Build, and each call makes a new label under
    /// the given parent.
    /// </summary>
    private static PayTicketPopup BuildSpentLabel(SceneObject parent)
    {
        SceneObject label = parent.Child("Spent");
        var text = label.Add(new Label { FontSize = 64, Color = Theme.Gold, Effect = Theme.Outline });
        return label.Add(new PayTicketPopup { Text = text });
    }

    /// <summary>
    /// The spread runs the lazy query at once, so the array holds ten separate icons.
    /// </summary>
    private static SceneObject[] Pool(SceneObject root, string icon, float side) =>
        [.. Enumerable.Range(0, PoolSize).Select(_ => Icon(root, icon, side))];

    /// <summary>
    /// Starts inactive, so an icon must be activated before it can show.
    /// </summary>
    private static SceneObject Icon(SceneObject root, string icon, float side) => root.Child(icon, active: false)
        .Add(new SpriteRenderer { Sprite = Sprite.Load($"Art/Icons/{icon}"), Size = new Vector2(side) }).Object;
}
