namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The flags through which the parts of one wall level talk to each other. The entry makes one for each opening and
/// each attempt and the game's root holds it in its scope, so that nothing an earlier attempt set reaches a later one.
/// </summary>
public sealed class WallPlay
{
    /// <summary>The host gave up on the level.</summary>
    public bool EntryBack { get; set; }

    /// <summary>The verdict has been handed over or the back button pressed.</summary>
    public bool LevelBack { get; set; }

    /// <summary>Strokes finalised since the level was requested or the threats stopped.</summary>
    public int nDrawtime { get; set; }

    /// <summary>A stroke is being laid.</summary>
    public bool isdown { get; set; }

    /// <summary>The stroke is held up at a no-draw zone.</summary>
    public bool CantDraw { get; set; }

    /// <summary>The threats are running.</summary>
    public bool canMove { get; set; }

    /// <summary>The contact that lost the level was one of the player's own walls.</summary>
    public bool LostToWall { get; set; }

    /// <summary>The countdown is over, or a verdict has been written.</summary>
    public bool CountOver { get; set; }

    /// <summary>The waypoint chain that every threat follows; its last point is the protected spot.</summary>
    public Transform[] wayPoint { get; set; } = [];

    /// <summary>The level being played.</summary>
    public int levelId { get; init; }

    /// <summary>The animator on which the verdict is written.</summary>
    public Animator? playerAnim { get; set; }

    /// <summary>The protected spot, which the waypoint chain moves onto its last point.</summary>
    public Transform? player { get; set; }

    public bool AnyBack => EntryBack || LevelBack;

    /// <summary>Puts the protected spot on the last point of the chain, once both are known.</summary>
    public void PlaceSpot()
    {
        if (player != null && wayPoint is [.., var last])
            player.Position = last.Position;
    }
}

/// <summary>How a wall part finds the play of the level it stands in.</summary>
internal static class WallPlayLookup
{
    /// <summary>
    /// The play that the part's level holds, kept from the first look. A part outside any wall level gets a blank one
    /// of its own that nothing else reads, so that it neither fails nor reaches another level's play.
    /// </summary>
    public static WallPlay PlayOf(this Component part, ref WallPlay? known) =>
        known ??= part.InScope<WallPlay>() ?? new WallPlay();
}
