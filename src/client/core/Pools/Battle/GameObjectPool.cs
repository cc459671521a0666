using Krin.Base;

namespace GenericObjectPool;

/// <summary>The copies of one template, pooled by key. Idle ones wait under an inactive root.</summary>
public sealed class GameObjectPool<T>(Transform rootTransform)
    where T : notnull
{
    private readonly BasePool<T, GameObjectInfo> cachedPool = new();

    /// <summary>Every copy made here and not destroyed, idle or handed out.</summary>
    private readonly HashSet<GameObjectInfo> object2GameObjectInfo = [];

    public void SetMaxCachedCount(T key, int max) => cachedPool.SetMaxCachedCount(key, max);

    /// <summary>Parent and flag place a new copy only; a reused one stays under the root for the caller to take.</summary>
    /// <returns>Whether the element is new.</returns>
    public bool GetElement(
        T key,
        SceneObject? prefab,
        Transform? parent,
        bool instantiateInWorldSpace,
        out GameObjectInfo? element
    )
    {
        var isNew = false;
        element = cachedPool.GetElement(
            key,
            () =>
            {
                isNew = true;
                return Create(prefab, parent, instantiateInWorldSpace);
            }
        );
        SetActive(element, true);
        return isNew;
    }

    /// <param name="destroy">Told of each copy that the cap pushes out.</param>
    public void ReleaseElement(T key, GameObjectInfo element, Action<GameObjectInfo>? destroy)
    {
        destroy = DestroyGameObject + destroy;
        if (!object2GameObjectInfo.Contains(element))
        {
            element.gameObject.Destroy();
        }
        else if (element.gameObject == null)
        {
            destroy(element);
        }
        else
        {
            SetActive(element, false);
            element.gameObject.Transform.SetParent(rootTransform);
            cachedPool.ReleaseElement(key, element, destroy);
        }
    }

    public void SetActive(GameObjectInfo? element, bool active) => element?.SetActive(active);

    public void DestroyGameObject(GameObjectInfo element)
    {
        object2GameObjectInfo.Remove(element);
        element.gameObject.DestroyNow();
    }

    /// <summary>Destroys the idle copies of every key.</summary>
    public void Destroy() => cachedPool.Destroy(DestroyGameObject);

    public void ClearPool(T key, Action<GameObjectInfo>? destroy = null) =>
        cachedPool.Destroy(key, DestroyGameObject + destroy);

    /// <summary>The number of idle copies.</summary>
    public int TotalCount() => cachedPool.TotalCount();

    private GameObjectInfo? Create(SceneObject? prefab, Transform? parent, bool instantiateInWorldSpace)
    {
        GameObjectInfo? made = null;
        if (prefab != null)
            Guard.Run(
                () => made = new(prefab.Instantiate(parent, instantiateInWorldSpace)),
                $"BasePool GetElement 323: {prefab.Name}  "
            );
        if (made is not null)
            object2GameObjectInfo.Add(made);
        return made;
    }
}
