namespace ZelmKeys.Events;

/// <summary>The hall on the home stage: shares its need among its parts, and keeps them in step with the stored progress.</summary>
public sealed class ConcertHallObject : Component
{
    private (int Components, int Materials)? _applied;

    public required ConcertHallCard Card { get; init; }

    public required ConcertHallProgress Progress { get; init; }

    /// <summary>In building order.</summary>
    public required IReadOnlyList<ConcertHallComponent> Parts { get; init; }

    /// <summary>The plan and the scaffolding, which go when the hall is finished.</summary>
    public required SceneObject Site { get; init; }

    /// <summary>Whether it is shown fully built, whatever is stored.</summary>
    public bool IsCompletedSetup { get; private set; }

    /// <summary>Shares materials by weight, rounding down, but gives every part at least one.</summary>
    public static int[] ShareMaterials(IReadOnlyList<float> weights, float neededMaterials)
    {
        float total = weights.Sum();
        return [.. weights.Select(weight => Math.Max((int)(weight / total * neededMaterials), 1))];
    }

    public int GetTotalComponentsCount() => Parts.Count;

    public int GetCurrentCompletedComponentsCount() => IsCompletedSetup ? Parts.Count : Progress.GetCompletedComponents();

    /// <summary>Shows the stored progress. If the needs have shrunk since, the surplus flows on into the next parts.</summary>
    public void SetUp()
    {
        if (IsCompletedSetup)
        {
            return;
        }

        ComputeNeeds();
        (int completed, int carry) = (Progress.GetCompletedComponents(), Progress.GetFilledMaterialsAtComponent());
        if (_applied == (completed, carry))
        {
            return;
        }

        _applied = (completed, carry);
        foreach ((int index, ConcertHallComponent part) in Parts.Index())
        {
            if (index < completed)
            {
                part.ShowComplete(playFX: false);
                continue;
            }

            part.SetActive(carry >= 0);
            int surplus = part.SetFill(carry, applyForMaterial: true);
            if (index > completed && carry >= 0 && surplus < 0)
            {
                Progress.SetCompletedComponents(Card.Id, index, carry);
            }

            carry = surplus;
        }
    }

    public void SetUpCompleted()
    {
        IsCompletedSetup = true;
        Site.SetActive(false);
        foreach (ConcertHallComponent part in Parts)
        {
            part.ShowComplete(playFX: false);
        }
    }

    /// <summary>Stores where the materials end up, and queues a pour for each part that they reach.</summary>
    /// <returns>The surplus after the last part; negative while the part being built misses materials.</returns>
    public int CollectMaterials(int amount)
    {
        int materials = amount + Progress.GetFilledMaterialsAtComponent();
        for (int index = Progress.GetCompletedComponents(); index < Parts.Count; index++)
        {
            int surplus = Parts[index].SetFill(materials, applyForMaterial: false);
            if (surplus < 0)
            {
                Progress.SetCompletedComponents(Card.Id, index, materials);
                return surplus;
            }

            Progress.SetCompletedComponents(Card.Id, index + 1, surplus);
            materials = surplus;
        }

        return materials;
    }

    public void StopPouring()
    {
        foreach (ConcertHallComponent part in Parts)
        {
            part.StopPouring();
        }
    }

    private void ComputeNeeds()
    {
        float neededMaterials = Math.Max(Card.MaterialScale, 0) * SettingManager.GetInt(SettingName.BaseMaterialsNumber);
        int[] needs = ShareMaterials([.. Parts.Select(part => part.RequiredMaterialWeight)], neededMaterials);
        foreach ((ConcertHallComponent part, int need) in Parts.Zip(needs))
        {
            part.RequiredMaterialNumber = need;
        }
    }
}
