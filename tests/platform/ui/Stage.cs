namespace Krin.Engine.UI.Tests;

/// <summary>An overlay canvas to set elements on. Places are measured from the middle of the parent.</summary>
public sealed class Stage(Raycaster? raycaster = null)
{
    // Made on first use, because a test's field initialisers run before its engine starts.
    public Canvas Canvas =>
        field ??= new SceneObject("Canvas").AddComponent(raycaster ?? new CanvasRaycaster()).GetComponent<Canvas>()!;

    /// <summary>The screen point of a place on the canvas.</summary>
    public static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");

    public T Add<T>(
        T component,
        float x = 0,
        float y = 0,
        float width = 100,
        float height = 100,
        Component? parent = null
    )
        where T : Component =>
        LayoutRect
            .Create(typeof(T).Name, (parent ?? Canvas).Transform)
            .Pin(Alignment.Centre, new(width, height), new(x, y))
            .Owner.AddComponent(component);

    /// <summary>Adds a component beside an image, through which it gets pointer events.</summary>
    public T AddOnImage<T>(
        T component,
        float x = 0,
        float y = 0,
        float width = 100,
        float height = 100,
        Component? parent = null
    )
        where T : Component => Add(new Image(), x, y, width, height, parent).Owner.AddComponent(component);

    /// <summary>Adds a clipped scroll view whose content starts at its upper left corner.</summary>
    public T AddScrollView<T>(T view, Vector2 size, Vector2 contentSize, Component? parent = null)
        where T : ScrollView
    {
        AddOnImage(view, 0, 0, size.X, size.Y, parent).Owner.AddComponent<ClipArea>();
        view.Content = LayoutRect.Create("Content", view.Transform).Pin(Alignment.TopLeft, contentSize);
        return view;
    }
}
