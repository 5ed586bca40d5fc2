namespace ZelmKeys.Economy;

/// <summary>A capsule with the ticket's icon and the count.</summary>
internal static class TicketCounterLayout
{
    /// <summary>Builds the counter on the object, and answers a manager that feeds it.</summary>
    public static InGameResourceManager Build(SceneObject counter)
    {
        counter.Add(new Image { Sprite = Sprite.Load("Art/Kit/pill") }).Sized(168, 72);
        InGameResourceView view = counter.Add(new InGameResourceView
        {
            TicketImage = counter.Child("Icon").Add(new Image()).Sized(84).At(-52, 0),
            TicketCountText = counter.Child("Count").Add(new Label()).Fill(76, 0, 20, 0),
        });
        return new InGameResourceManager(Resources.Load<InGameResourceConfig>(InGameResourceConfig.ResourcePath) ?? new(), view);
    }
}
