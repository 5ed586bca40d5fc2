using static ZelmKeys.Gameplay.PadAnimationNames;

namespace ZelmKeys.Gameplay;

/// <summary>
/// Everything that a singer can show, one request each; a request replaces the one before it. Waits are in real time, so
/// the singers keep moving while the game is paused.
/// </summary>
public sealed class PadCharacterAnimation : Component
{
    /// <summary>As a stop time: when the animation ends.</summary>
    public const float WholeAnimation = -1f;

    private const int DefaultTrack = 0;
    private const int FirstSpecialTrack = 1;
    private const int FirstStreakLevel = 2;
    private const float EatLongStartSeconds = 0.5f;
    private const string ConfettiEvent = "confetti";
    private const string TrailPadId = "TrailPad";

    private readonly AnimationCycle _beforePlay = new(ListAnimBeforePlay);
    private readonly AnimationCycle _duringPlay = new(ListAnimDuringPlay);
    private string _endAnim = EatLongEndNotStreak;
    private Routine? _hold;
    private double? _holdEndShownUntil;
    private bool _startAnimPlayed;
    private PadData? _padData;

    /// <summary>A singer has taken on a pad item.</summary>
    public static event Action? OnChangePad;

    public required Rig Rig { get; init; }

    public required bool IsLeft { get; init; }

    /// <summary>Absent on a canvas.</summary>
    public PadAim? PadAim { get; init; }

    /// <summary>Builds a burst of confetti under the given object.</summary>
    public required Action<SceneObject> SpawnConfetti { get; init; }

    public required SceneObject SpecialTrail { get; init; }

    /// <summary>The song list's look.</summary>
    public bool UsingHeadphoneSkin
    {
        get;
        set
        {
            if (field != value)
            {
                SetAnimation(value ? IdleSongListAnim : AnimIdle, loop: true);
                field = value;
            }
        }
    }

    /// <summary>The pad item applied last.</summary>
    public PadData? GetPadData() => _padData;

    /// <summary>Takes on a pad item's rig, skin and special animations. The item says which slot it is for.</summary>
    public void ChanegSkin(PadData padData)
    {
        _padData = padData;
        PadDataDetail detail = padData.PadDetail;
        Rig.Data = RigData.Load(detail.SkeletonDataAsset) ?? Rig.Data;
        if (!Rig.SetSkin(detail.SkinName))
        {
            Rig.SetSkin(RigSkin.DefaultName);
        }

        Rig.Preload();
        foreach ((int index, string animation) in detail.SpecialAnimations.Index())
        {
            Rig.Play(animation, loop: true, FirstSpecialTrack + index);
        }

        BeforePlay();
        SpecialTrail.SetActive(padData.Id == TrailPadId);
        OnChangePad?.Invoke();
    }

    public void HideSkin(Color color) => Rig.Color = color;

    public void ShowSkin() => Rig.Color = Color.White;

    public void BeforePlay()
    {
        PadAim?.StopAimingPosition();
        Request(BeforePlayingCr());
    }

    /// <summary>Skips one idle, which puts this singer out of step with its partner.</summary>
    public void MoveUpBeforePlayIterator() => GetIdleBeforePlayAnim();

    /// <summary>Takes the next name of the cycle shown outside play.</summary>
    public string GetIdleBeforePlayAnim() => _beforePlay.Next();

    /// <summary>Takes the next name of the cycle shown between catches.</summary>
    public string GetIdleDuringPlayAnim() => _duringPlay.Next();

    public void StartPlay()
    {
        // Without a routine: the first note that comes into aim asks for it, in a frame in which nothing else may happen,
        // and a new routine would allocate there. The idle after it loops until the next request, which a catch makes.
        StopAllRoutines();
        SetAnimation(StartPlayAnim);
        Rig.Queue(GetIdleDuringPlayAnim(), loop: true, DefaultTrack);
        _startAnimPlayed = true;
    }

    /// <param name="stopTime">Seconds until the callback, or <see cref="WholeAnimation"/>.</param>
    public void StartPlay(Action callback, float stopTime)
    {
        Request(PlayAnAnimThenCallback(StartPlayAnim, callback, stopTime));
        _startAnimPlayed = true;
    }

    public void OnStartAiming()
    {
        if (!_startAnimPlayed)
        {
            StartPlay();
        }
    }

    public void ResetStartAnim() => _startAnimPlayed = false;

    public void OnNoNoteTimeReached()
    {
        ResetStartAnim();
        Request(LoopAnimCr(DuringPlayIdleAnim));
    }

    public void IdleDuringPlaying() => Request(IdleDuringPlayingCr());

    public void EatShort() => Request(PlayAnAnimThenIdle(EatShortAnim, loop: true));

    public void EatStrong() => Request(PlayAnAnimThenIdle(EatStrongAnim, loop: true));

    public void EatStar() => Request(PlayAnAnimThenIdle(EatStarAnim, loop: true));

