namespace ZelmKeys.Gameplay;

/// <summary>Dresses a cat in the character that the shop holds for its side.</summary>
public sealed class CatSkinSetup : Component
{
    public required CharacterAnimation CharacterAnim { get; init; }

    /// <summary>An effect that plays each time its object is shown.</summary>
    public required SceneObject SpawnEffect { get; init; }

    private bool IsLeft => CharacterAnim.CatMovement is { IsLeft: true };

    /// <summary>That of the character on one side of the stage; null unless it is a cat.</summary>
    public static CatSkinSetup? OnStage(bool isLeft) =>
        GameplaySceneManager.Current?.GetCharacter(isLeft)?.Object.GetAllInTree<CatSkinSetup>().FirstOrDefault();

    public void SetCatSkin(CharacterData? skinData, bool skipEffect)
    {
        UpdateCatSkin(skinData);
        if (!skipEffect)
        {
            SpawnVfx();
        }
    }

    protected override void OnEnable()
    {
        if (IsLeft)
        {
            ShopManager.OnChangeLeftCharacterSkinInShop += OnChangeSkin;
        }
        else
        {
            ShopManager.OnChangeRightCharacterSkinInShop += OnChangeSkin;
        }
    }

    protected override void OnDisable()
    {
        ShopManager.OnChangeLeftCharacterSkinInShop -= OnChangeSkin;
        ShopManager.OnChangeRightCharacterSkinInShop -= OnChangeSkin;
        SpawnEffect.SetActive(false);
    }

    protected override void FirstFrame() => UpdateCatSkin(ShopManager.GetCurrentCharacter(IsLeft));

    private void OnChangeSkin(CharacterData skinData) => SetCatSkin(skinData, skipEffect: false);

    private void UpdateCatSkin(CharacterData? skinData)
    {
        if (skinData is not null)
        {
            CharacterAnim.SetSkin(skinData);
        }
    }

    private void SpawnVfx()
    {
        SpawnEffect.SetActive(false);
        After(Wait.NextFrame, () => SpawnEffect.SetActive(true));
    }
}
