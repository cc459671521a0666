namespace VozaRezi;

/// <summary>
/// On the level's root: lays the course its template describes, runs the race on the physics step and shows it
/// through the level's objects. Knock-downs end when the runners' clips say so.
/// </summary>
public sealed class RaceStage : Component
{
    public const string CoursePath = "Course";
    public const string PlayerPath = "Player";

    /// <summary>The level number of this template.</summary>
    public int levelID;

    /// <summary>The crossing kind, its length and the ride (or −1) after each ground.</summary>
    public int[] kinds = [];
    public float[] lengths = [];
    public int[] rides = [];

    public int seed = 1;

    public GuideScreen? guide;
    public StartScreen? startScreen;
    public RaceSounds? sounds;

    /// <summary>The player's race camera rig, live from the start until a rival's own camera takes over.</summary>
    public Transform? cameraRig;

    /// <summary>Thrown over the screen when the player wins.</summary>
    public SceneObject? confetti;

    /// <summary>The line that tells a player held at a rival's crossing to step aside to its own.</summary>
    public SceneObject? heldHint;

    /// <summary>The line that tells a player before a ride in its lane what the ride does.</summary>
    public SceneObject? rideHint;

    /// <summary>The line that tells a player out of snow on its own unfinished crossing to go back and roll more.</summary>
    public SceneObject? dryHint;

    [NotSaved]
    public SnowRace? race;

    [NotSaved]
    public InputMouse? input;

    [NotSaved]
    private readonly List<RunnerView> runners = [];

    [NotSaved]
    private readonly List<CrossingView> crossings = [];

    [NotSaved]
    private readonly List<RideView> rideViews = [];

    private GameContext? context;

    public IReadOnlyList<Segment> Plan =>
        [
            .. kinds.Select(
                (kind, i) => new Segment((CrossingKind)kind, lengths[i], rides[i] < 0 ? null : (JiGuanKind)rides[i])
            ),
        ];

    /// <summary>Takes the entry's context, for the verdict, restart and close, and hands it to the screens and sounds.</summary>
    public void Join(GameContext context)
    {
        this.context = context;
        guide?.Join(context);
        sounds?.Join(context);
    }

    /// <summary>Sets the race up and applies the level's row of the table.</summary>
    public void Begin(IReadOnlyList<CSVABData> table, int levelId)
    {
        var course = Course.Lay(Plan);
        race = new SnowRace(course, row: null, seed) { clipEndsKnockDown = true };
        race.ApplyTable(table, levelId);
        input = Transform.Require(PlayerPath).Owner.GetComponent<InputMouse>();
        Bind(course);
    }

    private void Bind(Course course)
    {
        var root = Transform.Require(CoursePath);
        runners.Add(RunnerView.Of(Transform.Require(PlayerPath), race!.player, race.manager));
        foreach (var rival in race.Rivals)
        {
            var view = RunnerView.Of(Transform.Require(RunnerView.RivalName(rival.color)), rival);
            view.WalkedOn += () => cameraRig?.Owner.SetActive(false);
            runners.Add(view);
        }
        for (var g = 0; g < course.lanes.Count; g++)
            foreach (var crossing in course.lanes[g])
                crossings.Add(new CrossingView(root.Require(CrossingView.NameOf(g, crossing.itemColor)), crossing));
        for (var g = 0; g < course.rides.Count; g++)
            if (course.rides[g] is { } ride)
                rideViews.Add(new RideView(root.Require(RideView.NameOf(g)), ride));
        race.guild = guide?.Model;
        race.player.PlaySound = sounds is null ? null : sounds.Play;
        race.player.ui = startScreen?.Model;
        foreach (var rival in race.Rivals)
            (rival.PlaySound, rival.ui) = (race.player.PlaySound, race.player.ui);
        race.manager.PlaySound = race.player.PlaySound;
        race.manager.OnSucceed = () => context?.Win();
        race.manager.OnFail = () => context?.Lose(LossReason(race.Winner));
    }

    /// <summary>What the loss panel tells: who was first at the finish.</summary>
    public static string LossReason(object? winner) =>
        winner is EnemyControl rival
            ? $"The {rival.color} runner reached the finish first."
            : "A rival reached the finish first.";

    /// <summary>Raised by a runner's knock-down clip at its end.</summary>
    public void KnockDownEnded(PlayerColor colour)
    {
        if (race is null)
            return;
        if (colour == race.player.color)
            race.KnockDownEnded(race.player);
        else if (race.Rivals.FirstOrDefault(r => r.color == colour) is { } rival)
            race.KnockDownEnded(rival);
    }

    protected override void OnPhysicsStep()
    {
        if (race is null || context is not { IsOpen: true })
            return;
        var before = race.Result;
        race.Step(input?.direction ?? Vector3.Zero, Time.Delta);
        sounds?.Walking(race.Result == RaceResult.Running && race.player.state == PlayerState.run);
        if (before == RaceResult.Running && race.Result != RaceResult.Running)
            OnRaceOver(race.Result == RaceResult.Won);
    }

    /// <summary>The finish has been reached: the winner runs on and cheers while the others hang their heads.</summary>
    private void OnRaceOver(bool won)
    {
        if (won)
            confetti?.SetActive(true);
        foreach (var runner in runners)
            runner.Finish(runner.Runner == race!.Winner);
    }

    protected override void OnLateFrame()
    {
        if (race is null)
            return;
        foreach (var runner in runners)
            runner.Sync(Time.Delta);
        foreach (var crossing in crossings)
            crossing.Sync();
        foreach (var ride in rideViews)
            ride.Sync(race.Riding == ride.Ride ? race.player.position : null);
        cameraRig?.GetComponent<RaceCamera>()?.Follow(race.player.position, race.course.FinishZ);
        var held = race.Result == RaceResult.Running && race.PlayerHeld;
        heldHint?.SetActive(held);
        // The tutorial's own line about running dry says the same, where it shows.
        dryHint?.SetActive(
            race.Result == RaceResult.Running && race.player.DryOnOwnCrossing && guide?.Model.JingtouShown != true
        );
        // Both lines take the foot of the screen; why the player is held matters more.
        rideHint?.SetActive(
            race.Result == RaceResult.Running
                && !held
                && guide?.Model.FirstTextShown != true
                && RideHint.Shows(race.course, race.player.position)
        );
    }

    /// <summary>The race begins again from the start of the level, as the start screen's return button asks.</summary>
    public void ReLoadScene() => context?.Reset();

    /// <summary>The game closes, as the start screen's close button asks.</summary>
    public void CloseGame() => context?.Close();
}
