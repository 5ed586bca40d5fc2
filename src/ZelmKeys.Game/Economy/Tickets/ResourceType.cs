namespace ZelmKeys.Economy;

/// <summary>A resource of the save file. Only tickets are kept there.</summary>
public enum ResourceType
{
    Ticket,
    Coin,
}
