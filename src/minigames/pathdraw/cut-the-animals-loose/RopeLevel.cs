namespace ZevaVirizAdIvevuv;

/// <summary>A part of a level that is handed the level when the entry places it, or when the part is made in it.</summary>
public interface IRopePart : IPartOf<RopeLevel>;

/// <summary>
/// The level as its parts are handed it: the entry that placed it, the level's sound player and its stroke. Each
/// opening and attempt hands its own, so a part of a level that is going never reaches the next one.
/// </summary>
public sealed record RopeLevel(ZevaVirizAdIvevuvEnter Entry, AudioManager? Audio)
{
    /// <summary>Where the level's last stroke began and ended.</summary>
    public RopeStroke Stroke { get; } = new();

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

/// <summary>Where a level's last stroke began and ended, which decides whether its follower harms what it touches.</summary>
public sealed class RopeStroke
{
    /// <summary>Farther apart than this, the start and end of a stroke make it long: only then does the follower harm.</summary>
    public const float LongStroke = 0.2f;

    public Vector2 Begin { get; set; }

    public Vector2 End { get; set; }

    public bool IsLong => Vector2.Distance(Begin, End) > LongStroke;
}

/// <summary>How a part that is not handed the level finds whether its stroke was long.</summary>
public static class RopeStrokes
{
    /// <summary>Whether the last stroke of the part's level was long; false for a part outside any level.</summary>
    public static bool StrokeIsLong(this Component part) => part.InScope<RopeLevel>()?.Stroke.IsLong ?? false;
}
