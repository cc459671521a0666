namespace TransRun;

/// <summary>
/// Names the ground that the player's racer meets next and the offered form that suits it best, as the rivals read
/// it: without it a person could only guess which of seven forms each stretch wants. It says what to do now: on a
/// stretch where a new form would be slowed, stopped or dropped, it keeps naming that stretch until the racer is off
/// it, and it does not flicker back to the line it has just left. On flat road it reads farther, so that a person who
/// reacts in half a second has the form for what comes next in time, and it never asks for a form that the next line
/// would take back within a second: a short stretch of flat road is passed over for what follows it.
/// </summary>
public sealed class GroundAhead : Component, IShapeRacePart
{
    /// <summary>How far ahead the cue reads: what the racer covers in a second, time enough to find the key.</summary>
    public const float LookAheadSeconds = 1f;

    /// <summary>
    /// How far ahead the cue reads on flat road: time for a reaction, the change of form, and a plane's climb before
    /// the containers; flat road shorter than this is passed over.
    /// </summary>
    public const float FlatLookAheadSeconds = 2f;

    /// <summary>A car's pace on flat road, the fastest of the forms there.</summary>
    public const float FlatRoadPace = 10f;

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

    /// <summary>What the line shown names, and what the line before it named: a piece of ground or an obstacle.</summary>
    [NotSaved]
    private Component? named,
        namedBefore;

    public void Join(ShapeRace race) => this.race = race;

    protected override void OnFrame()
    {
        if (mAheadTxt is null || race?.World is not { } world)
            return;
        lineShownFor += Time.Delta;
        var player = world.CurGameState != EGameState.Over ? world.Player : null;
        var (text, about) = player is null ? ("", null) : AdviceFor(player, race);
        if (mAheadTxt.Text == text)
        {
            named = about;
            return;
        }
        // A racer at the edge of the look-ahead sees a thing come into it and go out again: the line that was just
        // left does not come back within a second. New ground ahead is named at once, even where its line reads as
        // the one before for ground already behind (a second stretch of planks), and at the verdict the line clears.
        bool comesBack = text == lineBefore && text != "" && !IsNewAhead(about, player);
        if (comesBack && lineShownFor < LeastSecondsPerLine)
            return;
        (lineBefore, namedBefore, mAheadTxt.Text, named, lineShownFor) = (mAheadTxt.Text, named, text, about, 0);
    }

    /// <summary>Whether a line names a thing ahead of the racer, where the line before it named one behind.</summary>
    private bool IsNewAhead(Component? about, PlayerControl? player)
    {
        if (about is null || player is null || about == namedBefore)
            return false;
        float from = player.Transform.Position.Z;
        return about.Transform.Position.Z > from && (namedBefore is null || namedBefore.Transform.Position.Z <= from);
    }

