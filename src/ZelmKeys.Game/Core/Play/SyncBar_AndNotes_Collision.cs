namespace ZelmKeys.Core;

/// <summary>Sends down fast what has passed the singers: bonus coins always, and notes under the ZelmPaws miss logic.</summary>
public sealed class SyncBar_AndNotes_Collision : Component, IContactHandler
{
    public void OnContactEnter(BoxTrigger other)
    {
        if (VFXFloor.IsZelmPawsMissNoteLogic)
        {
            other.Object.Get<EatableObject>()?.IncreaseMove();
        }

        if (other.Object.Tag == BonusCoin.Tag)
        {
            other.Object.Get<EatableMove>()?.StartFastMoving();
            other.Object.Get<BonusCoin>()?.StartFadingOnMiss();
        }
    }
}
