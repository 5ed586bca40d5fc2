namespace ZelmKeys.Core;

/// <summary>The floor line. A note that passes it has been missed.</summary>
public sealed class VFXFloor : Singleton<VFXFloor>
{
    /// <summary>The line's world y under the miss logic that sends passed notes down fast.</summary>
    public const float ZelmPawsContactPointY = -3.5f;

    public static event Action? OnEatableEnterFloor;

    public static bool IsZelmPawsMissNoteLogic => GameplaySceneTesterSetting.Instance.MissNoteLogic == MissNoteLogicEnum.ZelmPaws;

    public required SFXElement SFX { get; init; }

    public float ContactPointY => IsZelmPawsMissNoteLogic ? ZelmPawsContactPointY : Transform.Y;

    public void EatableCollisionEnter(EatableObject note)
    {
        if (note.IsDestroyed)
        {
            return;
        }

        note.OnCollidingWithFloor();
        OnEatableEnterFloor?.Invoke();
        if (SettingManager.GetBool(SettingName.Vibration) && !TutorialManager.IsPlayingTutorial())
        {
            SimpleHapticsManager.PlayMediumImpact();
        }

        SFX.Play();
        GameplaySceneManager.Instance.ObjectHitFloor(note);
    }
}
