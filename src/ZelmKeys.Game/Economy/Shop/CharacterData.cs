namespace ZelmKeys.Economy;

// GAP: a cat of the older shop.
public sealed class CharacterData
{
    public string SkinName { get; init; } = "";
}
