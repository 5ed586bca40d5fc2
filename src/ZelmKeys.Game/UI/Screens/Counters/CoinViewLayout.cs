namespace ZelmKeys.UI;

internal static class CoinViewLayout
{
    public static CoinView Build(INode parent)
    {
        IconLabel counter = parent.Counter("coin").Sized(252, 84);
        counter.Icon.Sized(96).At(Anchor.Left, -18);
        counter.Label.FontSize = Theme.HeadingSize;
        return counter.Add(new CoinView { TicketCountText = counter.Label, TicketImage = counter.Icon });
    }
}
