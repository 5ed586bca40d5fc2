namespace ZelmKeys.Events;

/// <summary>A hall as it is built on the home stage. docs/halls.md describes the format.</summary>
public sealed class ConcertHallTemplate
{
    private const float PlanAlpha = 0.42f;

    private static readonly Sorting GroundSorting = new(SortingLayer.Default);
    private static readonly Sorting SiteSorting = GroundSorting.Plus(1);
    private static readonly Sorting PartsSorting = GroundSorting.Plus(2);

    /// <summary>The opaque backdrop, which stays put when the hall is raised.</summary>
    public required Sprite Sky { get; init; }

    public required Sprite Ground { get; init; }

    /// <summary>The drawing of the whole hall that stands on the site until it is finished.</summary>
    public required Sprite Plan { get; init; }

    /// <summary>In building order.</summary>
    public required IReadOnlyList<Part> Components { get; init; }

    /// <summary>Builds the hall outside the scene.</summary>
    public ConcertHallObject Build(ConcertHallCard card, ConcertHallContainer owner)
    {
        var root = new SceneObject(card.Id);
        root.Add(new SortingGroup(SiteSorting));
        SpriteRenderer ground = Picture(root, Ground);
        ground.Sorting = GroundSorting;

        // It goes on beside the screen in a wide window, under the sky's wings.
        ground.Object.Add(new PastScreenEdges());
        SceneObject site = root.Child("Site");
        Picture(site, Sprite.Load("Art/Halls/Shared/scaffold"));
        Picture(site, Plan).Alpha = PlanAlpha;
        return root.Add(new ConcertHallObject
        {
            Card = card,
            Progress = owner.Progress,
            Site = site,
            Parts = [.. Components.Select(part => part.Build(root, owner))],
        });
    }

    private static SpriteRenderer Picture(SceneObject parent, Sprite sprite, bool isLight = false) =>
        parent.Child(Path.GetFileName(sprite.Name)).Add(new SpriteRenderer { Sprite = sprite, IsAdditive = isLight });

    /// <summary>One part of a hall. Its pictures have their pivot on the middle of the hall's ground line.</summary>
    public sealed class Part
    {
        public required string Name { get; init; }

        public required float RequiredMaterialWeight { get; init; }

        /// <summary>Higher ones lie in front.</summary>
        public int Depth { get; init; }

        public required Sprite Sprite { get; init; }

        public Sprite? CompleteSprite { get; init; }

        /// <summary>Lights that come on when it is complete.</summary>
        public IReadOnlyList<Sprite> Decorations { get; init; } = [];

        /// <summary>The resource path of a rig that plays behind the hall once the part is complete, or empty.</summary>
        public string Animation { get; init; } = "";

        /// <summary>Reference pixels from the pivot, y up.</summary>
        public Vector2 ToolTipAt { get; init; }

        public ConcertHallComponent Build(SceneObject hall, ConcertHallContainer owner)
        {
            SceneObject part = hall.Child(Name);
            part.Add(new SortingGroup(PartsSorting.Plus(Depth)));
            SceneObject toolTipPos = part.Child("Tooltip");
            toolTipPos.Transform.LocalPosition = ToolTipAt / Viewport.PixelsPerUnit;
            SceneObject fillLine = part.Child("Fill line");
            PartLook look = part.Add(new PartLook
            {
                Ghost = Picture(part, Sprite),
                Renderer = Picture(part, Sprite),
                Shine = Picture(part, Sprite, isLight: true),
                CompleteSprite = CompleteSprite,
                Decorations = [.. Decorations.Select(sprite => Picture(part, sprite, isLight: true))],
                SkeletonAnim = Animation.Length > 0 ? BuildRig(part) : null,
                FillPos = fillLine.Transform,
                Sparks = HallEffects.FillLine(Sprite.Size.X).Create(fillLine),
            });
            return part.Add(new ConcertHallComponent
            {
                Owner = owner,
                RequiredMaterialWeight = RequiredMaterialWeight,
                Look = look,
                ToolTipPos = toolTipPos.Transform,
            });
        }

        private Rig BuildRig(SceneObject part) =>
            part.Child("Animation", active: false).Add(new Rig { Data = RigData.Load(Animation), Sorting = SiteSorting });
    }
}
