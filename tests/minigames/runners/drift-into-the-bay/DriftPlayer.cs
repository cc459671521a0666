using Krin.Content.DriftIntoTheBay;
using Krin.Engine;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using Krin.Testing.Games;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Parks the cars one by one as a person would: for the car in hand it looks for an aim whose curve and slide reach a
/// free bay before anything solid, preferring a bay whose parked car leaves a way to the others; it drags the finger
/// to the aim, and lets go once the traffic is clear of the way. To lose, it lets a car slide to a stop where there is
/// no bay.
/// </summary>
public sealed class DriftPlayer(Pointer pointer, Func<bool> isDecided, Action<string>? note = null) : IGamePlayer
{
    /// <summary>Frames that it still holds the aim after it saw the way clear, as a person reacts late.</summary>
    public int LateFrames { get; init; }

    private const int SecondsAtMost = 100;
    private const int FramesASecond = 60;
    private const float AimReach = 5.5f;
    private const float AimReachFirst = 2;
    private const float AimStep = 0.05f;
    private const float AimTolerance = 0.08f;

    /// <summary>Where the finger presses and drags: behind the car, where the ray meets only the ground.</summary>
    private const float AimDepth = -11;

    private const float PressOffset = 1.5f;
    private const int DragFrames = 6;
    private const int SettleFrames = 8;
    private const float SweepHeight = 1.25f;

    /// <summary>How far apart along the way the car's outline is laid against the bays.</summary>
    private const float OutlineStep = 0.3f;

    /// <summary>How far inside the car's outline a bay must come to be sure to take it, and outside it to miss it.</summary>
    private static readonly Vector3 OutlineMargin = new(0.3f, 0, 0.3f);
    private const float BayRadius = 0.9f;

    /// <summary>A way that is to miss every bay keeps this far from each.</summary>
    private const float MissRadius = 3.5f;
    private const float CrashLead = 5;
    private const float SolidRadius = 2.6f;

    /// <summary>Centres closer than this may touch, whichever way the two cars face.</summary>
    private const float TrafficClearance = 6.5f;

    /// <summary>How far the car's body reaches from its middle, whichever way it faces: half its diagonal.</summary>
    private static readonly float CarReach = Footprint.Length() / 2;

    /// <summary>What the player keeps beyond the bodies' reach across a lane, for its guess of where the car will be.</summary>
    private const float LaneSlack = 1;

    /// <summary>A train is a bus, bigger than a car by this much.</summary>
    private const float TrainScale = 1.3f;

    /// <summary>
    /// How near a car parked in a bay the way of the next may come, centre to centre: the sweep's reach and half the
    /// parked car's length and width, as the car may stand anywhere in the bay.
    /// </summary>
    private const float ParkedClearance = SolidRadius + (Tuning.CarLength + Tuning.CarWidth) / 2;

    /// <summary>How long after the car is to park it still keeps clear of the traffic, in case it parks late.</summary>
    private const float TrafficLookAhead = 0.3f;

    /// <summary>
    /// How far within a bay's lines the car must stand to be sure that the bay takes it, or may stand outside them and be
    /// missed; the bay looks once a physics step, and a sliding car covers most of a metre in one.
    /// </summary>
    private const float CentreMargin = 0.3f;

    private static readonly Vector2 Footprint = new(Tuning.CarWidth, Tuning.CarLength);

    private const float MostOfTheSlide = 0.99f;
    private const float TimeStep = 0.05f;
    private const int WaitForTrafficFrames = 600;
    private const int HoldForTrafficFrames = 20;
    private const int RetryFrames = 30;
    private const float SlideInSlack = 0.5f;
    private const float SlideInBonus = 100;
    private const float ClearEnough = 20;

    /// <summary>Frames of play left to the player.</summary>
    private int frames;

    private static ZuvazIvezControllerCar? Controller => ZuvazIvezControllerCar.Ins;

    public void Win() => Play(wins: true);

    public void Lose() => Play(wins: false);

    private void Play(bool wins)
    {
        for (frames = SecondsAtMost * FramesASecond; frames > 0 && !isDecided(); )
        {
            if (ReadyToAim() is { } controller)
            {
                if (wins)
                    ParkTheCar(controller);
                else
                    LoseTheCar(controller);
                continue;
            }
            Wait(1);
        }
    }

    private void Wait(int count)
    {
        pointer.Wait(count);
        frames -= count;
    }

