/*
 * Plays levels of the passenger game through the test seat and checks the passenger hung from the
 * player, the moment the level hears its result, and where a landed passenger comes to rest. Each
 * test starts a level first, because the player, level and goal are looked up in the running
 * scene. Where results matter, a listener is then added to the level's own object before any
 * stroke is drawn, and its list is compared with the verdict that the seat reports.
 */
using Krin.Engine.Physics;
using Krin.Launching;
using Krin.MiniGames.PathDraw.Flight;
using Krin.MiniGames.PathDraw.Tests.Flight;
using Krin.Testing.Games;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Tests.FlyThePassenger;

/// <summary>Writes down each result that the level is told, with the game time and whether the win's burst showed.</summary>
public sealed class ResultEar : Component, IFlightListener
{
    public readonly List<(bool IsWin, float At, bool BurstShowing)> Heard = [];

    public void OnResetBattle(float t) { }

    public void OnStartDraw() { }

    public void OnStartRun() { }

    /// <summary>
    /// The burst is sampled inside the call, since a look after the verdict could not tell which of
    /// the two came first.
    /// </summary>
    public void OnBattleResult(bool isWin) =>
        Heard.Add((isWin, Time.Elapsed, Scenes.Find<FlightInGameUI>()!.mVictoryFx!.IsActive));
}

/// <summary>What the passenger game adds to the flight: the level's own passenger, and the result told to the level.</summary>
public sealed class PassengerRuleTests : PlayTest
{
    private const string Game = "fly-the-passenger";

    /// <summary>Level 4 carries the swimmer, level 2 a man in a shirt.</summary>
    private const int SwimmerLevel = 4;
    private const int ShirtLevel = 2;

    private const float VerdictDelay = 2.0f;

    /// <summary>
    /// Looked up on each use, so after a second level opens it gives that level's controller and
    /// not one kept from the closed game.
    /// </summary>
    private static FlightPlayerController Player => Scenes.Find<FlightPlayerController>()!;

    [Fact]
    public void A_level_hangs_its_passenger_by_both_arms_and_a_new_opening_takes_a_fresh_one_from_its_own_pool()
    {
        StartPlaying(Game, SwimmerLevel);
        var swimmer = ShouldHangByBothArms(ERoleType.SwimMale);

        Seat.Leave();
        // Leaving does not close the seat at once, so the next level is opened only after the seat
        // reports itself closed.
        StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, "the game closes");
        // The variable still holds the reference that was checked above, so this passes only
        // because the engine's equality counts a destroyed object as null.
        Assert.True(swimmer == null, "The swimmer outlived its game.");
        Seat.Open(Catalog.Find(Game)!, ShirtLevel);
        StepUntil(() => Seat.HasStarted, 30, "the second level opens");
        var man = ShouldHangByBothArms(ERoleType.Male);
        Assert.NotNull(man.Owner.GetComponent<VirOzurur.PrefabPool.PoolItemInfo>());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(SwimmerLevel, false)]
    public void The_level_hears_the_result_two_seconds_before_it_is_reported_and_only_a_win_takes_the_guide(
        int level,
        bool win
    )
    {
        StartPlaying(Game, level);
        var ear = FlightPlayer.Level.Owner.AddComponent<ResultEar>();
        var player = new FlightPlayer(Pointer, () => IsDecided);
        if (win)
            player.Win();
        else
            player.Lose();
        Assert.Equal(win, AwaitVerdict().Won);

        // Fails both when the level heard nothing and when it was told twice.
        var (isWin, at, burstShowing) = Assert.Single(ear.Heard);
        Assert.Equal(win, isWin);
        Assert.False(burstShowing, "The win's burst began before the level heard of the win.");
        // No frame is stepped after the verdict, so the clock still shows when it came: a result
        // heard at 10.0 must be reported at 12.0, give or take two frames.
        Assert.InRange(Time.Elapsed - at, VerdictDelay - 2 * FrameTime, VerdictDelay + 2 * FrameTime);
        Assert.Equal(!win, FlightPlayer.Level.mGuideObj!.IsActive);
    }

    [Fact]
    public void Neither_a_reset_nor_the_host_ending_the_attempt_tells_the_level_a_result()
    {
        StartPlaying(Game, 1);
        var ear = FlightPlayer.Level.Owner.AddComponent<ResultEar>();
        var player = new FlightPlayer(Pointer, () => IsDecided);
        var start = FlightPlayer.Level.StartPos.AsVector2();
        player.Draw([start, new Vector2(start.X, -4.4f)]);
        Pointer.Wait(20);
        Seat.Game!.Reset();
        // The second stroke must wait for the drawing state to return after the reset.
        StepUntil(() => FlightPlayer.World.CurGameState == EGameState.Drawing, 5, "drawing again");

        player.Draw([start, new Vector2(start.X, -4.4f)]);
        Pointer.Wait(20);
        Seat.Game.Fail();
        // Long enough for the rider to fall into the water and for any verdict to come.
        Pointer.Wait(300);
        // The one listener spans both attempts, so an empty list covers the reset and the forced
        // failure together.
        Assert.Empty(ear.Heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(13)]
    public void A_passenger_that_lands_stays_on_the_platform_until_the_win_is_reported(int level)
    {
        StartPlaying(Game, level);
        new FlightPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        var goal = Scenes.Find<FlightDestination>()!;
        var deck = goal.GetComponent<BoxCollider>()!;
        // Half the deck's width and a margin of 0.6: a deck 4 wide allows 2.6 to either side of
        // the goal's centre.
        float half = deck.Size.X / 2 + 0.6f;
        Assert.All(
            Player.Role!.Bodies,
            body =>
            {
                Assert.InRange(body.Position.X, goal.Transform.Position.X - half, goal.Transform.Position.X + half);
                Assert.True(body.Position.Y > goal.Transform.Position.Y - 1, $"The passenger fell to {body.Position}.");
            }
        );
        Assert.False(Player.Role.IsDead);
    }

    private FlightRoleBehaviour ShouldHangByBothArms(ERoleType type)
    {
        var role = Player.Role!;
        Assert.Equal(type, role.RoleType);
        Assert.Same(Player.Transform, role.Transform.Parent);
        Assert.Equal([role.LeftArmRigidbody, role.RightArmRigidbody], Player.Handle!.ConnectBodies);
        // The handle's list is only a record, so the joints themselves are read too; both
        // comparisons need the left arm before the right.
        Assert.Equal(
            [role.LeftArmRigidbody, role.RightArmRigidbody],
            Player.Handle.Owner.GetComponents<FixedJoint>().Select(joint => joint.ConnectedBody)
        );
        return role;
    }
}
