namespace DaruRarEreva;

/// <summary>
/// One rope of a stage: turns the player's stroke into a rigid rope of touching circles (hinged on an anchor, fixed
/// between two, or free) or, for a soft rope released in open space, into a loop for <see cref="RopeSim"/>. A stroke
/// that ends on no-drawing ground is thrown away and may be drawn again.
/// </summary>
public sealed partial class RopeController : Component, IBallGamePart
{
    public const string PassableZone = "NotDrawingZone";
    public const int FewestSoftPoints = 10;
    public const int FewestHardPoints = 2;
    public const float PixelsBetweenPoints = 5;

    // A segment is never longer than the screen is wide; these only keep a damaged stroke from running away.
    private const int MostCirclesASegment = 4096;
    private const int MostZoneProbes = 4096;

    public Transform? startTran;
    public RopeType ropeType = RopeType.kSoft;
    public ParticleEmitter? fx;
    public List<SceneObject> m_collisionList = [];

    [NotSaved]
    public RopeRenderer? mRopeRenderer;

    [NotSaved]
    public RopeSim? mRopeSim;

    [NotSaved]
    public List<Vector3> mTouchPosList = [];

    [NotSaved]
    public Vector3 mLastTouchPos;

    [NotSaved]
    public bool mIsTouching;

    [NotSaved]
    public Camera? mCamera;

    [NotSaved]
    public float mTargetZ;

    [NotSaved]
    public AnchorCircleCtrl? m_anchorCircleCtrl;

    [NotSaved]
    public bool mIsTrigger;

    [NotSaved]
    public RopeRenderer? m_grayRopeRenderer;

    [NotSaved]
    public List<Vector3> m_grayPointList = [];

    [NotSaved]
    public Transform? m_noDrawTran;

    private BallGame? game;

    private float Thickness => game?.Manager.thicknessScale ?? 0.3f;

    /// <summary>Takes the game, and the camera through which the rope is drawn.</summary>
    public void Join(BallGame game)
    {
        this.game = game;
        mCamera = game.Manager.mainCamera;
        mTargetZ = mCamera is null ? 0 : -mCamera.Transform.Position.Z;
    }

    protected override void OnCreate()
    {
        mRopeRenderer = Owner.GetComponentInChildren<RopeRenderer>(includeInactive: true);
        mRopeSim = Owner.GetComponentInChildren<RopeSim>(includeInactive: true);
        startTran?.Owner.SetActive(false);
    }

    public Vector3 ConvertToWorldPoint(float x, float y)
    {
        if (mCamera is null)
            return Vector3.Zero;
        var world = mCamera.ScreenToWorldPoint(new Vector3(x, y, mTargetZ));
        return new Vector3(world.X, world.Y, 0);
    }

    protected override void OnFrame()
    {
        if (mIsTrigger || game?.Level is not { isCanDraw: true })
            return;
        var screen = GameInputManager.TouchPostion();
        if (GameInputManager.IsTouchBegin() && !GameInputManager.IsTouchedUI())
            Press(screen);
        if (Input.PointerHeld && mIsTouching)
            Hold(screen);
        if (GameInputManager.IsTouchEnd() && mIsTouching)
            Release(screen);
    }

    /// <summary>Moves the line's object to the middle of the stroke, keeping where its parts are in the world.</summary>
    public void SetRopeCenter()
    {
        if (mRopeRenderer is null || mTouchPosList.Count == 0)
            return;
        foreach (var part in m_collisionList)
            part.Transform.SetParent(null);
        var middle = mTouchPosList.Aggregate(Vector3.Zero, (sum, point) => sum + point) / mTouchPosList.Count;
        mRopeRenderer.Transform.Position = middle;
        foreach (var part in m_collisionList)
            part.Transform.SetParent(mRopeRenderer.Transform);
    }

    /// <summary>Lays touching circles along the stroke on the line's object.</summary>
    public void AddCollision()
    {
        if (mRopeRenderer is null)
            return;
        var owner = mRopeRenderer.Owner;
        foreach (var circle in owner.GetComponents<CircleCollider2D>())
            circle.DestroyNow();
        float radius = Thickness;
        for (int i = 1; i < mTouchPosList.Count; i++)
        {
            var (a, b) = (mTouchPosList[i - 1], mTouchPosList[i]);
            var along = (b - a).Normalized;
            int count = Math.Min(MostCirclesASegment, (int)MathF.Ceiling(Vector3.Distance(a, b) / radius * 0.5f));
            for (int j = 0; j < count; j++)
            {
                var local = mRopeRenderer.Transform.InverseTransformPoint(a + along * (j * radius * 2));
                owner.AddComponent(new CircleCollider2D { Radius = radius, Center = new Vector2(local.X, local.Y) });
            }
        }
    }

    private static Collider2D? ColliderAt(Vector3 point, int layer) =>
        World2D.OverlapPoint(new Vector2(point.X, point.Y), 1 << layer, triggers: true).FirstOrDefault();

    private static AnchorCircleCtrl? AnchorAt(Vector3 point) =>
        ColliderAt(point, PhysicsSetting.L14Layer)?.Owner.GetComponentInParent<AnchorCircleCtrl>();
}
