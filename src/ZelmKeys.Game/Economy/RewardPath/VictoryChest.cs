namespace ZelmKeys.Economy;

/// <summary>A small chest that opens, and then asks to be tapped.</summary>
public sealed class VictoryChest : Component
{
    private const string OpenChestAnim = "Open";

    /// <summary>Real seconds that the open chest is admired for.</summary>
    private const float TapDelay = 1;

    public required Rig Animation { get; init; }

    public required SceneObject ChestIcon { get; init; }

    public required SceneObject TapText { get; init; }

    /// <param name="rewardButton">Becomes usable when the chest is open.</param>
    public void ShowVictoryChest(Button rewardButton)
    {
        ChestIcon.SetActive(false);
        Animation.SetActive(true);
        Animation.Play(OpenChestAnim);
        After(Wait.RealSeconds(Animation.GetDuration(OpenChestAnim) + TapDelay), () =>
        {
            TapText.SetActive(true);
            rewardButton.Interactable = true;
        });
    }

    public void RestUI()
    {
        StopAllRoutines();
        Animation.SetActive(false);
        ChestIcon.SetActive(true);
        TapText.SetActive(false);
    }
}
