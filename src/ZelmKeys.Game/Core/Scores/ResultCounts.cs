namespace ZelmKeys.Core;

/// <summary>How many plays of each mode have reached their result, and how many of them were won.</summary>
public static class ResultCounts
{
    private const string ResultKey = "result_count.";
    private const string CompleteKey = "complete_count.";

    public static int Results(GameModeEnum mode) => Prefs.GetInt(ResultKey + mode);

    public static int Wins(GameModeEnum mode) => Prefs.GetInt(CompleteKey + mode);

    public static void Add(GameModeEnum mode, bool isWon)
    {
        Prefs.SetInt(ResultKey + mode, Results(mode) + 1);
        if (isWon)
        {
            Prefs.SetInt(CompleteKey + mode, Wins(mode) + 1);
        }
    }
}
