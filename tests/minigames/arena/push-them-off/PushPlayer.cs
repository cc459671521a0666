using DeriRovoz;
using Krin.Testing.Games;
using LevelEnter = DeriRovoz.LevelEnter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// Plays the push brawl as a person would, through the pointer alone: it holds the finger down and drags it the way
/// it wants the man to turn, and lifts the finger to push. In an area it holds the middle, clear of gloves and
/// turntables, and pushes each red man outwards as he comes; in the boss's arena, and for a man on a bridge, it walks
/// round him to push him outwards. Hemmed in by three men or more, it first steps out of their ring, as a careful
/// player does: men who crowd the man press him down into the floor until he counts as fallen. Then it crosses the
/// open bridge or walks into the open gate. A man who stands before the closed gate's cage it pushes past the cage's
/// side, since one thrown at the bars stops there. On the first level it only walks straight on and pushes whoever
/// comes before it, turns to one near beside or behind it, back at an edge, and walks into the gate once it opens,
/// as a beginner does. To lose, it walks off the back of the first platform.
/// </summary>
/// <param name="lookEvery">
/// How many frames pass between its looks at the scene. Between them it goes on as it last chose, as a person's hand
/// does until the eye sees what came of it: it holds, or strokes on the same way; a push is made once.
/// </param>
public sealed class PushPlayer(Pointer pointer, Func<bool> isDecided, int lookEvery = 1) : IGamePlayer
{
    private const float Seconds = 240;
    private const int FramesASecond = 60;
    private const float DragPixels = 14;
    private const float FacingDegrees = 8;
    private const float MostDragDegrees = 140;
    private const float PushDistance = 2.3f;
    private const float PushDegrees = 22;
    private const float StraightPushDistance = 2.6f;
    private const float StraightPushDegrees = 50;
    private const float NearbyMan = 4;
    private const float BehindDistance = 1.6f;
    private const float NearEnough = 0.8f;
    private const float ComeRoom = 1.5f;
    private const float MostDrift = 220;
    private const float CrowdRadius = 1.6f;
    private const int CrowdSize = 3;
    private const float LookAhead = 1.4f;
    private const float OnBridge = 0.5f;
    private const int FramesAfterPush = 12;
    private const int FramesAfterWin = 30;
    private const int StallFrames = 45;
    private const float StallDistance = 0.1f;
    private const float StandRadius = 1.5f;
    private const float StandStep = 2.5f;
    private const float HazardClearance = 2;
    private const string GloveTrap = "Prop_Boxing";
    private const string Turntable = "Block_Rotate";
    private const float GloveReach = 3.5f;
    private const float GloveSetOff = 0.5f;
    private const float GloveHalfWidth = 0.8f;
    private const float TurntableHalf = 2;
    private const string Gate = "Block_End";
    private const float CageReach = 2.5f;
    private static readonly Vector2 Home = new(360, 700);

    private Vector2 finger = Home;
    private bool isDown;
    private float restFrames;
    private float stillFrames;
    private Vector3 lastAt;
    private float sinceLook = float.MaxValue;
    private (Act Act, Vector3 Way) lastChoice;

    private static LevelEnter? Level => DeriRovozEnter.Instance.curLevelEnter;

    public void Win() => Play(() => Level!.curLv == 1 ? StraightOn() : Brawl());

    public void Lose() => Play(() => Walk(new Vector3(0, 0, -30)));

    private enum Act
    {
        Hold,
        Push,
        Turn,
    }

    private void Play(Func<(Act Act, Vector3 Way)> decide)
    {
        pointer.Wait(FramesASecond / 2);
        Start();
        for (int frame = 0; frame < Seconds * FramesASecond && !isDecided(); frame++)
        {
            if (Level is { mGameState: GameState.Playing, mPlayer.IsUp: true } level)
                Steer(level.mPlayer, decide);
            pointer.Wait(1);
        }
        // A late hand still holds on into the gate.
        pointer.Wait(FramesAfterWin);
        if (isDown)
            pointer.Up(finger);
    }