    /// <summary>
    /// Picks, of the aims that reach a bay, the best whose way the traffic leaves clear, and drives it; while the
    /// traffic is in the way of every one, it waits and looks again.
    /// </summary>
    private void ParkTheCar(ZuvazIvezControllerCar controller)
    {
        var aims = RankedAims(controller);
        note?.Invoke($"car {StageAndCar}: {aims.Count} aims reach a bay");
        if (aims.Count == 0)
        {
            // Nothing fits now; what moves may free a way in a while.
            if (note is not null)
                for (float each = -AimReach; each <= AimReach; each += 0.25f)
                    note($"  {each:0.00}: {Explain(controller, each)}");
            Wait(RetryFrames);
            return;
        }
        for (int waited = 0; waited < WaitForTrafficFrames && !isDecided(); waited++)
        {
            float lead = (float)(DragFrames + SettleFrames) / FramesASecond;
            foreach (var aim in aims)
            {
                if (ClearOfTraffic(Trace(controller, aim.X), lead, aim.Reached))
                {
                    note?.Invoke($"car {StageAndCar}: aim {aim.X} after {waited} frames");
                    Drive(controller, aim.X, aim.Reached);
                    return;
                }
            }
            Wait(1);
        }
    }

    private void LoseTheCar(ZuvazIvezControllerCar controller)
    {
        var aim = MissingAim(controller);
        note?.Invoke($"car {StageAndCar}: aim {aim}");
        if (aim is { } x)
            Drive(controller, x, reached: null);
        else
            Wait(RetryFrames);
    }

    /// <summary>An aim, the bay it parks in, and how far along its way the car parks.</summary>
    private readonly record struct Aim(float X, ZuvazIvezKuang Bay, float Reached);

    /// <summary>An aim that parks, with the points of its way and how well it keeps from trouble.</summary>
    private readonly record struct Scored(Aim Aim, List<Vector3> Way, float Score);

    private static string StageAndCar =>
        $"{ZuvazIvezLevelManager.Ins?.GetLevelIndex}/{ZuvazIvezLevelManager.Ins?.GetCarIndex}";

    /// <summary>The controller, once it holds a car that waits for a press.</summary>
    private static ZuvazIvezControllerCar? ReadyToAim()
    {
        if (Controller is not { EccState: EControllerCarState.Prepare, CarTrans: { } car } controller)
            return null;
        // A car that a bay took still moves for a moment before it settles there.
        bool settled =
            controller.LastCarRb is not { IsKinematic: false } || controller.LastCar is { IsEnterKuang: false };
        bool waits = controller.CurrentCar is { IsEnterKuang: false } && car.Owner.IsActiveInTree && settled;
        return
            waits
            && controller.timer > ZuvazIvezControllerCar.PrepareTime
            && ZuvazIvezGameManager.Ins is { AIsGameEnd: false }
            ? controller
            : null;
    }

    /// <param name="reached">How far along its way the car parks, for a car that is to park.</param>
    private void Drive(ZuvazIvezControllerCar controller, float x, float? reached)
    {
        var camera = controller.TheCamera!;
        var to = Pointer.PixelOf(camera, new Vector3(x, GameRoot.AimHeight, AimDepth));
        var from = Pointer.PixelOf(
            camera,
            new Vector3(x + (x > 0 ? -PressOffset : PressOffset), GameRoot.AimHeight, AimDepth)
        );
        pointer.Down(from);
        for (int frame = 1; frame <= DragFrames; frame++)
            pointer.Move(Vector2.Lerp(from, to, (float)frame / DragFrames));
        frames -= DragFrames;
        to = Settle(controller, to, x);
        if (reached is { } parks && !WaitForClearRoad(controller, to, parks))
        {
            // Back to where it pressed, so that letting go leaves the car where it stands.
            pointer.Move(from);
            pointer.Up(from);
            Wait(1);
            return;
        }
        pointer.Up(to);
        var car = controller.CurrentCar;
        note?.Invoke($"released at {controller.endPos.X} predicted rest {Trace(controller, controller.endPos.X).Rest}");
        for (
            int run = 10 * FramesASecond;
            run > 0 && !isDecided() && car is { IsCarEnd: false, IsCollision: false };
            run--
        )
        {
            if (car.IsTweenEnd && car.rb is { Velocity: var velocity } && velocity == Vector3.Zero)
                break;
            Wait(1);
        }
        note?.Invoke($"car at {car?.Transform.Position} parked {car?.IsCarEnd} crashed {car?.IsCollision}");
    }

