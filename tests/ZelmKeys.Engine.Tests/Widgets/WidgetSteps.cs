/*
 * Builds small widget trees for tests. NewCanvas puts a canvas into the scene, and the extension
 * methods hang a button or a scroll view below the parent they are given and return the new
 * widget.
 */
namespace ZelmKeys.Engine.Tests;

internal static class WidgetSteps
{
    public static Vector2 Middle => Viewport.Size / 2;

    public static SceneObject NewCanvas(int order = 0) =>
        Scene.Add(Canvas.AddTo(new SceneObject("Canvas"), new Sorting(SortingLayer.Interface, order)).Object);

    /// <summary>A button in the middle of its parent that writes its name down when clicked.</summary>
    public static Button AddButton(this SceneObject parent, string name, List<string> clicks)
    {
        Button button = parent.Child(name).Sized(200).Add(new Button());
        // Buttons that share one list record their names in the order of the clicks.
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    public static ScrollView AddScrollView(this SceneObject parent, float contentHeight)
    {
        SceneObject view = parent.Child("View").Sized(400);
        view.Add(new RectMask());
        return view.Add(new ScrollView { Content = view.Child("Content").WithPivot(Anchor.Top).AlongTop(contentHeight).Transform });
    }
}