    /// <summary>Taps to start, and again to end the first level's guide.</summary>
    private void Start()
    {
        pointer.Tap(Home);
        pointer.Wait(FramesASecond / 2);
        if (Level is { mGameState: GameState.Pause })
        {
            pointer.Tap(Home);
            pointer.Wait(2);
        }
    }

    private void Steer(Player man, Func<(Act Act, Vector3 Way)> decide)
    {
        if (restFrames > 0)
        {
            restFrames -= FramesPassed;
            return;
        }
        if (!isDown)
        {
            (finger, isDown) = (Home, true);
            pointer.Down(finger);
            return;
        }
        var (act, way) = Look(decide);
        if (act == Act.Hold && Stalled(man.Transform.Position))
            act = Act.Push;
        if (act == Act.Push || act == Act.Turn && Vector2.Distance(finger, Home) > MostDrift)
            Lift();
        else if (act == Act.Turn)
            Turn(DragWay(man.Transform.Forward, way), man.isToxic);
    }

    /// <summary>What it chose at its last look, a push turned into a hold once made; at a look, a new choice.</summary>
    private (Act, Vector3) Look(Func<(Act Act, Vector3 Way)> decide)
    {
        sinceLook += FramesPassed;
        if (sinceLook >= lookEvery)
            (lastChoice, sinceLook) = (decide(), 0);
        var choice = lastChoice;
        if (choice.Act == Act.Push)
            lastChoice = (Act.Hold, Vector3.Zero);
        return choice;
    }

    /// <summary>
    /// Walks on as the man faces and pushes whoever comes before him, turns to a red man who stands near beside or behind
    /// him, back to the middle at an edge, and walks into the gate once it opens.
    /// </summary>
    private static (Act, Vector3) StraightOn()
    {
        var level = Level!;
        var man = level.mPlayer!;
        var at = man.Transform.Position;
        bool before = LiveMen()
            .Any(ai =>
                Distance(ai, man) < StraightPushDistance && Angle(man, ai.Transform.Position) < StraightPushDegrees
            );
        if (before)
            return (Act.Push, Vector3.Zero);
        var nearest = LiveMen().MinBy(ai => Distance(ai, man));
        if (nearest is not null && OffTheCage(nearest.Transform.Position) is not null)
            return Walk(Approach(at, nearest.Transform.Position));
        bool aside = nearest is not null && Angle(man, nearest.Transform.Position) > StraightPushDegrees;
        if (aside && Distance(nearest!, man) < NearbyMan)
            return Walk(nearest!.Transform.Position);
        if (nearest is null && OpenGate(level) is { } gate)
            return Walk(gate);
        return SafeAhead(at) ? (Act.Hold, Vector3.Zero) : Walk(Footing(at));
    }

    /// <summary>Pushes the nearest red man outwards, else crosses the open bridge, else walks into the open gate.</summary>
    private static (Act, Vector3) Brawl()
    {
        var level = Level!;
        var man = level.mPlayer!;
        var at = man.Transform.Position;
        var enemy = LiveMen().OrderBy(ai => Distance(ai, man)).FirstOrDefault();
        if (Crowd(man) is { } crowd)
            return Walk(Away(at, crowd));
        if (enemy is not null)
        {
            var goal = enemy.Transform.Position;
            if (Distance(enemy, man) < PushDistance && Angle(man, goal) < PushDegrees && !OnTurntable(at))
                return (Act.Push, Vector3.Zero);
            // A man too far off to come at him is fetched.
            bool comes = Distance(enemy, man) < enemy.WarnRange - ComeRoom;
            bool byTheCage = OffTheCage(goal) is not null;
            return level.isBoss || !comes || byTheCage ? Walk(Approach(at, goal)) : HoldTheMiddle(at, goal);
        }
        if (OpenGate(level) is { } gate)
            return Walk(gate);
        var link = level.LinkGroup.Values.FirstOrDefault(link => link.mLinkState == LinkState.Open);
        return link is null ? (Act.Hold, Vector3.Zero) : Walk(Across(at, link.Transform.Position));
    }

