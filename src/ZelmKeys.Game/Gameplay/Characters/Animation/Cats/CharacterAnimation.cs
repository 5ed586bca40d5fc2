/*
 * Turns game states and catches into animations on a cat's rig. Changes arrive at HandleState or
 * the eating overrides, which end in Show for one animation or Replace for a routine; both stop
 * the running routines first, so an old step can't overwrite a newer animation. SetAnimation plays
 * the rig, and the wait it returns paces the idle loops. The notes already eaten, the count
 * towards Idle_3 and the start flag outlive a request. With Gameplay false no events are
 * subscribed, and callers use the public methods.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Animates a cat, the older kind of character. It runs one routine at a time, in real time.</summary>
public sealed class CharacterAnimation : PlayFollower
{
    public const string RigPath = "Rigs/Cat";
    public const string AnimIdle = "Idle_1";

    private const string AnimIdleStart = "Idle_Start";
    private const string Idle3Anim = "Idle_3";
    private const string AnimEatShot = "Eat_Short";
    private const string AnimEatStrong = "Eat_Strong";
    private const string AnimEatLongBegin = "Eat_Long_Begin";
    private const string AnimEatLongLoop = "Eat_Long_Loop";
    private const string AnimEatLongEnd = "Eat_Long_End";
    private const string AnimLose = "Lose";
    private const string AnimVictory1 = "Victory_1";
    private const string AnimVictory2 = "Victory_2";
    private const string AnimLoading = "Loading";

    /// <summary>How many ordinary idles come before each <see cref="Idle3Anim"/>.</summary>
    private const int Idle3Top = 4;

    /// <summary>Seconds by which the left cat falls out of step with the right one.</summary>
    private const float LeftCatDelay = 1.5f;

    private static readonly MissReactions MissAnims = new(("Miss_1", "Watch_1"), ("Miss_2", "Watch_2"));
    private static readonly string[] NotAimableAnims = [AnimLose, AnimVictory1, AnimVictory2];

    private readonly AnimationCycle _beforePlayingAnims = new(AnimIdle, "Idle_2");
    private readonly AnimationCycle _animIdlePlayings = new("Playing_1", "Playing_2");
    private readonly HashSet<int> _alreadyEatenNoteIndices = [];
    private int _idle3Cur;
    /// <summary>
    /// Decides whether Playing opens with Idle_Start or goes straight to the idles. Home, Complete
    /// and Failed clear it; a pause or restart doesn't, so play then resumes without the start
    /// animation.
    /// </summary>
    private bool _startAnimPlayed;

    public required Rig Rig { get; init; }

    /// <summary>Absent on a canvas.</summary>
    public PadAim? Aim { get; init; }

    /// <summary>The cat follows the game's state and its catches.</summary>
    public bool Gameplay { get; init; } = true;

    /// <summary>The cat starts with its loading dance.</summary>
    public bool Loading { get; init; }

    /// <summary>The character whose skin was set last.</summary>
    public CharacterData? CatSkinData { get; private set; }

    private static bool IsPreparing => StatesManager.Instance.GameState is GameState.Home or GameState.ActionPhase
        or GameState.Restart or GameState.Revive or GameState.Paused or GameState.CountDownPlaying;

    public IReadOnlyList<RigSkin> GetSkins() => Rig.Data?.Skins ?? [];

    /// <summary>False, and the skin stays, when the rig has none of that name.</summary>
    public bool SetSkinByName(string skinName) => Rig.SetSkin(skinName);

    public void SetSkin(CharacterData characterData)
    {
        // CatSkinData changes only once the rig has taken the skin, so a refused one is never
        // recorded.
        if (SetSkinByName(characterData.SkinName))
        {
            CatSkinData = characterData;
        }
    }

    public void BeforePlaying(bool loopAction)
    {
        string anim = GetBeforePlayingAction();
        Show(anim, loop: false);
        if (loopAction)
        {
            // Started after Show, which would otherwise stop it. It gets the duration of the
            // animation now playing, and waits that out before taking the next one.
            StartRoutine(LoopBeforePlayingAnim(Rig.GetDuration(anim)));
        }
    }

    public void PlayIdlePlaying() => Replace(_startAnimPlayed ? IdlePlaying() : IdleStartThenIdlePlaying());

    public void EatShotWithEatableObj(EatableObject eatableObject) => EatOnce(eatableObject, AnimEatShot);

    public void EatStrongWithEatableObj(EatableObject eatableObject) => EatOnce(eatableObject, AnimEatStrong);

    public void EatShot(int noteIndex) => EatOnce(noteIndex, AnimEatShot);

    public void EatStrong(int noteIndex) => EatOnce(noteIndex, AnimEatStrong);

    public void EatLongStart() => Replace(PlayEatLong());

    /// <summary>
    /// Show also stops PlayEatLong. Without that, a hold let go during Eat_Long_Begin would have
    /// its end animation replaced by the loop once the wait ran out.
    /// </summary>
    public void EatLongEnd() => Show(AnimEatLongEnd, loop: false);

    public void MissObject() => Show(MissAnims.Pick(ThisJustMissedObject), loop: true);

    public void PlayWinAnim() => Show(AnimVictory1, loop: true);

    public void PlayLoseAnim() => Show(AnimLose, loop: true);

    public void ShowLoading() => Show(AnimLoading, loop: true);

    protected override void Wake()
    {
        if (Rig.Data is null)
        {
            Log.Error("No Skeleton animation");
        }
    }

    protected override void OnEnable()
    {
        if (Gameplay)
        {
            base.OnEnable();
            SongPlayer.OnEndlessModeCoroutineStarted += ClearEatenNotes;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SongPlayer.OnEndlessModeCoroutineStarted -= ClearEatenNotes;
    }

    protected override void FirstFrame()
    {
        // Loading wins over Gameplay. With neither set nothing is played here, so whoever makes
        // the cat has to start its first animation.
        if (Loading)
        {
            ShowLoading();
        }
        else if (Gameplay)
        {
            BeforePlaying(loopAction: true);
        }
    }

    protected override void HandleState(GameState state)
    {
        Action? show = AnimationFor(state, StatesManager.Instance.LastState);
        show?.Invoke();
        LongNoteId = NoLongNote;
        if (state is GameState.Home or GameState.Complete or GameState.Failed)
        {
            _startAnimPlayed = false;
        }

        // Note indices begin again with every song.
        if (state is GameState.ActionPhase or GameState.Restart)
        {
            ClearEatenNotes();
        }
    }

    protected override void EatShort(EatableObject note) => EatShotWithEatableObj(note);

    protected override void EatStrong(EatableObject note) => EatStrongWithEatableObj(note);

    protected override void EatLong(EatableObject note, int id)
    {
        // Holds are told apart by LongNoteId, not by the set of eaten notes, so repeated contact
        // with the same hold doesn't restart its animation.
        if (TryBeginLongNote(note, id))
        {
            EatLongStart();
        }
    }

    protected override void ExitCollision(EatableObject note)
    {
        if (TryEndLongNote(note))
        {
            EatLongEnd();
        }
    }

    protected override void PlaySecondWinAnim() => Show(AnimVictory2, loop: true);

    /// <summary>
    /// A null answer leaves the running animation alone. From Home to ActionPhase it is null, so
    /// the idles begun at Home go on without a jump; reaching ActionPhase from another state begins
    /// them anew.
    /// </summary>
    private Action? AnimationFor(GameState state, GameState last) => state switch
    {
        GameState.Home when last is not (GameState.Loading or GameState.Settings or GameState.SelectSong) => Prepare,
        GameState.ActionPhase or GameState.Continue or GameState.Resume or GameState.Revive or GameState.Restart
            when last != GameState.Home => Prepare,
        GameState.Paused or GameState.CountDownPlaying => Prepare,
        GameState.Playing => PlayIdlePlaying,
        GameState.Complete => PlayWinAnim,
        GameState.Missed or GameState.ShowRevive => MissObject,
        GameState.Failed => PlayLoseAnim,
        GameState.NextSong => PlayIdleStartLoop,
        _ => null,
    };

    private void Prepare() => BeforePlaying(loopAction: true);

    private void PlayIdleStartLoop() => Show(AnimIdleStart, loop: true);

    private void ClearEatenNotes() => _alreadyEatenNoteIndices.Clear();

    private void EatOnce(EatableObject note, string anim)
    {
        // Tested before the index is recorded, so a note without effects leaves no trace in the
        // set.
        if (!note.NotShowVFX)
        {
            EatOnce(note.NoteData.Index, anim);
        }
    }

    /// <summary>A note that a rewind brings back is not eaten twice.</summary>
    private void EatOnce(int noteIndex, string anim)
    {
        if (_alreadyEatenNoteIndices.Add(noteIndex))
        {
            Show(anim, loop: false);
        }
    }

    private string GetBeforePlayingAction()
    {
        // Counts 1, 2, 3, 4, 0: with Idle3Top at 4, four calls take an ordinary idle and the fifth
        // takes Idle_3. The counter lives on between calls to BeforePlaying, so a pause doesn't
        // restart it.
        _idle3Cur = (_idle3Cur + 1) % (Idle3Top + 1);
        return _idle3Cur == 0 ? Idle3Anim : _beforePlayingAnims.Next();
    }

    private void Replace(IEnumerator<Wait> routine)
    {
        StopAllRoutines();
        StartRoutine(routine);
    }

    private void Show(string anim, bool loop)
    {
        StopAllRoutines();
        SetAnimation(anim, loop);
    }

    /// <summary>Answers a wait as long as the animation.</summary>
    private Wait SetAnimation(string anim, bool loop = false)
    {
        Rig.Play(anim, loop);
        // Written for every animation, true or false, so the flag set by a victory or defeat is
        // cleared by the next one.
        Aim?.NotAimingNote = NotAimableAnims.Contains(anim);
        return Wait.RealSeconds(Rig.GetDuration(anim));
    }

    private IEnumerator<Wait> LoopBeforePlayingAnim(float waitTime)
    {
        // The extra delay comes once, before the loop. After a first idle of 2 seconds the right
        // cat changes at 2 and the left one at 3.5. A cat without a CatMovement counts as not left
        // and gets no delay.
        yield return Wait.RealSeconds(waitTime + (IsLeft ? LeftCatDelay : 0f));
        while (IsPreparing)
        {
            yield return SetAnimation(GetBeforePlayingAction());
        }
    }

    private IEnumerator<Wait> IdleStartThenIdlePlaying()
    {
        // Must be set before PlayIdlePlaying is called below, which picks its routine by this
        // flag; otherwise Idle_Start would come round again and again.
        _startAnimPlayed = true;
        yield return SetAnimation(AnimIdleStart);
        PlayIdlePlaying();
    }

    private IEnumerator<Wait> IdlePlaying()
    {
        // The state is read again after each idle, so the loop ends by itself when play stops,
        // even if the new state asks for no animation.
        while (StatesManager.Instance.GameState == GameState.Playing)
        {
            yield return SetAnimation(_animIdlePlayings.Next());
        }
    }

    private IEnumerator<Wait> PlayEatLong()
    {
        yield return SetAnimation(AnimEatLongBegin);
        SetAnimation(AnimEatLongLoop, loop: true);
    }
}
