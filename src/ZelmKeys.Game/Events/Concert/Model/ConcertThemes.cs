namespace ZelmKeys.Events;

/// <summary>Hands out the stage themes that come with the halls.</summary>
internal static class ConcertThemes
{
    private const string MigratedKey = "Migrate.ThemeConcert";
    private const int ComponentsOfAHall = 5;

    public static void Unlock(string hallId, bool select = false) =>
        ItemInventoryManager.SetThemeByConcertHallId(hallId, unlock: true, select);

    public static void ShowFullyBuilt(string hallId) => StageTheme.SetStageCompletedComponents(hallId, ComponentsOfAHall);

    /// <summary>Gives the themes of their halls, once, to a player who built them before halls had themes.</summary>
    public static void Migrate(IEnumerable<ConcertHallCard> builtHalls)
    {
        if (Prefs.HasKey(MigratedKey))
        {
            return;
        }

        foreach (ConcertHallCard hall in builtHalls)
        {
            ShowFullyBuilt(hall.Id);
            Unlock(hall.Id);
        }

        RuleOutMigration();
    }

    public static void RuleOutMigration() => Prefs.SetInt(MigratedKey, 1);
}
