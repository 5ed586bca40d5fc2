namespace ZelmKeys.UI;

// GAP: the survey.
public sealed class SurveyManager : Singleton<SurveyManager>
{
    public static bool IsInitialized => false;

    public static void ApplySurveyControl(string controlData)
    {
    }
}
