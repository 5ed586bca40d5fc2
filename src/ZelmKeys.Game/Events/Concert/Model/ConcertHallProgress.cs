namespace ZelmKeys.Events;

/// <summary>How far the player has built a journey, as stored in the preferences.</summary>
public sealed class ConcertHallProgress(string journeyId)
{
    private const string HasFillKey = "concertHasStartFill.";

    /// <summary>The materials that a play has earned and the hall has not yet had.</summary>
    private const string MaterialsOwedKey = "concert_materials_owed";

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

    /// <summary>The materials that the hall is owed, from the play that ended last.</summary>
    public static int GetMaterialsOwed() => Prefs.GetInt(MaterialsOwedKey);

    /// <summary>Owes the hall these materials instead of any owed before; 0 owes it nothing.</summary>
    public static void SetMaterialsOwed(int materials)
    {
        if (materials > 0)
        {
            Prefs.SetInt(MaterialsOwedKey, materials);
        }
        else
        {
            Prefs.DeleteKey(MaterialsOwedKey);
        }
    }

    /// <summary>Answers the materials owed, which are owed no more: the caller pours them in the same frame.</summary>
    public static int TakeMaterialsOwed()
    {
        int owed = GetMaterialsOwed();
        SetMaterialsOwed(0);
        return owed;
    }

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
