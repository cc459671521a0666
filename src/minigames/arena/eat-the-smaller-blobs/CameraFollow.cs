using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// The camera rig: it follows the player's head, swings from the ready view into the battle view, gives screen
/// points for the name tags, and keeps the two views of the jelly look and their plane sized to what the eye sees.
/// </summary>
public sealed class CameraFollow : Component
{
    private const float DesignWidth = 720;
    private const float DesignHeight = 1280;
    private const float ReadySeconds = 0.5f;
    private const float SwingSeconds = 1.2f;
    private const float SettleSeconds = 1.8f;
    private const float SwingShare = 0.8f;
    private const int ViewSize = 512;

    public Camera? mMainCamera;
    public Transform? mAngleTrans;
    public Vector3 mInitFollowAngle;
    public float mInitFollowDistance = 20;
    public Vector3 mBattleFollowAngle;
    public float mBattleFollowDistance = 24;
    public Camera? mHeightCamera;
    public Camera? mColorCamera;
    public Transform? mLiquidTrans;
    public Curve? mAngleCurve;
    public Curve? mDistance1Curve;
    public Curve? mDistance2Curve;

    /// <summary>The jelly plane's renderer, whose material takes the two views as "_ColorTex" and "_HeightTex".</summary>
    public MeshRenderer? mLiquidRenderer;

    [NotSaved]
    private Transform? mFollowTrans;

    [NotSaved]
    private Vector3 mFollowPos;

    [NotSaved]
    private RenderTexture? colourView,
        heightView;

    [NotSaved]
    private Material? look;

    /// <summary>Keeps to the head at once, at the offset that the rig stood at from the world's origin.</summary>
    private readonly FollowMotion motion = new();

    public Transform? FollowTrans => mFollowTrans;

    protected override void OnCreate()
    {
        var screen = Screen.Size;
        float tall =
            screen.Y / screen.X > DesignHeight / DesignWidth
                ? MathF.Round(DesignWidth / screen.X * screen.Y, MidpointRounding.ToEven)
                : DesignHeight;
        mMainCamera?.FieldOfView *= tall / DesignHeight;
        mFollowPos = Transform.Position;
        MakeViews();
    }

    protected override void OnDestroy()
    {
        StopTWeen();
        ForgetView(mColorCamera, colourView);
        ForgetView(mHeightCamera, heightView);
        look?.DestroyNow();
    }

    public void TweenReady(bool isTween)
    {
        StopTWeen();
        if (mAngleTrans is not { } arm)
            return;
        var turn = Quaternion.Euler(mInitFollowAngle);
        var place = turn * (new Vector3(0, 0, -mInitFollowDistance));
        if (isTween)
        {
            arm.RotateLocalTo(mInitFollowAngle, ReadySeconds).OnUpdate(UpdateLiquidSize);
            arm.MoveLocalTo(place, ReadySeconds);
            return;
        }
        (arm.LocalRotation, arm.LocalPosition) = (turn, place);
        UpdateLiquidSize();
    }

    /// <summary>Swings in to four fifths of the battle distance, then settles out to all of it: three seconds in all.</summary>
    public void TweenBattle(bool isTween)
    {
        StopTWeen();
        if (mAngleTrans is not { } arm)
            return;
        var turn = Quaternion.Euler(mBattleFollowAngle);
        var near = turn * (new Vector3(0, 0, -SwingShare * mBattleFollowDistance));
        var far = turn * (new Vector3(0, 0, -mBattleFollowDistance));
        if (!isTween)
        {
            (arm.LocalRotation, arm.LocalPosition) = (turn, far);
            UpdateLiquidSize();
            return;
        }
        Eased(arm.RotateLocalTo(mBattleFollowAngle, SwingSeconds), mAngleCurve);
        Eased(arm.MoveLocalTo(near, SwingSeconds), mDistance1Curve).OnUpdate(UpdateLiquidSize);
        Eased(arm.MoveLocalTo(far, SettleSeconds), mDistance2Curve).WithDelay(SwingSeconds).OnUpdate(UpdateLiquidSize);
    }

    public void StopTWeen()
    {
        if (mAngleTrans is { } arm)
            Tweens.Kill(arm);
    }

    public void SetFollowTrans(Transform trans) => mFollowTrans = trans;

    public void ClearFollowTrans() => mFollowTrans = null;

    /// <summary>The main camera's screen point of a place; one behind the camera is mirrored.</summary>
    public Vector2 GetScreenPoint(Vector3 worldPos)
    {
        if (mMainCamera is not { } camera)
            return Vector2.Zero;
        var point = camera.WorldToScreenPoint(worldPos);
        return point.Z < 0 ? new Vector2(-point.X, -point.Y) : new Vector2(point.X, point.Y);
    }

    /// <summary>Sizes the views and the plane to the height that the main camera sees from the middle to the top.</summary>
    public void UpdateLiquidSize()
    {
        if (mMainCamera is not { } camera || mLiquidTrans is not { } liquid)
            return;
        var size = Screen.Size;
        if (
            Hit(camera, new Vector2(MathF.Floor(size.X / 2), size.Y), liquid) is not { } top
            || Hit(camera, new Vector2(MathF.Floor(size.X / 2), MathF.Floor(size.Y / 2)), liquid) is not { } middle
        )
            return;
        float h = MathF.Abs(top.Y - middle.Y);
        mColorCamera?.OrthographicSize = h;
        mHeightCamera?.OrthographicSize = h;
        liquid.LocalScale = new Vector3(h, h, 1);
    }

    protected override void OnLateFrame()
    {
        if (mFollowTrans is not { } head || !head.Owner.IsAlive)
            return;
        motion.Offset = mFollowPos;
        motion.Chase(Transform, head, Time.Delta);
    }

    private static Vector3? Hit(Camera camera, Vector2 screenPoint, Transform plane)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var normal = plane.Forward;
        float facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
            return null;
        float along = Vector3.Dot(plane.Position - ray.Origin, normal) / facing;
        return ray.Origin + ray.Direction * along;
    }

    private static Tween Eased(Tween tween, Curve? curve) => curve is null ? tween : tween.WithEase(curve);

    private void MakeViews()
    {
        if (mLiquidRenderer is not { } liquid)
            return;
        colourView = new RenderTexture(ViewSize, ViewSize, hasDepth: false);
        heightView = new RenderTexture(ViewSize, ViewSize, hasDepth: false);
        mColorCamera?.Target = colourView;
        mHeightCamera?.Target = heightView;
        look = new Material(liquid.SharedMaterial!);
        look.Properties.SetTexture("_ColorTex", colourView).SetTexture("_HeightTex", heightView);
        liquid.SharedMaterial = look;
    }

    private static void ForgetView(Camera? camera, RenderTexture? view)
    {
        if (camera is { IsAlive: true } && camera.Target == view)
            camera.Target = null;
        view?.DestroyNow();
    }
}
