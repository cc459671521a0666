namespace RurodadavErida;

/// <summary>A part of a level that is handed the level when the entry has made it.</summary>
public interface IPicturePart : IPartOf<PictureLevel>;

/// <summary>
/// The level as its parts are handed it: the entry that opened it and the managers on the level's root. Each opening
/// hands its own, so a part of a level that is going never reaches the next one.
/// </summary>
public sealed record PictureLevel(RurodadavEridaEnter Entry, GameMgr Manager, AudioMgr? Audio, UIMgr? Ui)
{
    /// <summary>Whether the entry tells the host of a win now.</summary>
    public bool TakesReports => Entry.TakesReports;

    /// <summary>The level on a root made from a level template; nothing when the template has no manager.</summary>
    public static PictureLevel? Of(SceneObject root, RurodadavEridaEnter entry) =>
        root.GetComponentInChildren<GameMgr>(includeInactive: true) is { } manager
            ? new PictureLevel(
                entry,
                manager,
                root.GetComponentInChildren<AudioMgr>(includeInactive: true),
                root.GetComponentInChildren<UIMgr>(includeInactive: true)
            )
            : null;

    /// <summary>Hands the level to every part of the level's root, hidden parts too.</summary>
    public void Join(SceneObject root)
    {
        root.HandDown(this);
    }
}
