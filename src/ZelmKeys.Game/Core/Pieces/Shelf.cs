namespace ZelmKeys.Core;

/// <summary>A shelf of the shop, which can be outlined.</summary>
public sealed class Shelf : Component
{
    public required SceneObject Outline { get; init; }

    public void SetOutlineActive(bool isActive) => Outline.SetActive(isActive);
}
