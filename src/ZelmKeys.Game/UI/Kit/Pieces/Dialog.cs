namespace ZelmKeys.UI;

/// <summary>A panel that stacks its children from top to bottom, each <see cref="Theme.DialogContentWidth"/> wide at most.</summary>
public sealed class Dialog : Component
{
    public required Plate Ribbon { get; init; }

    public required KitButton Close { get; init; }

    public Label Title => Ribbon.Label;
}
