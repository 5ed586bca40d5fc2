namespace ZelmKeys.Services;

/// <summary>Starts the platform's online services. Nothing in the game depends on them, so a failure is ignored.</summary>
public sealed class ServicesInitializer : Component
{
    public string Environment { get; init; } = "production";

    protected override async void FirstFrame() =>
        await Vendor.OnlineServices.InitializeAsync(Environment).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}
