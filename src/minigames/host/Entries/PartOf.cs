namespace xq;

/// <summary>
/// A part of a game's tree that is handed what its level holds (the entry's context, the level's managers, pools and
/// templates) as the level is built or as the part is made in it, rather than reaching for it through a static. Each
/// opening hands its own, so a part of a level that is going never reaches the next one. Only the parts present when
/// it is handed down get it; a part that may be added or shown later takes what its level holds from the root's
/// <see cref="Scope"/> instead.
/// </summary>
public interface IPartOf<in T>
{
    void Join(T level);
}

public static class PartsOf
{
    /// <summary>Hands the level to every part under the object, the object's own and hidden ones included.</summary>
    public static void HandDown<T>(this SceneObject made, T level)
    {
        foreach (var part in made.GetComponentsInChildren<IPartOf<T>>(includeInactive: true))
            part.Join(level);
    }
}