    /// <summary>Nudges the finger a pixel at a time until the aim is the one chosen.</summary>
    private Vector2 Settle(ZuvazIvezControllerCar controller, Vector2 at, float x)
    {
        for (int tries = 0; tries < SettleFrames && MathF.Abs(controller.endPos.X - x) > AimTolerance; tries++)
        {
            at += new Vector2(controller.endPos.X < x ? 1 : -1, 0);
            pointer.Move(at);
            frames--;
        }
        return at;
    }

    /// <summary>Holds the aim until the traffic leaves its way clear; false when it did not in a while.</summary>
    private bool WaitForClearRoad(ZuvazIvezControllerCar controller, Vector2 at, float reached)
    {
        for (int waited = 0; waited < HoldForTrafficFrames && !isDecided(); waited++)
        {
            if (ClearWhileLate(Trace(controller, controller.endPos.X), reached))
            {
                for (int late = 0; late < LateFrames; late++)
                    pointer.Move(at);
                frames -= LateFrames;
                return true;
            }
            pointer.Move(at);
            frames--;
        }
        return false;
    }

    private static DriftMotion MotionOf(ZuvazIvezControllerCar controller) =>
        DriftMotion.Standard with
        {
            Shape = controller.Shape,
            Resolution = controller.path.Length,
            Drag = controller.CarRb?.Drag ?? Tuning.CarDrag,
            FixedStep = Time.FixedStep,
        };

    internal static Trajectory Trace(ZuvazIvezControllerCar controller, float x) =>
        MotionOf(controller).Trace(x, ZuvazIvezEnter.Instance.LevelOne, controller.CurveStart, controller.CurveHeight);

    /// <summary>
    /// The aims that reach a free bay before anything solid, best first: those that slide into it rather than run
    /// through it on their curve, and then those that stay furthest from trouble. Where parking in some bays leaves a
    /// way to every other bay that can be reached now, only the aims at those bays count.
    /// </summary>
    private static List<Aim> RankedAims(ZuvazIvezControllerCar controller)
    {
        float reach = ZuvazIvezEnter.Instance.LevelOne ? AimReachFirst : AimReach;
        var aims = new List<Scored>();
        for (float x = -reach; x <= reach; x += AimStep)
        {
            var way = Trace(controller, x);
            float solid = FirstHits(controller, way).Solid;
            if (SureBay(controller, way, solid) is not { } parks)
                continue;
            bool slidesIn = parks.Distance >= CurveLength(controller, way) - SlideInSlack;
            float score = Math.Min(solid - parks.Distance, ClearEnough) + (slidesIn ? SlideInBonus : 0);
            var points = way.Polyline(controller.CarTrans!.Position).ToList();
            aims.Add(new Scored(new Aim(x, parks.Bay, parks.Distance), points, score));
        }
        var keepWays = aims.FindAll(aim => LeavesOthersReachable(aims, aim.Aim.Bay));
        return [.. (keepWays.Count > 0 ? keepWays : aims).OrderByDescending(aim => aim.Score).Select(aim => aim.Aim)];
    }

    /// <summary>
    /// Whether, with a car parked in the given bay, every other bay that some aim reaches now is still reached by an
    /// aim whose way keeps clear of the parked car until it parks. A bay on a truck rides away and blocks nothing.
    /// </summary>
    private static bool LeavesOthersReachable(List<Scored> aims, ZuvazIvezKuang filled)
    {
        if (filled.IsKache)
            return true;
        var parked = Flat(filled.Transform.Position);
        return aims.Select(aim => aim.Aim.Bay)
            .Where(bay => bay != filled)
            .Distinct()
            .All(bay => aims.Exists(aim => aim.Aim.Bay == bay && KeepsClear(aim, parked)));
    }

    /// <summary>Whether the way keeps clear of a car parked at the given point until it parks.</summary>
    private static bool KeepsClear(Scored aim, Vector3 parked)
    {
        float travelled = 0;
        for (int i = 1; i < aim.Way.Count && travelled < aim.Aim.Reached; i++)
        {
            var (from, to) = (Flat(aim.Way[i - 1]), Flat(aim.Way[i]));
            float length = Vector3.Distance(from, to);
            if (Vector3.Distance(parked, Vector3.Lerp(from, to, ShareNearest(from, to, parked))) < ParkedClearance)
                return false;
            travelled += length;
        }
        return true;
    }

    private static float CurveLength(ZuvazIvezControllerCar controller, Trajectory way) =>
        PolylineLength([controller.CarTrans!.Position, .. way.Path]);

