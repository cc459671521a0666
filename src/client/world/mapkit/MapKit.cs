using Krin.Base;

namespace Krin.World;

/// <summary>What the map's touchable pieces share.</summary>
internal static class MapKit
{
    /// <summary>Hands a selection marker back to the shared pool; the holder forgets it.</summary>
    public static Transform? ReturnToPool(Transform? selected)
    {
        if (selected is not null)
            GameObjectPool.Release(selected.Owner);
        return null;
    }

    /// <summary>The object of a grid cell, named by its column and row.</summary>
    public static SceneObject? Cell(int x, int y) => Scenes.Find($"{x}_{y}");
}
