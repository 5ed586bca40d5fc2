namespace ZelmKeys.UI;

/// <summary>The row of hearts, which grows from right to left, and the extra hearts that fly into it.</summary>
public sealed class LifeManager : Component
{
    /// <summary>The width that each heart takes in the row.</summary>
    public const float HeartPitch = 60;

    private const float FlightSecondsPerPlace = 0.75f;

    private readonly List<LifeIcon> _listLifes = [];
    private readonly List<LifeIcon> _iconMoves = [];

    /// <summary>Makes a heart under a parent.</summary>
    public required Func<INode, LifeIcon> LifeIcon { get; init; }

    /// <summary>The parent of the flying hearts, at the row's right end.</summary>
    public required Transform LifeMoveParent { get; init; }

    public required AudioClip? FillHeartSfx { get; init; }

    /// <summary>From right to left.</summary>
    public IReadOnlyList<LifeIcon> ListLifes => _listLifes;

    /// <summary>Makes that many full hearts.</summary>
    public void Initialize(int maxLife)
    {
        Rebuild(maxLife, areShown: !TutorialManager.IsPlayingTutorial());
        Fill(maxLife);
    }

    /// <summary>
    /// Makes that many hearts, of which only the first is full: the others fill as they arrive from a place on the
    /// screen.
    /// </summary>
    public void Initialize(int maxLife, Vector2? lifePosition)
    {
        Rebuild(maxLife, areShown: maxLife != 1);
        for (int i = 0; i < maxLife; i++)
        {
            _listLifes[i].SetState(isActive: i == 0, isActiveExtra: false);
            if (i > 0 && lifePosition is { } start)
            {
                Fly(start, i);
            }
        }
    }

    public void SetLife(int life)
    {
        Log.Info($"SetLife: {life} lives");
        Fill(life);
    }

    public void ResetToMax() => Initialize(Math.Max(1, GameplaySceneManager.Instance.CurrentLifes));

    /// <summary>Lands the flying hearts at once.</summary>
    public void ClearEffect()
    {
        foreach (LifeIcon flying in _iconMoves.ToArray())
        {
            Tweens.Kill(flying.Transform, complete: true);
        }
    }

    protected override void OnDisable() => ClearEffect();

    private static Vector2 PlaceOf(int index) => new(-HeartPitch * (index + 0.5f), 0);

    private void Rebuild(int count, bool areShown)
    {
        _listLifes.ForEach(heart => heart.Object.Destroy());
        _listLifes.Clear();
        for (int i = 0; i < count; i++)
        {
            LifeIcon heart = LifeIcon(this).At(Anchor.Right, -HeartPitch * i);
            heart.SetActive(areShown);
            _listLifes.Add(heart);
        }
    }

    private void Fill(int lives)
    {
        for (int i = 0; i < _listLifes.Count; i++)
        {
            _listLifes[i].SetState(isActive: i < lives, isActiveExtra: i > 0);
        }
    }

    private void Fly(Vector2 start, int index)
    {
        LifeIcon heart = _listLifes[index];
        LifeIcon flying = LifeIcon(LifeMoveParent);
        flying.SetState(isActive: true, isActiveExtra: false);
        flying.Transform.Position = start;
        _iconMoves.Add(flying);
        flying.Transform.TweenLocalPosition(PlaceOf(index), FlightSecondsPerPlace * index).OnComplete(() =>
        {
            _iconMoves.Remove(flying);
            flying.Object.Destroy();
            if (!heart.IsDestroyed)
            {
                heart.SetState(isActive: true, isActiveExtra: true);
                SoundManager.PlaySound(FillHeartSfx);
                Vector2 place = Camera.Main.ScreenToWorld(heart.Transform.ScreenPosition);
                VFXManager.SpawnVFXAtCoordinate(ParticleSystemControlType.ExtraHeartFill, place, replayOnSpawn: true);
            }
        });
    }
}
