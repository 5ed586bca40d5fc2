namespace ZelmKeys.Gameplay;

/// <summary>The label of the materials that one token stands for; blank when that is just one.</summary>
public sealed class CountMaterial : Component
{
    public required Label Text { get; init; }

    public void Setup(int amount)
    {
        if (amount > 1)
        {
            Text.SetNumber(amount, prefix: "-");
        }
        else
        {
            Text.Text = "";
        }
    }
}
