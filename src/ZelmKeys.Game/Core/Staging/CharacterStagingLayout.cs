/*
 * Builds the hierarchy that the item screens use, in one call to Build. The arrows, spotlight and
 * touch boxes go under a new root, while each shelf hangs under its singer and so moves with it.
 * What belongs to the pad screen alone starts inactive, and its heights are left unset, because
 * PadSelection activates it and tweens it to the shop's height. PadSelection is made first, since
 * CharacterStaging requires it and forwards the inventory screen and the closing to it.
 */
namespace ZelmKeys.Core;

/// <summary>Builds the staging of the singers, with its spotlight, arrows, shelves and touch boxes.</summary>
internal static class CharacterStagingLayout
{
    private const float ArrowSpacing = 0.32f;

    private static readonly Vector2 SingerBoxSize = new(3.4f, 3.4f);
    private static readonly Vector2 ArrowBoxSize = new(1.6f, 3.4f);

    public static CharacterStaging Build(SceneObject scene, Singer left, Singer right, Transform themeContainer, Transform syncBar)
    {
        SceneObject root = scene.Child("Character staging");
        PadSelection selection = root.Add(new PadSelection
        {
            LeftPad = left.Pad,
            RightPad = right.Pad,
            Arrows = BuildArrows(root),
            Spotlight = BuildSpotlight(root),
            BoxColisions =
            [
                BuildTouchBox(root, TypeButton.Man, -CatMovement.HomeDistance, SingerBoxSize),
                BuildTouchBox(root, TypeButton.Arrow, 0, ArrowBoxSize),
                BuildTouchBox(root, TypeButton.Woman, CatMovement.HomeDistance, SingerBoxSize),
            ],
            LogicBody = [left.LogicBody, right.LogicBody],
        });
        // The group that slides is taken from the left singer's parent alone, so both singers must
        // share that parent; a left singer without one throws here.
        return root.Add(new CharacterStaging
        {
            LeftCharacter = left.Pad.Transform,
            RightCharacter = right.Pad.Transform,
            CharacterGroup = left.Pad.Transform.Parent ?? throw new ArgumentException("The singers have no parent.", nameof(left)),
            ConcertStageThemeContainer = themeContainer,
            SyncBar = syncBar,
            LeftShelf = BuildShelf(left.Pad.Object),
            RightShelf = BuildShelf(right.Pad.Object),
            PadSelection = selection,
        });
    }

    private static Transform BuildArrows(SceneObject root)
    {
        SceneObject arrows = root.Child("Arrows", active: false);
        // The two pictures sit evenly around the parent's origin, at -0.16 and 0.16, so that
        // mirroring the parent by its X scale turns them in place and the solid arrow still leads
        // the faded echo.
        AddPicture(arrows.Child("Arrow"), "arrow", 1).Transform.X = -ArrowSpacing / 2;
        SpriteRenderer echo = AddPicture(arrows.Child("Echo"), "arrow", 1);
        echo.Transform.X = ArrowSpacing / 2;
        echo.Alpha = 0.5f;
        return arrows.Transform;
    }

    private static Transform BuildSpotlight(SceneObject root)
    {
        SpriteRenderer beam = AddPicture(root.Child("Spotlight", active: false), "spotlight", -3);
        beam.IsAdditive = true;
        return beam.Transform;
    }

    private static SceneObject BuildTouchBox(SceneObject root, TypeButton type, float x, Vector2 size)
    {
        SceneObject box = root.Child($"{type} touch box", active: false);
        // Only X is set for good here: PadSelection later tweens Y alone, so each box stays in its
        // column.
        box.Transform.X = x;
        box.Transform.Size = size;
        box.Add(new SortingGroup(Layers.Menus.Plus(1)));
        box.Add(new ArrowButton { TypeButton = type });
        return box;
    }

    private static Shelf BuildShelf(SceneObject singer)
    {
        SceneObject shelf = singer.Child("Shelf");
        shelf.Transform.LocalPosition = new Vector2(0, -CharacterLooks.PadDepth);
        // The outline is a child of its own so that CharacterStaging can switch it without hiding
        // the shelf.
        return shelf.Add(new Shelf { Outline = AddPicture(shelf.Child("Outline", active: false), "shelf-outline", -2).Object });
    }

    /// <param name="order">Against the singers', which is 0.</param>
    private static SpriteRenderer AddPicture(SceneObject owner, string picture, int order) => owner.Add(new SpriteRenderer
    {
        Sprite = Sprite.Load($"Art/Staging/{picture}"),
        Sorting = new Sorting(SortingLayer.Characters, order),
    });
}
