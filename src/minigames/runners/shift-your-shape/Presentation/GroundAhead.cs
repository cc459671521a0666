namespace TransRun;

/// <summary>
/// Names the ground that the player's racer meets next and the offered form that suits it best, as the rivals read
/// it: without it a person could only guess which of seven forms each stretch wants. It says what to do now: on a
/// stretch where a new form would be slowed, stopped or dropped, it keeps naming that stretch until the racer is off
/// it, and it does not flicker back to the line it has just left.
/// </summary>
public sealed class GroundAhead : Component, IShapeRacePart
{
    /// <summary>How far ahead the cue reads: what the racer covers in a second, time enough to find the key.</summary>
    public const float LookAheadSeconds = 1f;

    /// <summary>The least distance ahead that the cue reads: a racer held up by an obstacle still sees it named.</summary>
    public const float LeastLookAhead = 5f;

    /// <summary>How long a line that the cue has just left stays away, so that it never flickers between two.</summary>
    public const float LeastSecondsPerLine = 1f;

    public Label? mAheadTxt;

    [NotSaved]
    private ShapeRace? race;

    [NotSaved]
    private float lineShownFor;

    [NotSaved]
    private string lineBefore = "";

    public void Join(ShapeRace race) => this.race = race;

    protected override void OnFrame()
    {
        if (mAheadTxt is null || race?.World is not { } world)
            return;
        lineShownFor += Time.Delta;
        string text =
            world.CurGameState != EGameState.Over && world.Player is { } player ? AdviceFor(player, race) : "";
        // A racer at the edge of the look-ahead sees a thing come into it and go out again: the line that was just
        // left does not come back within a second. New ground ahead is named at once, and at the verdict it clears.
        if (mAheadTxt.Text == text || (text == lineBefore && text != "" && lineShownFor < LeastSecondsPerLine))
            return;
        (lineBefore, mAheadTxt.Text, lineShownFor) = (mAheadTxt.Text, text, 0);
    }

    /// <summary>
    /// The first thing that the racer meets within the look-ahead, an obstacle or a new stretch of ground, in the
    /// order met; with nothing new ahead, the ground it is on.
    /// </summary>
    private static string AdviceFor(PlayerControl player, ShapeRace race)
    {
        float from = player.Transform.Position.Z;
        // A rock face is short along the track but long to climb: it stays the advice until its top is reached.
        if (
            race.Roads.RoadAt(from) is { mRoadType: ERoadType.RockClimb } wall
            && player.Transform.Position.Y < wall.NextPoint.Y
        )
            return Advice(null, ERoadType.RockClimb, race.Screen.mChangeTypeArr);
        var offered = race.Screen.mChangeTypeArr;
        float to = from + MathF.Max(LeastLookAhead, player.CurVelocityZ * LookAheadSeconds);
        var next = race.Roads.RoadStartingBetween(from, to);
        var block = race.Roads.BlockBetween(from, next?.Transform.Position.Z ?? to);
        var road = block is null ? (next ?? race.Roads.RoadAt(from))?.mRoadType : null;
        var ahead = Advice(block, road, offered);
        // A form that the ground underfoot does not suit would crawl, stall or drop there (a car on planks loses most
        // of its speed at once, a car among containers is stuck): until the racer is off that stretch, as the track
        // and the racer's own wheels tell, the cue keeps naming it.
        var best = BestForm(block, road, offered);
        foreach (var here in new[] { race.Roads.RoadAt(from)?.mRoadType, player.CurRoadType })
            if (
                here is { } kind
                && kind != ERoadType.Normal
                && GameDefine.PERFECT_MATCH_DICT.TryGetValue(Stretch(kind), out var suits)
                && !suits.Contains(best)
                && Advice(null, Stretch(kind), offered) is { Length: > 0 } stay
            )
                return stay;
        return ahead;
    }

    /// <summary>The stretch that a part of it belongs to: a pool's sloping edge is the pool, a stair's top the stair.</summary>
    private static ERoadType Stretch(ERoadType road) =>
        road switch
        {
            ERoadType.PoolSteep => ERoadType.Pool,
            ERoadType.ElevatorTop => ERoadType.Elevator,
            _ => road,
        };

    private static EPlayerType BestForm(EBlockType? block, ERoadType? road, IReadOnlyList<EPlayerType> offered) =>
        (
            block is { } kind ? GameDefine.BLOCK_MATCH_DICT[kind]
            : road is { } way && GameDefine.PERFECT_MATCH_DICT.TryGetValue(way, out var suits) ? suits
            : []
        ).FirstOrDefault(offered.Contains);

    /// <summary>"Ahead: water, take the Boat", or nothing when no offered form suits what lies ahead.</summary>
    public static string Advice(EBlockType? block, ERoadType? road, IReadOnlyList<EPlayerType> offered)
    {
        string ground =
            block is { } kind ? BlockName(kind)
            : road is { } way ? GroundName(way)
            : "";
        return BestForm(block, road, offered) is var best and not EPlayerType.None
            ? $"Ahead: {ground}, take the {FormName(best)}"
            : "";
    }

    public static string FormName(EPlayerType form) =>
        form switch
        {
            EPlayerType.Run => "Run",
            EPlayerType.Plane => "Plane",
            EPlayerType.Boat => "Boat",
            EPlayerType.Wing => "Glider",
            EPlayerType.Zuandiji => "Drill",
            EPlayerType.Car => "Car",
            _ => "Bike",
        };

    private static string GroundName(ERoadType road) =>
        road switch
        {
            ERoadType.Normal => "flat road",
            ERoadType.Cliif => "a chasm",
            ERoadType.SinglePlank => "narrow planks",
            ERoadType.Container => "containers",
            ERoadType.RockClimb => "a rock face",
            ERoadType.Elevator => "a stair",
            ERoadType.Pool => "water",
            _ => "a drop",
        };

    private static string BlockName(EBlockType block) => block == EBlockType.Rock ? "rocks" : "crates";
}
