/*
 * Covers CurrencyManager's balances, the announcements that drive the counters, the coin table for
 * finished songs and the flight of a claimed coin. Balances are stored in Prefs and must survive a
 * second launch of the same device. A gain made with update on is announced through OnValueUpdate
 * in delayed steps, whereas a spend shows its result immediately.
 */
namespace ZelmKeys.Game.Tests;

public sealed class WalletTests
{
    [Fact]
    public void A_spend_needs_the_whole_amount_and_balances_outlive_the_run()
    {
        using var device = new TestDevice();
        device.Launch(_ =>
        {
            CurrencyManager.AddCurrency(CurrencyType.Coin, 1500, update: false);
            // One coin too many refuses the whole spend and leaves 1500 untouched, so the next
            // spend ends on 1500 - 266 = 1234.
            Assert.False(CurrencyManager.SpendCurrency(CurrencyType.Coin, 1501));
            Assert.True(CurrencyManager.SpendCurrency(CurrencyType.Coin, 266));
            Assert.Equal(1234, Prefs.GetInt("currency.Coin"));
        });
        device.Launch(_ =>
        {
            CurrencyView view =
                Scene.Add(
                    new CurrencyView { Type = CurrencyType.Coin, Icon = Scene.Add(new Image()), Number = Scene.Add(new Label()) });
            // A gain in stars must leave the coin view on its own stored balance, shown with a
            // thousands separator.
            CurrencyManager.AddCurrency(CurrencyType.Star, 3, update: true);
            Assert.Equal("1,234", view.Number.Text);

            Assert.True(CurrencyManager.SpendCurrency(CurrencyType.Coin, 1234));
            Assert.Equal("0", view.Number.Text);
        });
    }

    [Fact]
    public void Gained_coins_count_up_in_steps_after_a_pause_and_end_on_the_balance_of_that_moment() => TestDevice.Run(host =>
    {
        List<int> shown = [];
        CurrencyManager.OnValueUpdate += (_, value) => shown.Add(value);

        // The second gain is negative and falls within the pause before counting starts. The
        // balance is then 100 - 30 = 70, and the last value announced must be that, not the 100
        // the first gain aimed at.
        CurrencyManager.AddCurrency(CurrencyType.Coin, 100, update: true);
        CurrencyManager.AddCurrency(CurrencyType.Coin, -30, update: true);
        host.Advance(0.9);
        Assert.Empty(shown);
        host.Advance(1.2);

        Assert.InRange(shown.Count, 8, 11);
        // Pairs each value with its successor but leaves out the last one, since the closing jump
        // to the real balance may be small or even go down.
        Assert.All(shown.Zip(shown.Skip(1).SkipLast(1)), step => Assert.True(step.Second - step.First >= 10));
        Assert.Equal(70, shown[^1]);
    });

    [Fact]
    public void Without_the_coin_table_nothing_is_paid_and_gains_show_at_once()
    {
        using var device = new TestDevice();
        // An empty configuration leaves out the coin table. Gains are then announced in a single
        // step within the call, and a finished song pays 0.
        device.WriteAsset("config.json", "{}");
        device.Launch(_ =>
        {
            List<int> shown = [];
            CurrencyManager.OnValueUpdate += (_, value) => shown.Add(value);

            CurrencyManager.AddCurrency(CurrencyType.Coin, 25, update: true);

            Assert.Equal([25], shown);
            Assert.Equal(0, CurrencyManager.GetCoinValueSongCompletion(GameModeEnum.Normal, SongDifficulty.Easy));
        });
    }

    [Fact]
    public void The_packaged_table_pays_more_for_every_longer_mode_and_harder_song() => TestDevice.Run(_ =>
    {
        IEnumerable<int> byMode =
            Enum.GetValues<GameModeEnum>().Select(mode => CurrencyManager.GetCoinValueSongCompletion(mode, SongDifficulty.Easy));
        IEnumerable<int> byDifficulty =
            Enum.GetValues<SongDifficulty>().Select(level => CurrencyManager.GetCoinValueSongCompletion(GameModeEnum.Short, level));

        // Each amount is compared with the one before it, and the first with 0, so the payments
        // must be positive as well as rising. This relies on both enums being declared from short
        // to long and from easy to hard.
        Assert.All(
            [byMode, byDifficulty],
            coins => Assert.All(coins.Prepend(0).Zip(coins), step => Assert.True(step.Second > step.First)));
    });

    [Fact]
    public void A_claimed_coin_lands_on_its_counter_and_clears_up() => TestDevice.Run(host =>
    {
        var root = new SceneObject("Effects");
        Canvas.AddTo(root, default);
        Image? coin = null;
        EffectManager effects = root.Add(new EffectManager
        {
            Background = root.Child("Background"),
            Source = root.Child("Source").Transform,
            Center = root.Child("Center").Transform,
            CreateIcon = parent => coin = parent.Child("Coin").Add(new Image()),
        });
        Scene.Add(root);
        // The position is taken inside the landing callback because the icon is destroyed once the
        // effect clears up.
        Vector2? landedAt = null;

        EffectManager.ClaimCoinWithPosition(
            new Vector2(900, 1800),
            () => landedAt = coin?.Transform.ScreenPosition,
            maxScale: 2,
            targetScale: 0.5f);
        host.Advance(1);
        Assert.True(effects.Background.IsActive);
        host.Advance(0.4);

        Assert.Equal((new Vector2(900, 1800), false, true), (landedAt, effects.Background.IsActive, coin?.IsDestroyed));
    });
}
