namespace ZelmKeys.Vendors;

/// <summary>One ad unit of the mediation.</summary>
public interface IMediatedAd
{
    event Action<AdInfo>? Loaded;

    event Action<VendorError>? LoadFailed;

    event Action? Displayed;

    event Action<VendorError>? DisplayFailed;

    event Action? Clicked;

    string AdUnitId { get; }

    /// <summary>Answered by <see cref="Loaded"/> or <see cref="LoadFailed"/>.</summary>
    void LoadAd();
}
