using Krin.Engine.Physics;
using Krin.MiniGames.PathDraw.Flight;
using Krin.Testing.Games;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>
/// Watches the sky for a while to see where the harmful pieces sweep, then draws one stroke that takes the rider
/// around them to above the flag; or draws it straight down into the pool, and loses.
/// </summary>
public sealed class FlightPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    /// <summary>Long enough for the slowest swinging piece to go there and back.</summary>
    private const int WatchFrames = 330;

    /// <summary>How far above the flag the path ends, so that the rider drops a little onto it.</summary>
    private const float AboveGoal = 2.75f;

    /// <summary>The finger's largest step in a frame, in world units.</summary>
    private const float StrokeStep = 0.3f;

    private const int MostFrames = 60 * 40;

    public static FlightLevelBehaviour Level => Scenes.Find<FlightLevelBehaviour>()!;

    public static FlightDrawController Pen => Scenes.Find<FlightDrawController>()!;

    public static FlightWorldManager World => Scenes.Find<FlightWorldManager>()!;

    public void Win()
    {
        var (harms, zones) = Watch();
        var goal = Scenes.Find<FlightDestination>()!.Owner.GetComponent<Collider>()!.Bounds;
        var to = new Vector2(goal.Center.X, goal.Max.Y + AboveGoal);
        var route =
            new FlightRoute(harms, zones).Find(Level.StartPos.AsVector2(), to)
            ?? throw new InvalidOperationException("No way through the sky.");
        Draw(route);
        AwaitVerdict();
    }

    public void Lose()
    {
        pointer.Wait(5);
        var start = Level.StartPos.AsVector2();
        Draw([start, new Vector2(start.X, -4.4f)]);
        AwaitVerdict();
    }

    /// <summary>Draws the stroke, a step of the finger a frame, from the start point to the route's end.</summary>
    public void Draw(IReadOnlyList<Vector2> route)
    {
        pointer.Down(PixelOf(route[0]));
        for (int i = 1; i < route.Count; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(route[i - 1], route[i]) / StrokeStep));
            for (int step = 1; step <= steps; step++)
                pointer.Move(PixelOf(Vector2.Lerp(route[i - 1], route[i], (float)step / steps)));
        }
        pointer.Up(PixelOf(route[^1]));
    }

    public static Vector2 PixelOf(Vector2 world) => Pointer.PixelOf(Pen.mCamera!, world.WithZ(0));

    private void AwaitVerdict()
    {
        for (int frame = 0; frame < MostFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }

    /// <summary>The boxes that the harmful pieces fill while they move, and those of the no-draw zones.</summary>
    private (List<Bounds> Harms, List<Bounds> Zones) Watch()
    {
        var root = World.Owner;
        var swept = new Dictionary<Collider, Bounds>();
        void Look()
        {
            foreach (var harm in root.GetComponentsInChildren<FlightDamageObstacle>())
            foreach (var collider in harm.Owner.GetComponentsInChildren<Collider>())
                swept[collider] = swept.TryGetValue(collider, out var seen)
                    ? seen.Including(collider.Bounds)
                    : collider.Bounds;
        }
        for (int frame = 0; frame < WatchFrames; frame++)
        {
            Look();
            pointer.Wait(1);
        }
        var harms = swept.Values.ToList();
        foreach (var mover in root.GetComponentsInChildren<FlightMoveTo>())
        {
            var box = mover.Owner.GetComponent<Collider>()!.Bounds;
            harms.Add(box.Including(new Bounds(box.Center + mover.mTargetPos - mover.Transform.Position, box.Size)));
        }
        harms.Add(Scenes.Find<FlightDestination>()!.Owner.GetComponent<Collider>()!.Bounds);
        var zones = root.GetComponentsInChildren<Collider>()
            .Where(collider => collider.Owner.Layer == LAYER_DISABLEZONE)
            .Select(collider => collider.Bounds)
            .ToList();
        return (harms, zones);
    }
}