    /// <summary>
    /// The middle of the men who stand round the man, when so many do that they would hem him in: a careful player
    /// steps out of such a ring rather than wait in it for a push.
    /// </summary>
    private static Vector3? Crowd(Player man)
    {
        var near = LiveMen().Where(ai => Distance(ai, man) < CrowdRadius).ToList();
        if (near.Count < CrowdSize)
            return null;
        return near.Aggregate(Vector3.Zero, (sum, ai) => sum + ai.Transform.Position) / near.Count;
    }

    /// <summary>A point a little way from the crowd's middle, turned towards the platform's middle where the rim is near.</summary>
    private static Vector3 Away(Vector3 at, Vector3 crowd)
    {
        var away = (at - crowd).WithY(0).Normalized;
        var middle = PlatformUnder(at) ?? at;
        var goal = at + away * ComeRoom;
        return PlatformUnder(goal) is null ? middle : goal;
    }

    /// <summary>Turns the man towards a point, unless he already faces it.</summary>
    private static (Act, Vector3) Walk(Vector3 goal)
    {
        var man = Level!.mPlayer!;
        var way = (goal - man.Transform.Position).WithY(0);
        return Angle(man, goal) > FacingDegrees ? (Act.Turn, way) : (Act.Hold, way);
    }

    /// <summary>The bridge's near end until the man stands in line with it, then its far end.</summary>
    private static Vector3 Across(Vector3 at, Vector3 bridge)
    {
        var nearEnd = bridge - new Vector3(0, 0, BridgeHalf + 1.5f);
        bool inLine = MathF.Abs(at.X - bridge.X) < OnBridge && at.Z > nearEnd.Z - 1;
        return inLine ? bridge + new Vector3(0, 0, BridgeHalf + 3) : nearEnd;
    }

    private const float BridgeHalf = 4;

    /// <summary>
    /// Makes for the middle of the platform that the red man stands on and waits there, facing him, for him to come:
    /// a push from the middle throws a man outwards, and a man who fights at the rim is thrown off it himself.
    /// </summary>
    private static (Act, Vector3) HoldTheMiddle(Vector3 at, Vector3 enemy)
    {
        if (PlatformUnder(enemy) is not { } middle)
            return Walk(Approach(at, enemy));
        var stand = StandingPlace(middle);
        if (Flat(at, stand) > StandRadius)
            return Walk(SafeAhead(at) ? stand : Footing(at));
        return Walk(SafeAhead(at) ? enemy : Footing(at));
    }

    /// <summary>
    /// The middle of a platform, or the nearest place beside it that is clear of gloves and turntables and outside the
    /// closed gate's cage.
    /// </summary>
    private static Vector3 StandingPlace(Vector3 middle) =>
        StandOffsets
            .Select(offset => middle + offset)
            .Select(place => (Place: place, Clear: Clearance(place)))
            .OrderByDescending(place => place.Clear >= HazardClearance)
            .ThenByDescending(place => place.Clear >= HazardClearance ? 0 : place.Clear)
            .First()
            .Place;

    private static readonly Vector3[] StandOffsets =
    [
        Vector3.Zero,
        new(0, 0, StandStep),
        new(0, 0, -StandStep),
        new(StandStep, 0, 0),
        new(-StandStep, 0, 0),
    ];

    /// <summary>Whether the man stands on a turntable, where a lift of the finger pins him to it and a push does little.</summary>
    private static bool OnTurntable(Vector3 at) =>
        Level!.Transform.Children.Any(child =>
            child.Owner.Name == Turntable && FromBox(at, child, 0, TurntableHalf, TurntableHalf) == 0
        );

