namespace ZelmKeys.Sdk;

/// <summary>Chainable callback setters for the handle that a show call has just returned. A callback is held only once.</summary>
public static class AdExtension
{
    extension(IAdCallback? handle)
    {
        /// <summary>The game has been muted and frozen, and the vendor is about to be asked to show.</summary>
        public IAdCallback? OnBeforeAdOpen(Action? callback) =>
            Edit(handle, request => request.OnBeforeAdOpen = request.OnBeforeAdOpen - callback + callback);

        public IAdCallback? OnAdOpened(Action? callback) =>
            Edit(handle, request => request.OnOpened = request.OnOpened - callback + callback);

        public IAdCallback? OnRewardReceived(Action? callback) =>
            Edit(handle, request => request.OnRewardReceived = request.OnRewardReceived - callback + callback);

        public IAdCallback? OnAdClicked(Action? callback) =>
            Edit(handle, request => request.OnClicked = request.OnClicked - callback + callback);

        public IAdCallback? OnAdShowFailed(Action? callback) =>
            Edit(handle, request => request.OnShowFailed = request.OnShowFailed - callback + callback);

        public IAdCallback? OnAdShowSuccess(Action? callback) =>
            Edit(handle, request => request.OnShowSuccess = request.OnShowSuccess - callback + callback);

        public IAdCallback? OnAdClosed(Action? callback) =>
            Edit(handle, request => request.OnClosed = request.OnClosed - callback + callback);

        public IAdCallback? OnAdShowReadyStatus(Action<AdShowReadyStatus>? callback) =>
            Edit(handle, request => request.OnAdShowReadyStatus = request.OnAdShowReadyStatus - callback + callback);

        /// <summary>Runs once, last of all, with whether the request succeeded. The next show may be started from it.</summary>
        public IAdCallback? OnAdResult(Action<bool>? callback) =>
            Edit(handle, request => request.OnAdResult = request.OnAdResult - callback + callback);
    }

    private static IAdCallback? Edit(IAdCallback? handle, Action<ShowAdContext> edit)
    {
        if (MakeSureAdNotNull(handle) && QorvKit.Ads.Context is { } request)
        {
            edit(request);
        }

        return handle;
    }

    private static bool MakeSureAdNotNull(IAdCallback? handle)
    {
        if (handle is null)
        {
            Logging.LogWarning("Something wrong:: no AdShowContext");
        }

        return handle is not null;
    }
}
