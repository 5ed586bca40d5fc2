namespace ZelmKeys.Core;

/// <summary>What happens to a note that passes the singers.</summary>
public enum MissNoteLogicEnum
{
    /// <summary>It falls on to the floor line.</summary>
    ZelmKeys,

    /// <summary>It drops fast from the sync bar.</summary>
    ZelmPaws,
}