    /// <summary>An aim whose car runs into something well before it could reach a bay, or else stops far from any.</summary>
    private static float? MissingAim(ZuvazIvezControllerCar controller)
    {
        float? stops = null;
        for (float x = AimReach; x >= 0; x -= AimStep)
        {
            foreach (float each in (float[])[x, -x])
            {
                var (bay, solid) = FirstHits(controller, Trace(controller, each), MissRadius);
                if (solid + CrashLead < (bay ?? float.PositiveInfinity))
                    return each;
                if (stops is null && bay is null && float.IsPositiveInfinity(solid))
                    stops = each;
            }
        }
        return stops;
    }

    /// <summary>
    /// How far along the way a free bay and something solid are first met; traffic counts apart. A ramp on the curve
    /// lifts the car over the hedge behind it; on the slide, a ramp or a hedge only stops it.
    /// </summary>
    internal static (float? Bay, float Solid) FirstHits(
        ZuvazIvezControllerCar controller,
        Trajectory way,
        float bayRadius = BayRadius
    )
    {
        var own = controller.CarTrans!;
        var points = way.Polyline(own.Position).Select(point => point with { Y = SweepHeight }).ToList();
        int slideFrom = points.Count - 1;
        float travelled = 0;
        float? bay = null;
        float solid = float.PositiveInfinity;
        bool lifted = false;
        for (int i = 1; i < points.Count && float.IsPositiveInfinity(solid); i++)
        {
            var step = points[i] - points[i - 1];
            float length = step.Length();
            if (length < 1e-4f)
                continue;
            var ray = new Ray(points[i - 1], step / length);
            bool sliding = i >= slideFrom;
            if (
                bay is null
                && Nearest(World3D.SphereCastAll(ray, bayRadius, length, triggers: true), IsFreeBay) is { } toBay
            )
                bay = travelled + toBay;
            var hits = World3D.SphereCastAll(ray, SolidRadius, length, triggers: false);
            lifted |= !sliding && hits.Any(hit => TagOf(hit) == ZuvazIvezTags.Ramp);
            if (Nearest(hits, hit => IsSolid(hit, own, sliding, lifted)) is { } toSolid)
                solid = travelled + toSolid;
            travelled += length;
        }
        return (bay, solid);
    }

    /// <summary>
    /// How far along the way a free bay is sure to take the car, before the given distance: the first that comes well
    /// inside the car's outline, as long as no other bay may have touched it first. The car swings round as it runs
    /// its curve, and slides on at the run's last yaw.
    /// </summary>
    private static (ZuvazIvezKuang Bay, float Distance)? SureBay(
        ZuvazIvezControllerCar controller,
        Trajectory way,
        float before
    )
    {
        var outline = new Vector3(Tuning.CarWidth, Tuning.CarHeight, Tuning.CarLength) / 2;
        var touched = FirstBayTouched(controller, way, before, outline + OutlineMargin, -CentreMargin);
        var sure = FirstBayTouched(controller, way, before, outline - OutlineMargin, CentreMargin);
        return sure is { } bay && touched?.Bay == bay.Bay ? bay : null;
    }

    private static (ZuvazIvezKuang Bay, float Distance)? FirstBayTouched(
        ZuvazIvezControllerCar controller,
        Trajectory way,
        float before,
        Vector3 outline,
        float centreMargin
    )
    {
        var points = way.Polyline(controller.CarTrans!.Position).ToList();
        var lift = new Vector3(0, Tuning.CarHeight / 2, 0);
        float curve = PolylineLength(points[..^1]);
        float travelled = 0;
        for (int i = 1; i < points.Count && travelled < before; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            float length = Vector3.Distance(from, to);
            for (float along = 0; along < length && travelled + along < before; along += OutlineStep)
            {
                float run = Math.Clamp((travelled + along) / curve, 0, 1);
                var turn = Quaternion.Euler(0, way.FinalYaw * Ease.OutQuad.Evaluate(run), 0);
                var at = Vector3.Lerp(from, to, along / length) + lift;
                var centre = at - lift;
                var bay = World3D
                    .OverlapBox(at, outline, turn, triggers: true)
                    .Where(IsFreeBay)
                    .Select(collider => collider.Owner.GetComponent<ZuvazIvezKuang>()!)
                    .FirstOrDefault(bay => bay.IsMostlyIn(centre, turn, Footprint, centreMargin));
                if (bay is not null)
                    return (bay, travelled + along);
            }
            travelled += length;
        }
        return null;
    }

