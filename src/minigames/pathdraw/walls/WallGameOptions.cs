using System.Globalization;

namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// How the two wall games differ: their asset folder, the level count, the countdown's step, how long a loss waits
/// before it is reported, and what the level table sets besides the time.
/// </summary>
public sealed record WallGameOptions
{
    /// <summary>The folder under "dezeverera/" that holds the game's templates.</summary>
    public required string Folder { get; init; }

    /// <summary>The level table; the row of level n is element n - 1.</summary>
    public required IReadOnlyList<WallLevelRow> Rows { get; init; }

    /// <summary>The game's language table, if it has one.</summary>
    public string? TextsFolder { get; init; }

    /// <summary>Seconds between two ticks of the countdown.</summary>
    public float CountdownTick { get; init; } = 0.1f;

    /// <summary>Seconds from the contact that loses to the report.</summary>
    public float LossDelay { get; init; } = 1.5f;

    /// <summary>What the loss panel says of a contact that loses.</summary>
    public string LossReason { get; init; } = "";

    /// <summary>What the loss panel says when the contact that loses is one of the player's own walls.</summary>
    public string WallLossReason { get; init; } = "";

    /// <summary>Whether a level's kind sets the gravity that walls and threats slide by.</summary>
    public bool GravityByLevel { get; init; }

    /// <summary>Levels on which a piece is refused when a sphere swept from the last point meets a no-draw zone.</summary>
    public IReadOnlySet<int> SweptLevels { get; init; } = new HashSet<int>();

    /// <summary>How many pixels on each screen axis the pointer may be from where a stroke was held up to resume it.</summary>
    public float ResumeWindow { get; init; } = 40;

    /// <summary>Whether a stroke laid over threats is lighter.</summary>
    public bool WeighsByThreats { get; init; }

    /// <summary>Whether each release also gives every piece of every stroke another box collider.</summary>
    public bool BoxesOnRelease { get; init; }

    /// <summary>
    /// The frame rate that the game asks for while it is open. The entry then records the host's frame rate and
    /// its threats' self-collision setting when it opens, and puts both back when it closes. Null leaves the frame
    /// rate alone and the recording to the level root.
    /// </summary>
    public int? FrameRate { get; init; }

    /// <summary>The tag that strokes carry, which splashes look for; null leaves them untagged.</summary>
    public string? StrokeTag { get; init; } = Watereffect.StrokeTag;

    /// <summary>Whether a finalised stroke's body is swept for contacts between steps.</summary>
    public bool ContinuousStrokes { get; init; } = true;

    /// <summary>Whether the draw sound starts with the press that begins a stroke, rather than with its first piece.</summary>
    public bool DrawSoundOnPress { get; init; }

    /// <summary>The line from the cross to the pointer while a stroke is held up, if the game has one.</summary>
    public string? StopLinePath { get; init; }

    /// <summary>Whether threats fall once they run, and a running threat's first contact marks it as hit.</summary>
    public bool ThreatsFallAndMarkHits { get; init; } = true;

    /// <summary>Whether every threat's animator shows running and standing, not only the walkers'.</summary>
    public bool EveryThreatAnimates { get; init; }

    /// <summary>Whether the countdown shows from the start and waits one step before its first tick.</summary>
    public bool CountdownWaitsShown { get; init; }

    /// <summary>Whether the countdown's ticks stop once a verdict is written or either back flag is set.</summary>
    public bool CountdownStopsAtVerdict { get; init; }

    /// <summary>
    /// Where the player's pieces go under the drawing object, in its space; null keeps them where their template
    /// puts them in the world.
    /// </summary>
    public WallPose? PlayerPose { get; init; }

    public string GamePath => $"dezeverera/{Folder}/prefab/levelcomponents/game.prefab";

    public string PlayerPath => $"dezeverera/{Folder}/prefab/levelcomponents/player.prefab";

    public string? StopLineAsset => StopLinePath is { } path ? $"dezeverera/{Folder}/{path}" : null;

    public string LevelPath(int level) =>
        $"dezeverera/{Folder}/prefab/levelcomponents/level{level.ToString(CultureInfo.InvariantCulture)}.prefab";
}

/// <summary>A place, a size and a turn (Euler angles in degrees) in a parent's space.</summary>
public sealed record WallPose(Vector3 Position, Vector3 Scale, Vector3 Angles);

/// <summary>A wall game, named by its own marker type so that its class-wide state is its own.</summary>
public interface IWallGame
{
    static abstract WallGameOptions Options { get; }

    /// <summary>The opening of the game's entry that is in play, or the blank one between two.</summary>
    static abstract Opening Playing { get; }
}
