/*
 * Runs the consent flow from the configuration's "consent" section. Update settles Status,
 * LoadForm hands out this same object as the form, and Show puts up the card and stores the
 * answer. Status keeps the enum's default value until Update or an answered form sets it. Answers
 * come a frame later, except the player's, which comes from the card's callback.
 */
namespace ZelmKeys.Vendors;

/// <summary>Consent that is required only where the configuration says so. The player's answer is kept in the data folder.</summary>
public sealed class LocalConsent : IConsentPlatform, IConsentForm
{
    private const string FileName = "consent.json";

    public ConsentStatus Status { get; private set; }

    public bool IsFormAvailable => Settings.HasForm;

    private static string AnswerPath => Path.Combine(Host.DataFolder, FileName);

    private Section Settings => field ??= AppConfig.Section<Section>("consent");

    public void Update(bool isUnderAgeOfConsent, Action<VendorError?> onUpdated) => Delay.Call(Wait.NextFrame, () =>
    {
        if (Settings.FailsToUpdate)
        {
            onUpdated(LocalErrors.Configured);
            return;
        }

        // The file's presence decides, not what the player chose: a stored refusal also gives
        // Obtained. When the configured status is NotRequired, the file is not read and the status
        // stays as configured.
        bool isAnswered =
            Settings.Status == ConsentStatus.Required && AtomicFile.ReadOrSetAside(AnswerPath, Json.Read<Answer>) is not null;
        Status = isAnswered ? ConsentStatus.Obtained : Settings.Status;
        onUpdated(null);
    });

    public void LoadForm(Action<IConsentForm?, VendorError?> onAnswer)
    {
        // Settled at the call and only reported a frame later. A form that the configuration
        // leaves out fails with the same error as a load told to fail.
        bool fails = Settings.FailsToLoad || !IsFormAvailable;
        Delay.Call(Wait.NextFrame, () => onAnswer(fails ? null : this, fails ? LocalErrors.Configured : null));
    }

    void IConsentForm.Show(Action<VendorError?> onDismissed)
    {
        if (Settings.FailsToShow || Vendor.Cards.IsCovering)
        {
            Delay.Call(Wait.NextFrame, () => onDismissed(Settings.FailsToShow ? LocalErrors.Configured : LocalErrors.Unavailable));
            return;
        }

        Vendor.Cards.ShowConsentForm(isAllowed =>
        {
            AtomicFile.TryWrite(AnswerPath, Json.Write(new Answer(isAllowed), indented: true));
            // Only Required advances to Obtained; under any other status the answer is stored but
            // Status stays as it was.
            Status = Status == ConsentStatus.Required ? ConsentStatus.Obtained : Status;
            onDismissed(null);
        });
    }

    private sealed record Answer(bool AllowsPersonalisedAds);

    private sealed class Section
    {
        public ConsentStatus Status { get; init; } = ConsentStatus.NotRequired;

        public bool HasForm { get; init; } = true;

        public bool FailsToUpdate { get; init; }

        public bool FailsToLoad { get; init; }

        public bool FailsToShow { get; init; }
    }
}
