namespace DezeveRera.RuvG;

/// <summary>
/// Copies of a template of which a hidden one is free: a copy goes back to the pool by being hidden, whoever hides it.
/// A copy destroyed behind the pool's back is never handed out again.
/// </summary>
public sealed class RuvHiddenPool(Func<SceneObject> make, int initialSize, RuvPoolSearch search)
    : RuvObjectPool<SceneObject>(make, initialSize, search: search, isFree: IsHidden)
{
    /// <summary>Hides every copy, handed out or not.</summary>
    public void HideAll()
    {
        foreach (var copy in Items)
            if (copy.IsAlive && copy.IsActive)
                copy.SetActive(false);
    }

    private static bool IsHidden(RuvObjectPoolContainer<SceneObject> slot) => slot.Item.IsAlive && !slot.Item.IsActive;
}
