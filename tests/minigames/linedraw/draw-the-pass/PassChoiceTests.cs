/*
 * Places a kicker, team-mates and opponents on an empty pitch and asks a kick state, made by hand,
 * whom it would suggest or send running. The constructor sets up the shared objects and a goal at
 * z = 20; each test then adds its players, links the two teams where it needs them and calls the
 * kick state. Facing 0 looks along +Z and 90 along +X, which decides who falls inside the 120
 * degree cone.
 */
using Krin.Testing;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The suggested target of a kick and the choice of its receiver, on footballers placed by hand.</summary>
public sealed class PassChoiceTests : EngineTest
{
    private readonly List<Player> blue = [];
    private readonly List<Player> red = [];
    private readonly PassMatch match;

    public PassChoiceTests()
    {
        var goal = new SceneObject("Goal").AddComponent<Goal>();
        goal.Transform.Position = new Vector3(0, 0, 20);
        var globals = new SceneObject("Globals");
        globals.AddComponent<GlobalObject>().Goal = goal;
        globals.AddComponent<UIManager>();
        globals.AddComponent<ShootBallController>();
        match = PassMatch.Of(globals);
        // The posts are given as positions at the goal's own depth, 2 units to either side of its
        // middle.
        goal.BottomLeftRelativePosition = new Vector3(-2, 0, 20);
        goal.BottomRightRelativePosition = new Vector3(2, 0, 20);
    }

    [Fact]
    public void With_nobody_ahead_and_the_goal_out_of_sight_nothing_is_suggested()
    {
        // Facing -Z, the kicker has the goal at 180 degrees and the team-mate at 135 degrees off
        // his direction, both beyond the 60 to each side. The zero vector stands for no
        // suggestion.
        var kicker = Footballer(blue, 0, 0, facing: 180);
        Footballer(blue, 5, 5);
        Assert.Equal(Vector3.Zero, Kick(kicker).ScanTransmissionTarget(kicker.Facing, 120));
    }

    [Fact]
    public void A_teammate_behind_an_opponent_is_not_suggested_and_a_free_one_is()
    {
        var kicker = Footballer(blue, 0, 0, facing: 90);
        Footballer(blue, 8, 0); // nearer, but in the opponent's shadow
        var free = Footballer(blue, 9, 5);
        // The opponent stands on the straight line to the team-mate at (8, 0). The free one at (9,
        // 5) is about 29 degrees off, inside the cone, while the goal is 90 degrees off and does
        // not compete.
        Footballer(red, 4, 0);
        Link();
        Assert.Equal(free.Position, Kick(kicker).ScanTransmissionTarget(kicker.Facing, 120));
    }

    [Fact]
    public void Of_two_free_teammates_as_far_away_the_first_listed_is_suggested()
    {
        var kicker = Footballer(blue, 0, 0, facing: 90);
        // Both team-mates are about 6.7 away and mirrored about the facing, so only their order in
        // the list separates them.
        var first = Footballer(blue, 6, 3);
        Footballer(blue, 6, -3);
        Footballer(red, 3, 0);
        Link();
        Assert.Equal(first.Position, Kick(kicker).ScanTransmissionTarget(kicker.Facing, 120));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(15, false)]
    public void A_teammate_near_the_line_of_the_kick_runs_to_receive_it(float degreesOff, bool receives)
    {
        var kicker = Footballer(blue, 0, 0);
        // The team-mate stands on a circle of radius 10 around the kicker, turned from +Z by the
        // given angle; the kick goes straight to (0, 0, 10).
        var mate = Footballer(
            blue,
            10 * MathF.Sin(degreesOff * Maths.DegreesToRadians),
            10 * MathF.Cos(degreesOff * Maths.DegreesToRadians)
        );
        Link();
        // The state machines need steps to reach their starting state before the kick can move one
        // into receiving.
        Step(2);
        Kick(kicker).CheakTroops(new Vector3(0, 0, 10));
        Assert.Equal(receives, mate.FSM!.CurrentState is ReceiveBallInField);
    }

    private Player Footballer(List<Player> team, float x, float z, float facing = 0)
    {
        var made = new SceneObject("Footballer");
        made.Transform.SetPositionAndRotation(new Vector3(x, 0, z), Quaternion.Euler(0, facing, 0));
        var player = made.AddComponent<Player>();
        // The default state is set before the first step, so the machine starts in it.
        made.AddComponent<InFieldPlayerFSM>().defaultState = InFieldPlayerFSM.DefaultState.InitMainState;
        player.FSM = made.GetComponent<InFieldPlayerFSM>();
        match.Join(made);
        team.Add(player);
        return player;
    }

    /// <summary>
    /// Call this only after the last player is placed: the list of friends is a copy without the
    /// player himself, so a later team-mate would be missing from it. The opponents are the other
    /// team's list itself.
    /// </summary>
    private void Link()
    {
        foreach (var player in blue)
            (player.friendlyMembers, player.oppositionMembers) = ([.. blue.Where(other => other != player)], red);
        foreach (var player in red)
            (player.friendlyMembers, player.oppositionMembers) = ([.. red.Where(other => other != player)], blue);
    }

    /// <summary>
    /// The state is used without being entered; it reaches the kicker through the machine assigned
    /// here, so the kicker must already have one that implements IFSM.
    /// </summary>
    private static ShootBallState Kick(Player kicker) => new() { SuperMachine = (IFSM)kicker.FSM! };
}