    internal static string Explain(ZuvazIvezControllerCar controller, float x)
    {
        var way = Trace(controller, x);
        var own = controller.CarTrans!;
        var points = way.Polyline(own.Position).Select(point => point with { Y = SweepHeight }).ToList();
        var names = new List<string>();
        for (int i = 1; i < points.Count; i++)
        {
            var step = points[i] - points[i - 1];
            if (step.Length() < 1e-4f)
                continue;
            foreach (
                var hit in World3D.SphereCastAll(
                    new Ray(points[i - 1], step.Normalized),
                    SolidRadius,
                    step.Length(),
                    triggers: true
                )
            )
            {
                var owner = hit.Collider.Body?.Owner ?? hit.Collider.Owner;
                if (owner.Tag != ZuvazIvezTags.Ignored && owner.Transform != own)
                    names.Add($"{owner.Name}{(hit.Collider.IsTrigger ? "*" : "")}");
            }
        }
        return $"{FirstHits(controller, way)} rest {way.Rest} via {string.Join(",", names.Distinct())}";
    }

    private static float? Nearest(RayHit[] hits, Func<RayHit, bool> counts)
    {
        float? nearest = null;
        foreach (var hit in hits)
        {
            if (counts(hit) && (nearest is null || hit.Distance < nearest))
                nearest = hit.Distance;
        }
        return nearest;
    }

    private static bool IsFreeBay(RayHit hit) => IsFreeBay(hit.Collider);

    private static bool IsFreeBay(Collider collider) =>
        collider.IsTrigger && collider.Owner.GetComponent<ZuvazIvezKuang>() is { IsIn: true };

    private static string TagOf(RayHit hit) => (hit.Collider.Body?.Owner ?? hit.Collider.Owner).Tag;

    private static bool IsSolid(RayHit hit, Transform own, bool sliding, bool lifted)
    {
        if (hit.Collider.IsTrigger)
            return false;
        var owner = hit.Collider.Body?.Owner ?? hit.Collider.Owner;
        if (owner.Transform == own || owner.Tag is ZuvazIvezTags.Ignored or ZuvazIvezTags.Traffic)
            return false;
        bool hedge = owner.Tag == ZuvazIvezTags.Soft && owner.Name.StartsWith("Hedge", StringComparison.Ordinal);
        if (owner.Tag == ZuvazIvezTags.Ramp)
            return sliding;
        return !hedge || sliding || !lifted;
    }

