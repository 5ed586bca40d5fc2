/*
 * Logs menu, popup and survey events by three routes. LogCounted serves plain clicks and
 * impressions, SendFnEvent serves funnel steps that go out once for each install, and SendFeedback
 * calls the SDK directly. The survey events share GetSurveyId, which identifies the survey by the
 * remote config variant.
 */
using static ZelmKeys.Services.AnalyticsManager;

namespace ZelmKeys.Services;

/// <summary>The events of the menus, the popups, the tutorial's skip button and the survey.</summary>
public static class MenuAnalytics
{
    extension(AnalyticsManager)
    {
        public static void FeatureClick(string feature) => LogCounted(GeneralEvent.feature_click, ("feature", feature));

        /// <param name="homeClick">The name of the home screen's button.</param>
        public static void LogHomeClick(string homeClick) => LogEvent("home_click", new ParamMap().With("feature", homeClick));

        // The setting is part of the counter's key, so each setting has its own count although the
        // event name is the same.
        public static void LogSettingClick(SettingClick setting) =>
            LogEvent("setting_click", new ParamMap().With("setting_type", setting).WithCount($"setting_click{setting}"));

        public static void ShowPopupPromoteEvent() => LogCounted(PopupEvent.event_popup_show);

        public static void ClickPopupPromoteEvent(string feature) => LogCounted(PopupEvent.event_popup_click, ("feature", feature));

        public static void ConfirmAdPopupShow() => LogCounted(PopupEvent.confirm_ad_popup_show);

        public static void ConfirmAdPopupClick(bool isPlayWithAd) =>
            LogCounted(PopupEvent.confirm_ad_popup_click, ("feature", isPlayWithAd ? "PLAY_WITH_AD" : "EXPLORE"));

        /// <summary>The skip button showed or was pressed. Unlike the other steps of the funnel, these are sent every time.</summary>
        public static void LogEventSkipTutorial(FnEvent skipEvent) => LogCounted(skipEvent);

        public static void FnDemographicIntro() => SendFnEvent(FnEvent.fn_demographic_intro, GetSurveyId());

        public static void FnDemographicEnd() => SendFnEvent(FnEvent.fn_demographic_end, GetSurveyId());

        // Uses LogEvent rather than SendFnEvent because a survey has several questions; the
        // once-only rule would let just the first one through.
        public static void FnDemographicQuestion(string questionId, string answerId, int questionIndex) =>
            LogEvent(FnEvent.fn_demographic_survey_question, new ParamMap()
                .With("question_index", questionIndex)
                .With("question_id", questionId)
                .With("answer_id", answerId)
                .With(GetSurveyId()));

        // Skips the typing by key prefix, so the rating stays an integer under its plain key. Only
        // a message of zero length is replaced; one made of spaces goes out as it is.
        public static void SendFeedback(int rating, string message) =>
            QorvKit.Analytics.LogEvent("user_feedback", ("message", message.Length == 0 ? "No message" : message), ("rating", rating));
    }

    private static ParamMap GetSurveyId() => new ParamMap().WithText("survey_id", RemoteConfig.VariantName);
}