    /// <summary>How far a point is from the nearest glove's reach or turntable.</summary>
    private static float Clearance(Vector3 point) =>
        Level!
            .Transform.Children.Select(child =>
                child.Owner.Name switch
                {
                    GloveTrap => FromBox(point, child, GloveReach / 2 + GloveSetOff, GloveReach / 2, GloveHalfWidth),
                    Turntable => FromBox(point, child, 0, TurntableHalf, TurntableHalf),
                    Gate when IsClosed(child) => FromBox(point, child, 0, CageReach, CageReach) > 0
                        ? float.MaxValue
                        : 0,
                    _ => float.MaxValue,
                }
            )
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>
    /// The way past the nearer side of the closed gate's cage, for a red man who stands so near before it that a push
    /// from the middle would throw him at its bars.
    /// </summary>
    private static Vector3? OffTheCage(Vector3 enemy)
    {
        var gate = Level!
            .Transform.Children.FirstOrDefault(child => child.Owner.Name == Gate && IsClosed(child))
            ?.Position;
        if (gate is not { } cage || MathF.Abs(enemy.X - cage.X) > CageReach || cage.Z - enemy.Z > CageAhead)
            return null;
        float middle = PlatformUnder(enemy)?.X ?? cage.X;
        return new Vector3(enemy.X < middle ? -1 : 1, 0, 0);
    }

    private const float CageAhead = 7;

    /// <summary>Whether the gate's cage still stands, which the man cannot walk into though the red men can.</summary>
    private static bool IsClosed(Transform gate) => gate.Owner.GetComponent<End>() is { objEnd.Owner.IsActive: true };

