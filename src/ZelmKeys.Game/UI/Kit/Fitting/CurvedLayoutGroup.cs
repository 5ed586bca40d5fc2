namespace ZelmKeys.UI;

/// <summary>Places its children on an arc around its pivot. Angles are in degrees.</summary>
public sealed class CurvedLayoutGroup : LayoutGroup
{
    public enum RotationMode
    {
        FaceCenter,
        Straight,
        CustomAngle,
    }

    public float Radius { get; set; } = 200;

    /// <summary>The middle of the arc: 0 is straight up, or straight down when it curves downward.</summary>
    public float StartAngle { get; set; }

    /// <summary>What the children cover when they have no fixed spacing.</summary>
    public float AngleRange { get; set; } = 180;

    public bool CurveDownward { get; set; } = true;

    /// <summary>A fixed angle between neighbours, when above 0.</summary>
    public float ElementSpacing { get; set; }

    public RotationMode Rotation { get; set; }

    public float CustomRotationAngle { get; set; }

    /// <summary>Shows that many children, from the first, and hides the rest.</summary>
    public void SetEnableChildNumber(int number)
    {
        for (int i = 0; i < Object.Children.Count; i++)
        {
            Object.Children[i].SetActive(i < number);
        }
    }

    /// <summary>All that is active below it, nearest its middle first.</summary>
    public List<Transform> GetSortedChildsFromCenter()
    {
        List<Transform> places = [.. ActiveBelow(Object).OrderBy(place => MathF.Abs(place.LocalPosition.X))];
        Log.Info("rewardsPlaces.Count: " + places.Count);
        return places;
    }

    protected override void Arrange(List<Transform> items)
    {
        float span = ElementSpacing > 0 ? ElementSpacing * (items.Count - 1) : AngleRange;
        var shift = new Vector2(Padding.Left - Padding.Right, Padding.Top - Padding.Bottom);
        for (int i = 0; i < items.Count; i++)
        {
            float angle = StartAngle - (span / 2) + (i * span / Math.Max(items.Count - 1, 1));
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
            items[i].LocalPosition = (new Vector2(sin, CurveDownward ? -cos : cos) * Radius) + shift;
            items[i].LocalRotation = Rotation switch
            {
                RotationMode.FaceCenter => -angle,
                RotationMode.CustomAngle => CustomRotationAngle,
                _ => 0,
            };
        }
    }

    private static IEnumerable<Transform> ActiveBelow(SceneObject parent) =>
        parent.Children.Where(child => child.IsActive).SelectMany(child => ActiveBelow(child).Prepend(child.Transform));
}
