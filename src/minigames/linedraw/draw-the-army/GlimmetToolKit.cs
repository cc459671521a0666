using IxShadowTrick;
using Kit = IxShadowTrick.GlimmetToolKit;

namespace RuzoZoDuza;

/// <summary>
/// The kit's lookups and conversions as this game uses them, and the model that each kind of unit wears. Each level is
/// handed one over its own tables.
/// </summary>
public sealed class GlimmetToolKit : GlimmetSingleton<GlimmetToolKit>
{
    private readonly Kit kit = new();

    /// <summary>The tables of the level that the kit serves; none for the one of the class's name.</summary>
    public CSVManager? Tables { get; init; }

    public T? GetCurrentLevel<T>()
        where T : Component => kit.GetCurrentLevel<T>();

    /// <summary>Whether the pointer is over the interface.</summary>
    public bool IsOnUI() => IsOnUI(Input.MousePosition);

    public bool IsOnUI(Vector2 position) => kit.IsOnUI(position);

    public Vector2 WorldToScreenPosition(Vector3 position, Camera worldCamera) =>
        kit.WorldToScreenPosition(position, worldCamera);

    public Vector2 ScreenToGuiPosition(Vector2 screenPoint, LayoutRect canvas, Camera? uiCamera) =>
        kit.ScreenToGuiPosition(screenPoint, canvas, uiCamera);

    public Vector2 WorldToGUIPosition(Vector3 position, Camera worldCamera, Camera? uiCamera, LayoutRect canvas) =>
        kit.WorldToGUIPosition(position, worldCamera, uiCamera, canvas);

    /// <summary>The model of the last unit record of that kind in the level's tables, or nothing.</summary>
    public string GetCharacterModelName(PropName propName) => Tables?.ModelNameOf(propName) ?? "";
}
