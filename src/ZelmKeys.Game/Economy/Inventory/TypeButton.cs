namespace ZelmKeys.Economy;

/// <summary>Which singer a switch on the pad screen asks for.</summary>
public enum TypeButton
{
    None,

    /// <summary>The one that is not selected.</summary>
    Arrow,
    Man,
    Woman,
}
