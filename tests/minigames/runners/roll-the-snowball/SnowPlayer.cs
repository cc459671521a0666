using System.Numerics;
using Krin.Testing.Games;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays the snowball race with one finger held down: it reads the race and drags the way it wants to go. It rolls
/// in its own lane until its ball is full, then builds its crossing, and goes back to roll more when it runs dry; a
/// ride it simply walks onto. A player out to lose taps to start and then stands still.
/// </summary>
public sealed class SnowPlayer(EngineTest test, bool toWin) : DragPlayer(test, VozaReziEnter.Instance, seconds: 240)
{
    private const float Reach = 150;
    private static readonly Vector2 Start = new(360, 800);
    private static readonly Vector2 ScreenMost = new(719, 1279);

    private bool building;

    protected override void Act()
    {
        if (VozaReziEnter.Instance.stage is not { race: { } race, input: { } input })
            return;
        if (!IsDown)
        {
            if (Lines.Count == 0 || toWin)
                Down(Start);
            else if (Lines.Count == 1)
                Up(Start);
            return;
        }
        if (!toWin)
            return;
        var dir = Steer(race, ref building);
        var anchor = new Vector2(input.mouseDown.X, input.mouseDown.Y);
        var to = Vector2.Clamp(anchor + new Vector2(dir.X, dir.Z) * Reach, Vector2.Zero, ScreenMost);
        // The input's pixels run down from the top of the screenshot; the engine's pointer runs up from the bottom.
        Move(new Vector2(to.X, ScreenMost.Y - to.Y));
    }

    /// <summary>
    /// Rolls to a full ball in its own lane's half of the ground, then builds; goes back when it runs dry. Whether it is
    /// building is carried from one step to the next.
    /// </summary>
    public static Vector3 Steer(SnowRace race, ref bool building)
    {
        var player = race.player;
        var index = race.GroundOf(player);
        var ground = race.course.grounds[index];
        if (
            player.item is { isPlayerGive: true } item
            && player.state is not (PlayerState.run or PlayerState.idle or PlayerState.stop)
        )
            return player.CollectNum > 0 || item.Complete ? Vector3.UnitZ : -Vector3.UnitZ;
        var hasRide = index < race.course.rides.Count && race.course.rides[index] is not null;
        if (player.snow.Full || hasRide || index >= race.course.lanes.Count)
            building = true;
        if (player.CollectNum <= 0 && !hasRide && index < race.course.lanes.Count)
            building = false;
        var lane = Course.LaneX(player.color);
        if (building)
            return Vector3.Normalize(new Vector3(lane - player.position.X, 0, 1));
        var z = player.position.Z - ground.center.Z;
        var turn =
            z > 3 ? -1
            : z < -3 ? 1
            : (int)(race.manager.GameTime / 1.5f) % 2 == 0 ? 1
            : -1;
        return Vector3.Normalize(new Vector3((lane - player.position.X) * 0.2f, 0, turn));
    }
}
