using System.Collections.Immutable;
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// The loop of a soft stroke: built along the stroke, pinned at both ends, then shortened until it is tight round
/// what it encloses. Tight round every big ball, it makes them burst; an enclosed obstacle that it touches stops it.
/// </summary>
public sealed class RopeSim : Component, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public const float Resolution = 0.5f;
    public const float MaxBending = 0.45f;

    /// <summary>The rest length at which a squeeze succeeds, by the number of big balls inside, 1 to 5.</summary>
    public static readonly ImmutableArray<float> TargetLengths = [8, 15, 18, 20, 22];

    /// <summary>How many times the tube's thickness is the game's rope thickness scale.</summary>
    public const float TubeThickness = 10;

    public Transform? mPinCollider;
    /// <summary>
    /// Rest length taken off per second: 30 shortens a loop from 38 to a target of 8 in about one
    /// second.
    /// </summary>
    public float m_pullSpeed = 30;

    /// <summary>Sides of the loop tube's cross-section.</summary>
    public int mSection = 8;

    [NotSaved]
    public Rope? mRope;

    [NotSaved]
    public MeshRenderer? mMeshRenderer;

    [NotSaved]
    public RopeView? mExtrudedRenderer;

    [NotSaved]
    public RopeBlueprint mBlueprint = new() { Spacing = Resolution, Closed = true };

    [NotSaved]
    public bool mIsDrawing;

    [NotSaved]
    public bool mIsSqueezing;

    [NotSaved]
    public Action? mRendererCallback;

    [NotSaved]
    public bool m_isCollisionObstacle;

    [NotSaved]
    public List<ObstacleCtrl> m_obstacleCtrlList = [];

    [NotSaved]
    public int m_haveInCount;

    [NotSaved]
    public bool m_isSuccess;

    [NotSaved]
    public List<BigBallCtrl> m_bigBallCtrlList = [];

    [NotSaved]
    public int m_bigBallNum;

    [NotSaved]
    public Color m_initColor = Color.White;

    [NotSaved]
    public List<Tween> m_tweenList = [];

    public bool IsBusying => mIsDrawing || mIsSqueezing;

    private MeshRenderer? View => mMeshRenderer;

    protected override void OnCreate()
    {
        mRope = Owner.GetComponentInChildren<Rope>(includeInactive: true);
        if (mRope is not null)
        {
            (mRope.MaxBending, mRope.SelfCollisions) = (MaxBending, true);
            (mRope.CursorPosition, mRope.CursorTowardEnd) = (0, true);
            mMeshRenderer = mRope.Owner.GetComponent<MeshRenderer>();
            mExtrudedRenderer = mRope.Owner.GetComponent<RopeView>() ?? mRope.Owner.AddComponent<RopeView>();
            SetUpTube(mExtrudedRenderer);
        }
        // Kept so that the blink in CollisionObstacleCallback can return to it.
        if (View?.SharedMaterial is { } material)
            m_initColor = material.Color;
        // Gathered once, so later loops test the entries against null before use.
        m_obstacleCtrlList = [.. Scenes.FindAll<ObstacleCtrl>()];
        m_bigBallCtrlList = [.. Scenes.FindAll<BigBallCtrl>()];
    }

    protected override void OnEnable()
    {
        MainCtxEvtManager.AddEvtListener(MainEventDefine.COLLISION_OBSTACLE_EVENT, CollisionObstacleCallback);
        MainCtxEvtManager.AddEvtListener(MainEventDefine.TEAR_ROPE_EVENT, TearRopeCallback);
    }

    protected override void OnDisable()
    {
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.COLLISION_OBSTACLE_EVENT, CollisionObstacleCallback);
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.TEAR_ROPE_EVENT, TearRopeCallback);
    }

    protected override void OnDestroy() => m_tweenList.ForEach(tween => tween.Kill());

    /// <summary>The tube's cross-section, its texture along the rope and its thickness, as the game sets them.</summary>
    private void SetUpTube(RopeView view)
    {
        view.Rope = mRope;
        view.Tube.Sides = mSection;
        // Without a game the view keeps its own texture scale and thickness. A rope scale of 0.3
        // gives a tube thickness of 3.
        if (game?.Manager is { } manager)
            (view.Tube.TextureScale, view.Tube.Thickness) = (manager.uvScale.Y, manager.thicknessScale * TubeThickness);
    }

    /// <summary>A control point's name by its place in the stroke.</summary>
    public static string ControlPointName(int index, int count) =>
        index == 0 ? "Start"
        : index == count - 1 ? "End"
        : "Point";

    /// <summary>Fills the blueprint with the stroke's points, in the rope object's space.</summary>
    public void FillBlueprint(IReadOnlyList<Vector3> points)
    {
        mBlueprint.Clear();
        // Control points must be in the space of the rope's own object, which may be a child of
        // this one.
        var space = mRope?.Transform ?? Transform;
        for (int i = 0; i < points.Count; i++)
            mBlueprint.AddControlPoint(space.InverseTransformPoint(points[i]), ControlPointName(i, points.Count));
    }

    public void ClearRope()
    {
        (mIsDrawing, mIsSqueezing) = (false, false);
        mRope?.ResetParticles();
        View?.Enabled = false;
    }

    public void UpdateRope(IReadOnlyList<Vector3> points, Action? callback)
    {
        mRendererCallback = callback;
        // With two points or fewer no routine starts, and the callback is not called.
        if (points.Count <= 2)
            return;
        StartRoutine(RenderRope(points));
    }

    /// <summary>The target length of a squeeze round so many big balls; more than the table holds take its last.</summary>
    public static float TargetLength(int bigBalls) => TargetLengths[Math.Clamp(bigBalls, 1, TargetLengths.Length) - 1];

    /// <summary>Even-odd test in the x-y plane.</summary>
    public static bool IsPointInPolygon(IReadOnlyList<Vector3> points, Vector3 p) =>
        Polygon2D.Contains(Flat(points), p.XY);

    private static Vector2[] Flat(IReadOnlyList<Vector3> points) => [.. points.Select(point => point.XY)];

    private IEnumerator RenderRope(IReadOnlyList<Vector3> points)
    {
        var outline = Flat(points);
        // Objects are judged by their position alone: one that overlaps the outline but has its
        // position outside does not count.
        m_haveInCount = m_obstacleCtrlList.Count(obstacle =>
            obstacle != null && Polygon2D.Contains(outline, obstacle.Transform.Position.XY)
        );
        m_bigBallNum = 0;
        foreach (var bigBall in m_bigBallCtrlList.Where(bigBall => bigBall != null))
        {
            if (Polygon2D.Contains(outline, bigBall.Transform.Position.XY))
                (bigBall.isNeedExplode, m_bigBallNum) = (true, m_bigBallNum + 1);
            else
                bigBall.SetFailTip();
        }
        mIsDrawing = true;
        yield return null;
        if (mRope is null)
            yield break;
        FillBlueprint(points);
        mRope.Build(mBlueprint);
        View?.Enabled = true;
        mRope.DetachAll();
        // Both end particles are pinned to the same transform, which holds the loop closed there
        // while it shortens. The last index depends on the particles that Build has made.
        var pin = mPinCollider ?? Transform;
        mRope.Pin(0, pin);
        mRope.Pin(mRope.ParticleCount - 1, pin);
        yield return null;
        // Comes a frame after the rope is built and visible, so the drawn line does not vanish
        // before its replacement shows.
        mRendererCallback?.Invoke();
        mIsDrawing = false;
        yield return null;
        foreach (var bigBall in m_bigBallCtrlList.Where(bigBall => bigBall != null))
            bigBall.SetColliderStatus();
        StartSqueezing();
    }

    public void StartSqueezing() => StartRoutine(ToDoSqueezing());

    private IEnumerator ToDoSqueezing()
    {
        mIsSqueezing = true;
        yield return null;
        game?.Sounds?.PlayAudio(SoundMgr.Squeeze, 1, isLoop: true);
        while (mRope is not null)
        {
            // Tested before the length, so a touched obstacle wins even when the loop is already
            // short enough.
            if (m_isCollisionObstacle)
                break;
            // Two big balls need a length below 15: at 60 frames a second a step is 0.5, so 15.2
            // goes to 14.7 and succeeds on the next pass. With no ball inside, the first entry, 8,
            // applies.
            if (mRope.RestLength < TargetLength(m_bigBallNum))
            {
                Succeed();
                break;
            }
            mRope.ChangeLength(mRope.RestLength - m_pullSpeed * Time.Delta);
            yield return null;
        }
        // Success, a touched obstacle and a missing rope all lead here, so the looping sound stops
        // and the busy flag clears in each case.
        game?.Sounds?.StopPlayAudio(SoundMgr.Squeeze);
        mIsSqueezing = false;
        yield return Wait.Seconds(1);
        // Raised after the pause, when Succeed has already run if it was going to, so
        // isSoftSuccess is settled.
        if (game?.Level is { } level)
            level.isActionCheck = true;
        foreach (var obstacle in m_obstacleCtrlList.Where(obstacle => obstacle != null))
            obstacle.SetColliderStatus(false);
    }

    private void Succeed()
    {
        MainCtxEvtManager.PubEvt(MainEventDefine.BIG_BALL_EXPLODE);
        // A loop round some of the level's big balls still publishes the burst, but the level's
        // own success flag needs the full number.
        if (game?.Level is { } level && m_bigBallNum == level.m_bigBallNum)
            level.isSoftSuccess = true;
        m_isSuccess = true;
    }

    public void CollisionObstacleCallback()
    {
        // A loop that encloses no obstacle, or has already succeeded, ignores contacts.
        if (m_haveInCount < 1 || m_isSuccess)
            return;
        m_isCollisionObstacle = true;
        var grey = new Color(0.25f, 0.25f, 0.25f, 1);
        Tint(grey);
        // The colour goes grey, normal, grey, normal at 0, 0.25, 0.5 and 0.75 seconds; the tweens
        // are listed so that OnDestroy can kill those still pending.
        m_tweenList.Add(Tweens.After(0.25f, () => Tint(m_initColor), unscaled: false));
        m_tweenList.Add(Tweens.After(0.5f, () => Tint(grey), unscaled: false));
        m_tweenList.Add(Tweens.After(0.75f, () => Tint(m_initColor), unscaled: false));
    }

    /// <summary>Opens the loop at its middle element.</summary>
    public void TearRopeCallback()
    {
        // A rope of 41 elements opens at element 20; one without elements is left alone.
        if (mRope is { ElementCount: > 0 } rope)
            rope.TearAt(rope.ElementCount / 2);
    }

    private void Tint(Color color)
    {
        if (View?.Material is { } material)
            material.Color = color;
    }
}
