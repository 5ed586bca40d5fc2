/*
 * Spreads one call on a list over its elements in list order, with Each as the shared loop behind
 * the public methods. An empty list does nothing.
 */
namespace ZelmKeys.UI;

/// <summary>Does one thing to every part of a list, as screens so often do.</summary>
public static class ForAll
{
    extension(IReadOnlyList<AnimatedUI> elements)
    {
        public void Appear() => Each(elements, true, static (element, _) => element.Appear());

        public void Disappear() => Each(elements, false, static (element, _) => element.Disappear());

        public void SetDisappear() => Each(elements, false, static (element, _) => element.SetDisappear());
    }

    extension(IReadOnlyList<GraphicState> looks)
    {
        public void SetState(bool isActive) => Each(looks, isActive, static (look, value) => look.SetState(value));

        public void SetState(int state) => Each(looks, state, static (look, value) => look.SetState(value));
    }

    public static void SetActive(this IReadOnlyList<INode> nodes, bool active) =>
        Each(nodes, active, static (node, value) => node.Object.SetActive(value));

    /// <summary>
    /// The value travels as an argument so that the lambdas can be static and capture nothing.
    /// Actions that need no value ignore it. Count is read again on each pass, so an action that
    /// shortens the list ends the loop early.
    /// </summary>
    private static void Each<T, TValue>(IReadOnlyList<T> items, TValue value, Action<T, TValue> action)
    {
        for (int i = 0; i < items.Count; i++)
        {
            action(items[i], value);
        }
    }
}
