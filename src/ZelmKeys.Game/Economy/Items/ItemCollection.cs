namespace ZelmKeys.Economy;

/// <summary>The items of one kind, and how far the player has come with each.</summary>
internal sealed class ItemCollection<T>(ItemKeys keys)
    where T : ItemInventoryData
{
    public IReadOnlyList<T> Items { get; set; } = [];

    /// <summary>The item that the progression works towards.</summary>
    public T? CurrentProgression { get; private set; }

    /// <summary>How many of the items could be owned.</summary>
    public int ObtainableCount =>
        Items.Count(item => item.ItemUnlockType != ItemUnlockType.Lock && (item.Enabled || IsUnlocked(item.Id)));

    public T? Find(string id) => Items.FirstOrDefault(item => item.Id == id);

    /// <summary>Whether the item is on offer, or was paid for before it was withdrawn.</summary>
    public bool IsVisible(T item) => item.Enabled || IsUnlocked(item.Id) || GetProgress(item.Id) >= item.Price;

    public bool IsUnlocked(string id) => Prefs.GetBool(keys.Unlocked + id);

    public int GetProgress(string id) => Prefs.GetInt(keys.Progress + id);

    public void SetProgress(T item, int value)
    {
        if (value >= item.Price)
        {
            Prefs.SetBool(keys.Unlocked + item.Id, true);
        }

        Prefs.SetInt(keys.Progress + item.Id, value);
    }

    public bool IsProgressionCompleted(T item) => Prefs.GetBool(keys.ProgressionCompleted + item.Id);

    public void SetProgressionCompleted(T item) => Prefs.SetBool(keys.ProgressionCompleted + item.Id, true);

    public float GetProgressionStatus(string id) => Prefs.GetFloat(keys.ProgressionStatus + id);

    public void SetProgressionStatus(string id, float status) => Prefs.SetFloat(keys.ProgressionStatus + id, status);

    public void SetCurrentProgression(T item)
    {
        CurrentProgression = item;
        Prefs.SetString(keys.CurrentProgression, item.Id);
    }

    /// <summary>Goes on with the stored item while it is still to be earned, else with the first that is.</summary>
    public void LoadCurrentProgression(IEnumerable<T> order)
    {
        List<T> candidates = [.. order.Where(IsStillToEarn)];
        CurrentProgression = null;
        if (candidates.Count > 0)
        {
            string storedId = Prefs.GetString(keys.CurrentProgression);
            SetCurrentProgression(candidates.Find(item => item.Id == storedId) ?? candidates[0]);
        }
    }

    /// <summary>Unlocks what older versions recorded as progress alone, and answers how many items are owned.</summary>
    public int MigrateUnlocks()
    {
        List<T> earned = [.. Items.Where(WasEarnedInOlderVersion)];
        earned.ForEach(item => Prefs.SetBool(keys.Unlocked + item.Id, true));
        return earned.Count + Items.Count(item => item.ItemUnlockType == ItemUnlockType.Free);
    }

    private bool IsStillToEarn(T item) =>
        item.ItemUnlockType == ItemUnlockType.Progression && !IsUnlocked(item.Id) && !IsProgressionCompleted(item);

    private bool WasEarnedInOlderVersion(T item) => item.ItemUnlockType switch
    {
        ItemUnlockType.Free => false,
        ItemUnlockType.Ads => GetProgress(item.Id) >= item.Price,
        _ => GetProgress(item.Id) == 1,
    };
}
