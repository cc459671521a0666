/*
 * Builds footballers, a keeper and a goal by hand from bare scene objects and asks them single
 * questions of distance, angle, height and position. Most cases sit on either side of a threshold,
 * so a changed comparison or constant shows at once. Only the goalkeeper test needs a step and the
 * shared game objects; the others call the method directly after setting positions.
 */
using Krin.Engine.Physics;
using Krin.Testing;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>A footballer's tests of distance and direction, his movement order, and the goalkeeper's reach.</summary>
public sealed class FootballerTests : EngineTest
{
    /// <summary>
    /// Both ends are pinned: an opponent at exactly 0.5 still threatens and one at 0.51 does not,
    /// while one at the very same point (0) does not count.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void An_opponent_threatens_from_beside_a_position_up_to_the_threat_distance(float apart, bool threatens)
    {
        var player = Footballer(Vector3.Zero);
        Assert.Equal(threatens, player.IsPositionWithinHighThreatDistance(Vector3.Zero, new Vector3(apart, 0, 0)));
    }

    /// <summary>
    /// The 120 is the full width of the cone, so each side gets half of it: 59 degrees off is
    /// inside, 61 is outside.
    /// </summary>
    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void A_cone_of_120_degrees_takes_directions_up_to_60_off(float degrees, bool inside)
    {
        var player = Footballer(Vector3.Zero);
        var point = Quaternion.Euler(0, degrees, 0) * Vector3.Forward * 5;
        Assert.Equal(inside, player.IsPositionInDirection(Vector3.Forward, point, 120));
    }

    [Fact]
    public void A_movement_order_to_where_he_stands_stops_him_and_one_farther_sets_him_going()
    {
        var player = Footballer(Vector3.Zero);
        player.MoveTarget(new Vector3(0.02f, 0, 0));
        Assert.True(player.RpgMovement.Steer && player.RpgMovement.Track);
        // Height is ignored: 3 units up but only 0.005 along the ground counts as having arrived,
        // while the 0.02 before it did not. Arrival turns off steering only; tracking stays on.
        player.MoveTarget(new Vector3(0.005f, 3, 0));
        Assert.False(player.RpgMovement.Steer);
        Assert.True(player.RpgMovement.Track);
    }

    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.2f, false)]
    public void The_goalkeeper_catches_a_ball_below_his_reach_and_a_higher_one_gets_past(float height, bool caught)
    {
        var ballObject = new SceneObject("Ball");
        var body = ballObject.AddComponent<Body>();
        // Without gravity the ball keeps its exact height during the step below; the two cases
        // differ by only 0.1, so a small fall could blur them.
        body.UseGravity = false;
        ballObject.AddComponent<SphereCollider>();
        var ball = ballObject.AddComponent<Football>();
        ball.Position = new Vector3(0, height, 0.3f);
        var globals = new SceneObject("Globals");
        globals.AddComponent<GlobalObject>().Football = ball;
        globals.AddComponent<UIManager>();
        globals.AddComponent<ShootBallController>();
        var keeperObject = new SceneObject("Keeper");
        var keeper = keeperObject.AddComponent<Player>();
        var machine = keeperObject.AddComponent<GoalKeeperFSM>();
        keeper.FSM = machine;
        PassMatch.Of(globals).Join(keeperObject);
        // The components get one step to start up before play is switched on and the keeper's
        // state is changed.
        Step();
        UIManager.IsGamePlay = true;
        // No step follows, so the outcome must be settled within the state change itself: a catch
        // ends play and makes the keeper the owner, a miss leaves play running.
        machine.ChangeState<GoalKeeperInterceptionState>();
        Assert.Equal(!caught, UIManager.IsGamePlay);
        Assert.Equal(caught, ball.owner == keeper);
        // The flag is static and would carry over into later tests.
        UIManager.IsGamePlay = false;
    }

    /// <summary>
    /// The posts stand at x = -3 and 3 and the bar at y = 2. A point exactly on a post (3, 1), on
    /// the bar (0, 2) or on the ground line (0, 0) is outside, whereas (2.9, 0.1) is just inside.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2.9f, 0.1f, true)]
    [InlineData(3, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, 0, false)]
    public void A_point_is_in_the_goal_mouth_only_strictly_between_its_posts_and_below_its_bar(
        float x,
        float y,
        bool inside
    )
    {
        var made = new SceneObject("Goal");
        made.Transform.Position = new Vector3(0, 0, 10);
        var mouth = new GoalMouth
        {
            _pointBottomLeft = Corner(made, -3, 0),
            _pointBottomRight = Corner(made, 3, 0),
            _pointTopLeft = Corner(made, -3, 2),
            _pointTopRight = Corner(made, 3, 2),
        };
        var goal = made.AddComponent<Goal>();
        goal._goalMouth = mouth;
        Assert.Equal(inside, goal.IsPositionWithinGoalMouthFrustrum(new Vector3(x, y, 10)));
    }

    private static Transform Corner(SceneObject goal, float x, float y)
    {
        var corner = new SceneObject("Corner").Transform;
        // The parent is set without keeping the world pose and the local position is given
        // afterwards, so x and y are offsets from the goal and the corner lands in its plane at z
        // = 10.
        corner.SetParent(goal.Transform, keepWorldPose: false);
        corner.LocalPosition = new Vector3(x, y, 0);
        return corner;
    }

    private static Player Footballer(Vector3 at)
    {
        var made = new SceneObject("Footballer");
        made.Transform.Position = at;
        return made.AddComponent<Player>();
    }
}