    public void EatLongAndCount(int streakLevel)
    {
        (string start, string loop, _endAnim) = streakLevel < FirstStreakLevel
            ? (EatLongStartNotStreak, EatLongLoopNotStreak, EatLongEndNotStreak)
            : (EatLongStartStreak, EatLongLoopStreak, EatLongEndStreak);
        _hold = Request(PlayEatLongCr(start, loop));
    }

    public void OnStreakLevelIncrease(int streakLevel, bool playAnimImmediately)
    {
        if (streakLevel < FirstStreakLevel)
        {
            return;
        }

        _endAnim = EatLongEndStreak;
        if (playAnimImmediately)
        {
            EatLongAndCount(streakLevel);
        }
    }

    public void EatLongEnd()
    {
        if (_hold is not { IsRunning: true })
        {
            Request(PlayAnAnimThenIdle(_endAnim, loop: true));
            return;
        }

        // The hold's own routine goes on to the idles: a new one would allocate in a frame where nothing else happens.
        SetAnimation(_endAnim, loop: true);
        _holdEndShownUntil = Time.RealNow + Rig.GetDuration(_endAnim);
    }

    public void Win1() => Request(LoopAnimCr(WinAnim1));

    public void Win2() => Request(LoopAnimCr(WinAnim2));

    public void Lose() => Request(LoopAnimCr(LoseAnim));

    public void MissObject(bool thisJustMissedObject) => Request(LoopAnimCr(MissAnims.Pick(thisJustMissedObject)));

    public void IdleSongList()
    {
        Request(LoopAnimCr(IdleSongListAnim));
        AimAtSongList();
    }

    public void IdleNextSong(bool isAim)
    {
        Request(LoopAnimCr(IdleNextSongAnim));
        if (isAim)
        {
            AimAtSongList();
        }
        else
        {
            PadAim?.StopAimingPosition();
        }
    }

    public void OnFillConcertComplete()
    {
        if (_padData is not null)
        {
            Request(PlayConfettiAnimThenLoop());
        }
    }

    protected override void Wake() => Rig.EventReached += OnRigEvent;

    protected override void FirstFrame()
    {
        if (ItemInventoryManager.GetPadInUse(IsLeft ? TypePad.Man : TypePad.Woman) is { } pad)
        {
            ChanegSkin(pad);
        }
        else
        {
            BeforePlay();
        }
    }

    private Routine Request(IEnumerator<Wait> routine)
    {
        StopAllRoutines();
        return StartRoutine(routine);
    }

    /// <summary>Answers a wait as long as the animation.</summary>
    private Wait SetAnimation(string anim, bool loop = false)
    {
        Rig.Play(anim, loop, DefaultTrack);
        PadAim?.NotAimingNote = NotAimAnims.Contains(anim);
        return Wait.RealSeconds(Rig.GetDuration(anim));
    }

    private void AimAtSongList() => PadAim?.StartAiming(IsLeft ? PadAim.LeftAimPositionSelectSong : PadAim.RightAimPositionSelectSong);

    private void OnRigEvent(string name)
    {
        if (name == ConfettiEvent)
        {
            SpawnConfetti(Object);
        }
    }

    private IEnumerator<Wait> LoopAnimCr(string anim) => CycleCr(() => anim);

    private IEnumerator<Wait> BeforePlayingCr() => CycleCr(GetIdleBeforePlayAnim);

    private IEnumerator<Wait> IdleDuringPlayingCr() => CycleCr(GetIdleDuringPlayAnim);

    private IEnumerator<Wait> CycleCr(Func<string> nextAnim)
    {
        while (true)
        {
            yield return SetAnimation(nextAnim());
        }
    }

    private IEnumerator<Wait> PlayAnAnimThenIdle(string anim, bool loop)
    {
        yield return SetAnimation(anim, loop);

        // Idling goes on in this routine, since a new one would allocate after every bite.
        while (true)
        {
            yield return SetAnimation(GetIdleDuringPlayAnim());
        }
    }

    private IEnumerator<Wait> PlayAnAnimThenCallback(string anim, Action callback, float stopTime)
    {
        Wait whole = SetAnimation(anim);
        yield return stopTime == WholeAnimation ? whole : Wait.RealSeconds(stopTime);
        callback();
    }

    private IEnumerator<Wait> PlayEatLongCr(string animStart, string animLoop)
    {
        _holdEndShownUntil = null;
        SetAnimation(animStart);
        yield return Wait.RealSeconds(EatLongStartSeconds);
        if (_holdEndShownUntil is null)
        {
            SetAnimation(animLoop, loop: true);
        }

        while (_holdEndShownUntil is not { } end || Time.RealNow < end)
        {
            yield return Wait.NextFrame;
        }

        while (true)
        {
            yield return SetAnimation(GetIdleDuringPlayAnim());
        }
    }

    private IEnumerator<Wait> PlayConfettiAnimThenLoop()
    {
        yield return SetAnimation(ConfettiAnim);
        Request(LoopAnimCr(ConfettiLoopAnim));
    }
}
