/*
 * Plays a cat's animations from the keyboard and changes its skin from a drop-down. One key table
 * feeds both the guide on screen and the key-press handler, so the two cannot disagree. A press is
 * looked up there and handed to RunAction. Keys are heard only between OnEnable and OnDisable,
 * while the guide and the skin list are filled once, on the first frame.
 */
namespace ZelmKeys.Services;

/// <summary>A developer's bench: the keys play a cat's animations, and a drop-down changes its skin.</summary>
public sealed class AnimationTesting : Component
{
    private const Key EatLongKey = Key.Right;
    private const int NoteIndexRange = 999;

    /// <summary>
    /// Enumeration follows insertion, so this order is also that of the guide's rows.
    /// </summary>
    private static readonly OrderedDictionary<Key, CharacterAction> KeyMap = new()
    {
        [Key.Escape] = CharacterAction.IdleStart,
        [Key.Enter] = CharacterAction.IdlePlaying,
        [Key.Space] = CharacterAction.EatShot,
        [EatLongKey] = CharacterAction.EatLong,
        [Key.Left] = CharacterAction.MissObject,
        [Key.Up] = CharacterAction.Happy,
        [Key.Down] = CharacterAction.Cry,
    };

    public required CharacterAnimation Character { get; init; }

    public required Dropdown SkinSelect { get; init; }

    /// <summary>Builds one more row of the key guide in its place.</summary>
    public required Func<KeyMapGuide> KeyGuideTemplate { get; init; }

    public void OnSkinSelect(int index) => Character.SetSkinByName(SkinSelect.Options[index]);

    public void RunAction(CharacterAction action)
    {
        // An action without an arm gives null, which the conditional call below passes over.
        Action? request = action switch
        {
            CharacterAction.IdlePlaying => Character.PlayIdlePlaying,
            CharacterAction.EatShot => () => Character.EatShot(Host.Random.Next(-NoteIndexRange, NoteIndexRange)),
            CharacterAction.EatLong => Character.EatLongStart,
            CharacterAction.MissObject => Character.MissObject,
            CharacterAction.Happy => Character.PlayWinAnim,
            CharacterAction.Cry => Character.PlayLoseAnim,
            _ => null,
        };
        request?.Invoke();
    }

    protected override void OnEnable()
    {
        PlayerInput.KeyPressed += OnKeyPressed;
        PlayerInput.KeyReleased += OnKeyReleased;
    }

    protected override void FirstFrame()
    {
        foreach ((Key key, CharacterAction action) in KeyMap)
        {
            KeyMapGuide row = KeyGuideTemplate();
            (row.Key.Text, row.Action.Text) = (key.ToString(), action.ToString());
        }

        // The options come first because OnSkinSelect turns an index into a name through them. The
        // handler is attached before index 1, the second skin, is chosen, so that it can hear that
        // change.
        SkinSelect.Options = [.. Character.GetSkins().Select(skin => skin.Name)];
        SkinSelect.ValueChanged += OnSkinSelect;
        SkinSelect.Value = 1;
    }

    protected override void OnDisable()
    {
        PlayerInput.KeyPressed -= OnKeyPressed;
        PlayerInput.KeyReleased -= OnKeyReleased;
    }

    private void OnKeyPressed(Key key)
    {
        if (KeyMap.TryGetValue(key, out CharacterAction action))
        {
            RunAction(action);
        }
    }

    private void OnKeyReleased(Key key)
    {
        // The long eat lasts from press to release, so its key alone needs an end.
        if (key == EatLongKey)
        {
            Character.EatLongEnd();
        }
    }
}
