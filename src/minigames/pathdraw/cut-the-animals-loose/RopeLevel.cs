namespace ZevaVirizAdIvevuv;

/// <summary>A part of a level that is handed the level when the entry places it, or when the part is made in it.</summary>
public interface IRopePart : IPartOf<RopeLevel>;

/// <summary>
/// The level as its parts are handed it: the entry that placed it and the level's sound player. Each opening hands
/// its own, so a part of a level that is going never reaches the next one.
/// </summary>
public sealed record RopeLevel(ZevaVirizAdIvevuvEnter Entry, AudioManager? Audio)
{
    /// <summary>The level's sound player while it stands; none once the level is going.</summary>
    public AudioManager? Sounds => Audio != null ? Audio : null;

    /// <summary>The level on the root of a placed level template.</summary>
    public static RopeLevel Of(SceneObject root, ZevaVirizAdIvevuvEnter entry) =>
        new(entry, root.GetComponentInChildren<AudioManager>(includeInactive: true));

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
