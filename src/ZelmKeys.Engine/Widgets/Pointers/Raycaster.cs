/*
 * Walks the active scene tree depth first from the roots, parents before children, and keeps the
 * best target that covers the point. The highest sorting rank wins. The search is a mutable struct
 * that carries its best hit along, so one local instance must serve the whole walk.
 */
namespace ZelmKeys.Engine.Widgets;

/// <summary>Finds the pointer target that is drawn on top at a point of the screen.</summary>
public static class Raycaster
{
    /// <summary>How far outside its rectangle a held target still counts as hit: it may have sunk from under the finger.</summary>
    private const float HeldMargin = 24;

    public static SceneObject? TargetAt(Vector2 point) => TargetAt(point, held: null);

    internal static SceneObject? TargetAt(Vector2 point, SceneObject? held)
    {
        var search = new Search(point, held);
        search.Visit(Scene.Roots, new DrawState());
        return search.Found;
    }

    private struct Search(Vector2 point, SceneObject? held)
    {
        private long _rank = long.MinValue;

        public SceneObject? Found { get; private set; }

        public void Visit(IReadOnlyList<SceneObject> objects, in DrawState state)
        {
            for (int i = 0; i < objects.Count; i++)
            {
                if (objects[i].IsActive)
                {
                    Visit(objects[i], state);
                }
            }
        }

        /// <summary>
        /// The state is passed by value, so what the modifiers change reaches the children but not
        /// the siblings.
        /// </summary>
        private void Visit(SceneObject candidate, DrawState state)
        {
            bool isTarget = false;
            IReadOnlyList<Component> components = candidate.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component component = components[i];
                // Leaving here drops the whole subtree, and the object itself even if an earlier
                // component made it a target.
                if (component is Canvas { TakesInput: false } or CanvasGroup { TakesInput: false }
                    || (component is DrawModifier modifier && (!modifier.Apply(ref state) || state.Opacity <= 0)))
                {
                    return;
                }

                isTarget |= component is IPointerHandler { IsTarget: true } && component.IsRunning;
            }

            // On equal ranks the later visit wins: a child at rank 5 replaces its parent at 5.
            if (isTarget && state.Sorting.Rank >= _rank && state.Clip.Contains(point) && Covers(candidate))
            {
                (Found, _rank) = (candidate, state.Sorting.Rank);
            }

            Visit(candidate.Children, state);
        }

        private readonly bool Covers(SceneObject candidate)
        {
            Transform transform = candidate.Transform;
            bool onScreen = transform.InScreenSpace;
            // The margin is in local units, so at half scale 24 covers only 12 on the screen.
            Rect rect = transform.Rect.Expand(candidate == held && onScreen ? HeldMargin : 0);
            // A transform scaled to zero has no inverse, and so is not hit.
            return Matrix3x2.Invert(transform.ToWorld, out Matrix3x2 toLocal)
                && rect.Contains(Vector2.Transform(onScreen ? point : Camera.Main.ScreenToWorld(point), toLocal));
        }
    }
}
