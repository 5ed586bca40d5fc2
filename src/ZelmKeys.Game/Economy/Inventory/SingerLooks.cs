namespace ZelmKeys.Economy;

/// <summary>Puts a singer of the collection on show, or on the stage.</summary>
public static class SingerLooks
{
    private const string IdleAnim = "Idle_1";

    /// <summary>Makes the rig that singer, at rest.</summary>
    public static void ShowSinger(this Rig rig, PadData pad)
    {
        rig.Data = RigData.Load(pad.PadDetail.SkeletonDataAsset);
        rig.SetSkin(pad.PadDetail.SkinName);
        rig.ClearTracks();
        rig.Play(IdleAnim, loop: true);
        foreach ((int index, string animation) in pad.PadDetail.SpecialAnimations.Index())
        {
            rig.Play(animation, loop: true, track: index + 1);
        }
    }

    /// <summary>Gives a place on the stage to that singer, whichever place it was made for, and remembers the choice.</summary>
    public static void PutOnStage(TypePad slot, PadData pad)
    {
        if (CharacterStaging.Current?.PadSelection is { } singers)
        {
            (slot == TypePad.Man ? singers.LeftPad : singers.RightPad).PadAnimation.ChanegSkin(pad);
        }

        ItemInventoryManager.SetPadInUse(slot, pad);
    }
}
