namespace TransRun;

/// <summary>
/// Names the ground that the player's racer meets next and the offered form that suits it best, as the rivals read
/// it: without it a person could only guess which of seven forms each stretch wants.
/// </summary>
public sealed class GroundAhead : Component, IShapeRacePart
{
    /// <summary>How far ahead the cue reads: what the racer covers in a second, time enough to find the key.</summary>
    public const float LookAheadSeconds = 1f;

    /// <summary>The least distance ahead that the cue reads: a racer held up by an obstacle still sees it named.</summary>
    public const float LeastLookAhead = 5f;

    public Label? mAheadTxt;

    [NotSaved]
    private ShapeRace? race;

    public void Join(ShapeRace race) => this.race = race;

    protected override void OnFrame()
    {
        if (mAheadTxt is null || race?.World is not { } world)
            return;
        string text =
            world.CurGameState != EGameState.Over && world.Player is { } player ? AdviceFor(player, race) : "";
        if (mAheadTxt.Text != text)
            mAheadTxt.Text = text;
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
        float to = from + MathF.Max(LeastLookAhead, player.CurVelocityZ * LookAheadSeconds);
        var next = race.Roads.RoadStartingBetween(from, to);
        var block = race.Roads.BlockBetween(from, next?.Transform.Position.Z ?? to);
        var road = block is null ? (next ?? race.Roads.RoadAt(from))?.mRoadType : null;
        return Advice(block, road, race.Screen.mChangeTypeArr);
    }

    /// <summary>"Ahead: water, take the Boat", or nothing when no offered form suits what lies ahead.</summary>
    public static string Advice(EBlockType? block, ERoadType? road, IReadOnlyList<EPlayerType> offered)
    {
        var (ground, forms) =
            block is { } kind ? (BlockName(kind), GameDefine.BLOCK_MATCH_DICT[kind])
            : road is { } way && GameDefine.PERFECT_MATCH_DICT.TryGetValue(way, out var suits)
                ? (GroundName(way), suits)
            : ("", []);
        return forms.FirstOrDefault(offered.Contains) is var best and not EPlayerType.None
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
