namespace ZelmKeys.UI;

internal static class CoinViewLayout
{
    public static CoinView Build(INode parent)
    {
        IconLabel counter = Pill(parent);
        return counter.Add(new CoinView { TicketCountText = counter.Label, TicketImage = counter.Icon });
    }

    /// <summary>The coin balance's pill, of one size wherever a screen shows the balance.</summary>
    public static IconLabel Pill(INode parent)
    {
        IconLabel counter = parent.Counter("coin").Sized(252, 84);
        counter.Icon.Sized(96).At(Anchor.Left, -18);
        counter.Label.FontSize = Theme.HeadingSize;
        return counter;
    }
}