    /// <summary>
    /// The first thing that the racer meets within the look-ahead, an obstacle or a new stretch of ground, in the
    /// order met; with nothing new ahead, the ground it is on. Each line comes with what it names.
    /// </summary>
    private static (string Text, Component? About) AdviceFor(PlayerControl player, ShapeRace race)
    {
        float from = player.Transform.Position.Z;
        var offered = race.Screen.mChangeTypeArr;
        var underfoot = race.Roads.RoadAt(from);
        // A rock face is short along the track but long to climb: it stays the advice until its top is reached.
        if (underfoot is { mRoadType: ERoadType.RockClimb } wall && player.Transform.Position.Y < wall.NextPoint.Y)
            return (Advice(null, ERoadType.RockClimb, offered), wall);
        float speed = player.CurVelocityZ;
        float near = from + MathF.Max(LeastLookAhead, speed * LookAheadSeconds);
        bool onFlat = underfoot?.mRoadType == ERoadType.Normal;
        var thing = FirstMet(race.Roads, from, onFlat ? from + ShortFlatRoad(speed) : near);
        // Flat road that ends, or is blocked, within two seconds' run is not worth a change of its own: the cue
        // passes over it and names what follows, on it and on the way to it.
        bool shortFlat = onFlat && thing is not null && IsShort(race.Roads.FlatSince(from), thing, speed);
        if (thing is RoadItem { mRoadType: ERoadType.Normal } flat)
        {
            float start = flat.Transform.Position.Z;
            if (FirstMet(race.Roads, start, start + ShortFlatRoad(speed)) is { } after)
                (thing, shortFlat) = (after, true);
        }
        // Beyond a second's run on long flat road, only what a form that runs on flat road too gets past is named.
        if (thing is not null && thing.Transform.Position.Z > near && !shortFlat && !RunsOnFlatRoad(thing, offered))
            thing = null;
        thing ??= underfoot;
        var block = (thing as BlockItem)?.mBlockType;
        var road = (thing as RoadItem)?.mRoadType;
        var ahead = Advice(block, road, offered);
        // A form that the ground underfoot does not suit would crawl, stall or drop there (a car on planks loses most
        // of its speed at once, a car among containers is stuck): until the racer is off that stretch, as the track
        // and the ground that the racer's body touches tell, the cue keeps naming it.
        var best = BestForm(block, road, offered);
        // The racer's own reading of its ground is taken afresh: a form just made from the pool still holds the kind
        // it last saw, elsewhere on the track, until its first step.
        var touched = player.mCollider is { } body ? race.Roads.GetRoadItemByCollider(body)?.mRoadType : null;
        foreach (var here in new[] { underfoot?.mRoadType, touched })
            if (
                here is { } kind
                && kind != ERoadType.Normal
                && GameDefine.PERFECT_MATCH_DICT.TryGetValue(Stretch(kind), out var suits)
                && !suits.Contains(best)
                && Advice(null, Stretch(kind), offered) is { Length: > 0 } stay
            )
                return (stay, underfoot);
        return (ahead, thing);
    }

    /// <summary>
    /// Whether the form that suits this obstacle or ground runs on flat road as well, as a boat hardly does. A glider
    /// runs there at a jog until it has dropped, so a drop is named no sooner than water is: a car taken off two
    /// seconds early would lose more on the road than the glider gains in the air.
    /// </summary>
    private static bool RunsOnFlatRoad(Component thing, IReadOnlyList<EPlayerType> offered) =>
        thing is not RoadItem { mRoadType: ERoadType.Slope }
        && BestForm((thing as BlockItem)?.mBlockType, (thing as RoadItem)?.mRoadType, offered) is var best
        && GameDefine.PERFECT_MATCH_DICT[ERoadType.Normal].Contains(best);

    /// <summary>The first obstacle piece or new stretch of ground between two points along the track, if any.</summary>
    private static Component? FirstMet(RoadManager roads, float from, float to)
    {
        var next = roads.NewGroundBetween(from, to);
        var piece = roads.FirstBlockBetween(from, next?.Transform.Position.Z ?? to);
        return piece is not null ? piece : next;
    }

    /// <summary>Whether flat road from a point to what ends it is too little to be worth a change of form.</summary>
    private static bool IsShort(float start, Component end, float speed) =>
        end.Transform.Position.Z - start < ShortFlatRoad(speed);

    /// <summary>
    /// How much flat road is too little to be worth a change of form: two seconds' run at the pace of the racer, or
    /// of a car, the fastest form on it, if the racer is slower, as it is just after a change.
    /// </summary>
    private static float ShortFlatRoad(float speed) =>
        MathF.Max(LeastLookAhead, MathF.Max(speed, FlatRoadPace) * FlatLookAheadSeconds);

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

    /// <summary>"Ahead: water, tap Boat", naming the key of the form, or nothing when no offered form suits what lies ahead.</summary>
    public static string Advice(EBlockType? block, ERoadType? road, IReadOnlyList<EPlayerType> offered)
    {
        string ground =
            block is { } kind ? BlockName(kind)
            : road is { } way ? GroundName(way)
            : "";
        return BestForm(block, road, offered) is var best and not EPlayerType.None
            ? $"Ahead: {ground}, tap {FormName(best)}"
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
