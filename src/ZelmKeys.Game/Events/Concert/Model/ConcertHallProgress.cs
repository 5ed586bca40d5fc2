namespace ZelmKeys.Events;

/// <summary>How far the player has built a journey, as stored in the preferences.</summary>
public sealed class ConcertHallProgress(string journeyId)
{
    private const string HasFillKey = "concertHasStartFill.";

    private readonly string _hallsKey = $"ConcertHall.{journeyId}.Completed_ConcertHalls";
    private readonly string _componentsKey = $"ConcertHall.{journeyId}.Completed_Components";
    private readonly string _materialsKey = $"ConcertHall.{journeyId}.filled_materials_at_component";

    public int GetCompletedConcertHallNumber() => Prefs.GetInt(_hallsKey);

    /// <summary>The finished parts of the hall being built.</summary>
    public int GetCompletedComponents() => Prefs.GetInt(_componentsKey);

    /// <summary>The materials in its first unfinished part.</summary>
    public int GetFilledMaterialsAtComponent() => Prefs.GetInt(_materialsKey);

    /// <summary>Whether the hall has been announced or poured into.</summary>
    public static bool GetConcertHasFill(string hallId) => Prefs.GetBool(HasFillKey + hallId);

    public static void SetConcertHasFill(string hallId) => Prefs.SetBool(HasFillKey + hallId, true);

    /// <summary>Stores how far a hall has come, for its stage too.</summary>
    public void SetCompletedComponents(string hallId, int components, int materials)
    {
        Prefs.SetInt(_componentsKey, components);
        SetFilledMaterialsAtComponent(materials);
        StageTheme.SetStageCompletedComponents(hallId, components);
    }

    /// <summary>Stores the count together with an empty next hall, which would otherwise inherit the finished one's parts.</summary>
    public void SetCompletedConcertHallNumber(int halls)
    {
        Prefs.SetInt(_hallsKey, halls);
        Prefs.SetInt(_componentsKey, 0);
        SetFilledMaterialsAtComponent(0);
    }

    private void SetFilledMaterialsAtComponent(int materials) => Prefs.SetInt(_materialsKey, materials);
}