    /// <summary>The distance on the floor from a point to a box that lies a way ahead of a piece, along its facing.</summary>
    private static float FromBox(Vector3 point, Transform piece, float ahead, float halfAlong, float halfAcross)
    {
        var along = piece.Forward.WithY(0).Normalized;
        var across = new Vector3(along.Z, 0, -along.X);
        var offset = (point - (piece.Position + along * ahead)).WithY(0);
        float a = MathF.Max(MathF.Abs(Vector3.Dot(offset, along)) - halfAlong, 0);
        float b = MathF.Max(MathF.Abs(Vector3.Dot(offset, across)) - halfAcross, 0);
        return MathF.Sqrt(a * a + b * b);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector3.Distance(a.WithY(0), b.WithY(0));

    /// <summary>Makes for a point behind the red man as seen from the middle of his platform, so that the push throws him outwards.</summary>
    private static Vector3 Approach(Vector3 at, Vector3 enemy)
    {
        var middle = PlatformUnder(enemy) ?? at;
        var offTheCage = OffTheCage(enemy);
        var outwards = offTheCage ?? (enemy - middle).WithY(0).Normalized;
        if (outwards == Vector3.Zero)
            outwards = (enemy - at).WithY(0).Normalized;
        var behind = enemy - outwards * BehindDistance;
        var way = (behind - at).WithY(0);
        // Before the cage only a push from right behind him throws him past its side.
        bool isBehind = offTheCage is null && Vector3.Dot((enemy - at).WithY(0), outwards) > 0;
        var goal = way.Length() < NearEnough || isBehind && way.Length() < PushDistance ? enemy : behind;
        return SafeAhead(at) ? goal : Footing(at);
    }

    /// <summary>A point on the middle line of the bridge he stands on, a little ahead the given way along it.</summary>
    private static Vector3 AlongBridge(Vector3 at, float way)
    {
        var bridge = Level!.LinkGroup.Values.MinBy(link => MathF.Abs(link.Transform.Position.Z - at.Z));
        return bridge is null ? at : new Vector3(bridge.Transform.Position.X, at.Y, at.Z + way * LookAhead * 2);
    }

    /// <summary>Where to turn when the floor ends ahead: the middle of the platform he stands on, else along the bridge's middle line.</summary>
    private static Vector3 Footing(Vector3 at)
    {
        if (PlatformUnder(at) is { } platform)
            return platform;
        return AlongBridge(at, 1);
    }

    /// <summary>Whether there is floor a little ahead of the man.</summary>
    private static bool SafeAhead(Vector3 at)
    {
        var ahead = at + Level!.mPlayer!.Transform.Forward.WithY(0).Normalized * LookAhead;
        return Level.mPlayer.CheckisOnPlane(ahead);
    }

    private static IEnumerable<AIMan> LiveMen() =>
        Level!.CurWaveAI.Where(ai => ai.IsAlive && ai.mState is not (AIState.Die or AIState.Hide));

    private static float Distance(AIMan ai, Player man) =>
        Vector3.Distance(ai.Transform.Position.WithY(0), man.Transform.Position.WithY(0));

    private static float Angle(Player man, Vector3 point) =>
        Vector3.Angle(man.Transform.Forward.WithY(0), (point - man.Transform.Position).WithY(0));

    private static Vector3? OpenGate(LevelEnter level) =>
        level
            .Transform.Children.Select(child => child.Owner.GetComponent<End>())
            .FirstOrDefault(end => end is { objEnd.Owner.IsActive: false })
            ?.Transform.Position;

    private static Vector3? PlatformUnder(Vector3 point) => PlaneUnder(point)?.Position;

    private static Transform? PlaneUnder(Vector3 point) =>
        Level!
            .Transform.Children.Where(child => child.Owner.Name is "Block_Plane" or "Block_Strip")
            .FirstOrDefault(plane =>
                MathF.Abs(point.X - plane.Position.X) <= plane.LocalScale.X / 2
                && MathF.Abs(point.Z - plane.Position.Z) <= plane.LocalScale.Z / 2
            );

    /// <summary>
    /// The way to drag for the man to turn from his facing toward a way: that way itself, unless it lies nearly
    /// straight behind him; then as far round as <see cref="MostDragDegrees"/> on its side (his right when it is
    /// straight behind), so that the turn does not hang on how a drag straight back is taken.
    /// </summary>
    private static Vector3 DragWay(Vector3 forward, Vector3 way)
    {
        var facing = forward.WithY(0).Normalized;
        if (facing == Vector3.Zero || way == Vector3.Zero || Vector3.Angle(facing, way) <= MostDragDegrees)
            return way;
        var across = (way - Vector3.Dot(way, facing) * facing).WithY(0);
        var side = across.Length() > 1e-3f * way.Length() ? across.Normalized : Vector3.Cross(Vector3.Up, facing);
        float angle = MostDragDegrees * MathF.PI / 180;
        return (MathF.Cos(angle) * facing + MathF.Sin(angle) * side) * way.Length();
    }

    /// <summary>
    /// Drags the finger the way the man should turn, as far in a long frame as a hand goes in that time; reversed
    /// steering wants the other way.
    /// </summary>
    private void Turn(Vector3 way, bool reversed)
    {
        float frames = pointer.NextFrameSeconds / EngineTest.FrameTime;
        var step = way.Normalized * DragPixels * frames * (reversed ? -1 : 1);
        finger += new Vector2(step.X, -step.Z);
        pointer.Move(finger);
    }

    /// <summary>Whether the man has stood wedged against something while the finger held him on.</summary>
    private bool Stalled(Vector3 at)
    {
        if (Vector3.Distance(at.WithY(0), lastAt.WithY(0)) > StallDistance)
            (lastAt, stillFrames) = (at, 0);
        stillFrames += FramesPassed;
        return stillFrames > StallFrames;
    }

    private void Lift()
    {
        stillFrames = 0;
        pointer.Up(finger);
        (isDown, restFrames) = (false, FramesAfterPush);
    }

    /// <summary>How many frames of 1/60 s the last frame lasted, so that the hand keeps its pace in long frames.</summary>
    private static float FramesPassed => Time.Delta / EngineTest.FrameTime;
}
