using Krin.Engine.UI;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>
/// Races with one finger: it taps to start, then, reading the track ahead of its racer, taps the key of the form that
/// suits the next stretch a little before it gets there. A player out to lose taps to start and never changes.
/// </summary>
public sealed class ShapePlayer(Pointer pointer, bool toWin)
{
    private const int WaitFrames = 20;
    private const int RetryFrames = 40;
    private const float Reach = 2f;
    private const float FlyingReach = 7.5f;
    private static readonly Vector2 StartPixel = new(360, 760);

    private EPlayerType asked;
    private int askedAt = -RetryFrames;

    public static Vector2 PixelOf(Component control) => Pointer.PixelOf((LayoutRect)control.Transform);

    /// <summary>Races until the verdict comes, or the time runs out.</summary>
    public void Play(Func<bool> isOver, float seconds = 90)
    {
        pointer.Wait(WaitFrames);
        for (int frame = 0; frame < seconds * 60 && !isOver(); frame++)
            if (!Act(frame))
                pointer.Wait(1);
    }

    /// <returns>Whether it tapped, which lets the game run on by two frames.</returns>
    private bool Act(int at)
    {
        if (WorldManager.Instance is not { } world || world.Player is not { } runner)
            return false;
        if (world.CurGameState == EGameState.Ready)
        {
            pointer.Tap(StartPixel);
            return true;
        }
        if (!toWin || world.CurGameState != EGameState.Battle || InGameUI.Instance is not { } screen)
            return false;
        var form = Choose(world, runner, screen.mChangeTypeArr);
        if (form == runner.CurPlayerType || (form == asked && at - askedAt < RetryFrames))
            return false;
        (asked, askedAt) = (form, at);
        pointer.Tap(PixelOf(screen.mChangeBtnArr[(int)form - 1]));
        return true;
    }

    /// <summary>The form for what the racer meets next: an obstacle in its lane, else the ground a little ahead.</summary>
    private static EPlayerType Choose(WorldManager world, PlayerControl runner, List<EPlayerType> offered)
    {
        var bounds = runner.BodyBounds;
        if (runner is WingControl { mIsFlying: true } && Height(bounds) > 0.6f)
            return EPlayerType.Wing;
        if (ObstacleAhead(world, bounds))
            return Best(offered, EPlayerType.Zuandiji, EPlayerType.Plane);
        var here = KindAt(world, bounds.Center.Z);
        var near = KindAt(world, bounds.Max.Z + Reach);
        var far = KindAt(world, bounds.Max.Z + FlyingReach);
        if (runner is PlaneControl && here is ERoadType.Container or ERoadType.Cliif or ERoadType.RockClimb)
            return EPlayerType.Plane;
        if (
            far is ERoadType.Container or ERoadType.Cliif
            || (far == ERoadType.RockClimb && !offered.Contains(EPlayerType.Run))
        )
            return Best(offered, EPlayerType.Plane);
        // Until the racer is through a stretch that needs a form of its own, it keeps that form.
        var stretch = here switch
        {
            ERoadType.RockClimb or ERoadType.Elevator or ERoadType.Pool or ERoadType.SinglePlank or ERoadType.Slope =>
                here,
            ERoadType.PoolSteep when near is ERoadType.Pool or ERoadType.PoolSteep => ERoadType.Pool,
            _ => near,
        };
        return For(stretch, offered);
    }

    private static EPlayerType For(ERoadType kind, List<EPlayerType> offered) =>
        kind switch
        {
            ERoadType.Pool or ERoadType.PoolSteep => Best(
                offered,
                EPlayerType.Boat,
                EPlayerType.Car,
                EPlayerType.Plane
            ),
            ERoadType.SinglePlank => Best(offered, EPlayerType.Bike, EPlayerType.Run),
            ERoadType.RockClimb or ERoadType.Elevator => Best(offered, EPlayerType.Run, EPlayerType.Plane),
            ERoadType.Slope => Best(offered, EPlayerType.Wing, EPlayerType.Car, EPlayerType.Bike),
            ERoadType.Container or ERoadType.Cliif => Best(offered, EPlayerType.Plane),
            _ => Best(
                offered,
                EPlayerType.Car,
                EPlayerType.Bike,
                EPlayerType.Zuandiji,
                EPlayerType.Plane,
                EPlayerType.Run
            ),
        };

    private static EPlayerType Best(List<EPlayerType> offered, params EPlayerType[] forms) =>
        forms.FirstOrDefault(offered.Contains, offered.FirstOrDefault());

    private static ERoadType KindAt(WorldManager world, float z)
    {
        var kind = ERoadType.End;
        foreach (var road in world.mRoadMgr!.mRoadList)
            if (road.Transform.Position.Z <= z)
            {
                kind = road.mRoadType;
                foreach (var part in road.Owner.GetComponentsInChildren<RoadItem>())
                    if (part != road && part.Transform.Position.Z <= z && part.NextPoint.Z > z)
                        kind = part.mRoadType;
            }
        return kind;
    }

    private static bool ObstacleAhead(WorldManager world, Bounds bounds) =>
        world
            .mRoadMgr!.mBlockList.SelectMany(block => block.GetComponentsInChildren<BlockItem>())
            .Any(piece =>
                MathF.Abs(piece.Transform.Position.X - bounds.Center.X) < 0.5f
                && piece.Transform.Position.Z - bounds.Max.Z is > -0.5f and < 3.5f
            );

    private static float Height(Bounds bounds) =>
        World3D.Raycast(new Ray(bounds.Center, Vector3.Down), out var hit, mask: GameDefine.GroundMask, triggers: false)
            ? bounds.Min.Y - hit.Point.Y
            : float.PositiveInfinity;
}