    /// <summary>Whether no car of the traffic comes near the car on its way, were it let go now.</summary>
    /// <param name="lead">Seconds before the car would be let go.</param>
    /// <param name="reached">How far along its way the car parks, after which the traffic cannot harm it.</param>
    private static bool ClearOfTraffic(Trajectory way, float lead, float reached)
    {
        var traffic = Scenes
            .Active.Roots.SelectMany(root => root.GetComponentsInChildren<ZuvazIvezEnemyCar>())
            .ToList();
        int stage = (ZuvazIvezLevelManager.Ins?.GetLevelIndex ?? 0) + 1;
        // Traffic of the stage in play that has yet to set off cannot be foreseen.
        if (
            traffic.Exists(car =>
                car.levelID == stage
                && !Tweens.IsTweening(car.Transform)
                && !car.rb!.IsKinematic
                && car.rb.Freeze != Freeze.None
            )
        )
            return false;
        var start = Controller!.CarTrans!.Position;
        float total = TimeToReach(way, start, reached) + TrafficLookAhead;
        for (float t = 0; t <= total; t += TimeStep)
        {
            var car = CarAt(way, start, t);
            foreach (var other in traffic)
            {
                if (
                    TrafficAt(other, lead + t + 2f / FramesASecond) is { } at
                    && TooClose(other, at, car, sliding: t >= way.RunSeconds)
                )
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether the car, whichever way it faces, may touch a car of the traffic standing here. A car on a lane faces
    /// along it, so that a sliding car further across the lane than both bodies reach is clear of it wherever either is
    /// along: the slide keeps its distance from a lane across the lot, however late the car comes.
    /// </summary>
    private static bool TooClose(ZuvazIvezEnemyCar other, Vector3 at, Vector3 car, bool sliding)
    {
        var offset = Flat(car - at);
        if (offset.Length() >= TrafficClearance)
            return false;
        if (other.CarType != ECarType.Straight || !sliding)
            return true;
        var (from, to) = other.Line;
        var along = Flat(to - from).Normalized;
        float scale = other.Owner.Name.Contains(ZuvazIvezEnemyCar.TrainName, StringComparison.Ordinal) ? TrainScale : 1;
        float across = (offset - along * Vector3.Dot(offset, along)).Length();
        return across < scale * Tuning.CarWidth / 2 + CarReach + LaneSlack;
    }

    /// <summary>Whether the way is clear for a release now and for one at any moment until its late hand lets go.</summary>
    private bool ClearWhileLate(Trajectory way, float reached)
    {
        float late = (float)LateFrames / FramesASecond;
        for (float lead = 0; lead < late + TimeStep; lead += TimeStep)
        {
            if (!ClearOfTraffic(way, MathF.Min(lead, late), reached))
                return false;
        }
        return true;
    }

    private static Vector3 Flat(Vector3 point) => point with { Y = 0 };

    /// <summary>How long after it is let go the car has come so far along its way.</summary>
    private static float TimeToReach(Trajectory way, Vector3 start, float distance)
    {
        float curve = PolylineLength([start, .. way.Path]);
        if (distance <= curve)
            return way.RunSeconds * distance / curve;
        float share = Math.Min((distance - curve) / way.SlideLength, MostOfTheSlide);
        return way.RunSeconds - MathF.Log(1 - share) / Tuning.CarDrag;
    }

    /// <summary>Where the car is so long after it is let go: at an even speed along the curve, then sliding.</summary>
    private static Vector3 CarAt(Trajectory way, Vector3 start, float t)
    {
        if (t < way.RunSeconds)
            return AlongPolyline([start, .. way.Path], t / way.RunSeconds);
        float slid = t - way.RunSeconds;
        float share = 1 - MathF.Exp(-Tuning.CarDrag * slid);
        return way.SlideStart + way.SlideDirection * way.SlideLength * share;
    }

    /// <summary>Where a car of the traffic will be: on along its line or circle at its pace, or where it stands.</summary>
    private static Vector3? TrafficAt(ZuvazIvezEnemyCar car, float t)
    {
        if (!car.Owner.IsActiveInTree)
            return null;
        var at = car.Transform.Position;
        if (!Tweens.IsTweening(car.Transform))
            return at;
        if (car.CarType == ECarType.Straight)
        {
            var (from, to) = car.Line;
            float length = Vector3.Distance(from, to);
            float travelled = Vector3.Distance(from, at);
            float speed = length / car.MoveTime;
            float position = car.Direction ? 2 * length - travelled : travelled;
            float later = (position + speed * t) % (2 * length);
            float along = later <= length ? later : 2 * length - later;
            return Vector3.Lerp(from, to, along / length);
        }
        if (car.points.Length < 2)
            return at;
        float lap = PolylineLength(car.points);
        float now = DistanceAlong(car.points, at);
        return AlongPolyline(car.points, (now + lap * t / car.RotateSpeed) % lap / lap);
    }

    private static float PolylineLength(IReadOnlyList<Vector3> points)
    {
        float length = 0;
        for (int i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    private static float DistanceAlong(IReadOnlyList<Vector3> points, Vector3 at)
    {
        float travelled = 0,
            best = 0,
            nearest = float.PositiveInfinity;
        for (int i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            float length = Vector3.Distance(a, b);
            float share = ShareNearest(a, b, at);
            float distance = Vector3.Distance(at, Vector3.Lerp(a, b, share));
            if (distance < nearest)
                (nearest, best) = (distance, travelled + share * length);
            travelled += length;
        }
        return best;
    }

    /// <summary>How far along the segment, as a share of it, its point nearest the given one lies.</summary>
    private static float ShareNearest(Vector3 from, Vector3 to, Vector3 at)
    {
        float squared = Vector3.DistanceSquared(from, to);
        return squared == 0 ? 0 : Math.Clamp(Vector3.Dot(at - from, to - from) / squared, 0, 1);
    }

    private static Vector3 AlongPolyline(IReadOnlyList<Vector3> points, float share)
    {
        float wanted = PolylineLength(points) * Math.Clamp(share, 0, 1);
        for (int i = 1; i < points.Count; i++)
        {
            float length = Vector3.Distance(points[i - 1], points[i]);
            if (wanted <= length)
                return Vector3.Lerp(points[i - 1], points[i], length == 0 ? 0 : wanted / length);
            wanted -= length;
        }
        return points[^1];
    }
}
