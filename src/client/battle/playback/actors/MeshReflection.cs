using System.Reflection;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>
/// Reads and writes the properties of the skeletal 2D kit's components by name, so that the model code holds them as
/// plain objects. This program ships no such kit: while the type is not found, reads answer defaults and writes do
/// nothing.
/// </summary>
public sealed class SpriteMeshInstanceReflection
{
    public static string TypeName = "Krin.Sprites.SpriteMeshInstance, Krin.Sprites";

    public static Type? type => field ??= Type.GetType(TypeName);
    public static PropertyInfo? sharedMaterial_pi => type?.GetProperty("sharedMaterial");
    public static PropertyInfo? sortingOrder_pi => type?.GetProperty("sortingOrder");
    public static PropertyInfo? sortingLayerID_pi => type?.GetProperty("sortingLayerID");
    public static PropertyInfo? color_pi => type?.GetProperty("color");
    public static PropertyInfo? combined_pi => type?.GetProperty("combined");

    public static Material? GetSharedMaterial(object obj) => sharedMaterial_pi?.GetValue(obj) as Material;

    public static void SetSharedMaterial(object obj, Material? material) => sharedMaterial_pi?.SetValue(obj, material);

    public static int GetSortingOrder(object obj) => sortingOrder_pi?.GetValue(obj) as int? ?? 0;

    public static void SetSortingOrder(object obj, int order) => sortingOrder_pi?.SetValue(obj, order);

    public static int GetSortingLayerID(object obj) => sortingLayerID_pi?.GetValue(obj) as int? ?? 0;

    public static void SetSortingLayerID(object obj, int layerID) => sortingLayerID_pi?.SetValue(obj, layerID);

    public static Color GetColor(object obj) => color_pi?.GetValue(obj) as Color? ?? Color.White;

    public static void SetColor(object obj, Color color) => color_pi?.SetValue(obj, color);

    public static bool GetCombined(object obj) => combined_pi?.GetValue(obj) as bool? ?? false;

    public static void SetCombined(object obj, bool combined) => combined_pi?.SetValue(obj, combined);
}

/// <summary>The same for the kit's combiner of sprite meshes into one skinned mesh.</summary>
public sealed class SkinnedMeshCombinerReflection
{
    public static string TypeName = "Krin.Sprites.SkinnedMeshCombiner, Krin.Sprites";

    public static Type? type => field ??= Type.GetType(TypeName);
    public static PropertyInfo? sortingOrder_pi => type?.GetProperty("sortingOrder");
    public static PropertyInfo? sortingLayerID_pi => type?.GetProperty("sortingLayerID");

    public static int GetSortingOrder(object obj) => sortingOrder_pi?.GetValue(obj) as int? ?? 0;

    public static void SetSortingOrder(object obj, int order) => sortingOrder_pi?.SetValue(obj, order);

    public static int GetSortingLayerID(object obj) => sortingLayerID_pi?.GetValue(obj) as int? ?? 0;

    public static void SetSortingLayerID(object obj, int layerID) => sortingLayerID_pi?.SetValue(obj, layerID);
}
