namespace ZelmKeys.UI;

public sealed class ScreenHeader : Component
{
    /// <summary>Has the identity <see cref="ButtonID.Back"/>.</summary>
    public required KitButton Back { get; init; }

    public required Label Title { get; init; }
}
