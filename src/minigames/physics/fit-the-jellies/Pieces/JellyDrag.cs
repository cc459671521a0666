using System.Collections.Frozen;
using xq.MiniGameBase;

namespace RarovAror;

/// <summary>
/// A piece in a tray slot. Dragged up past the lift height it jumps to the drop line, where it moves only sideways,
/// its sides kept between the walls, and shows where its jelly will land; released there it becomes a falling jelly and leaves the
/// tray, released anywhere else it flies back to its resting place.
/// </summary>
public sealed class JellyDrag : Component, IColliderPointerHandler, IJellyPart
{
    /// <summary>A finger above this world height lifts the piece to the drop line; below it, the piece comes down.</summary>
    public const float LiftHeight = -3f;

    public const int RestingOrder = 16;
    public const int HeldOrder = 17;
    public const float Haptic = 0.3f;

    private const float MoveSeconds = 0.3f;

    /// <summary>The preview child for each angle that a piece can take, by the angle's quarter turns.</summary>
    private static readonly FrozenDictionary<int, int> PreviewOfAngle = new Dictionary<int, int>
    {
        [0] = 0,
        [90] = 1,
        [-270] = 1,
        [180] = 2,
        [-180] = 2,
        [-90] = 3,
        [270] = 3,
    }.ToFrozenDictionary();

    public JellyType jellyType;

    [NotSaved]
    public float z;

    [NotSaved]
    public bool isCanRotate;

    [NotSaved]
    public SceneObject? fadeImage;

    [NotSaved]
    public Camera? jellyGameCamera;

    [NotSaved]
    public Vector3 screenPoint;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public bool isReachMax;

    [NotSaved]
    public bool isCanCreateJelly;

    [NotSaved]
    public Vector3 startPos;

    [NotSaved]
    public bool isDrag;

    private SpriteRenderer? sprite;
    private Tween? moving;
    private Tween? scaling;

    private JellyLevel? level;

    private RarovArorManager? Manager => level?.Manager;

    private bool IsPlaying => level is { IsPlaying: true };

    /// <summary>The preview child that an angle shows, or none for an angle off the quarter turns.</summary>
    public static int? PreviewFor(float degrees) =>
        PreviewOfAngle.TryGetValue((int)MathF.Round(degrees), out int child) ? child : null;

    public void OnColliderDown()
    {
        if (!IsPlaying || Manager is not { } manager)
            return;
        ScaleTowards(manager.targetScale);
        screenPoint = Camera().WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - FingerInWorld();
        manager.PlaySFX(RarovArorManager.SoundOf.PickUp);
        MiniVibration.PlayEmphasis(Haptic, Haptic);
        (isReachMax, isCanCreateJelly, isDrag) = (false, false, false);
        sprite?.SortingOrder = HeldOrder;
    }

    public void OnColliderDrag()
    {
        if (!IsPlaying || Manager is not { } manager)
            return;
        (isDrag, isCanCreateJelly) = (true, false);
        var finger = FingerInWorld();
        Transform.Position = finger + offset;
        float h = finger.Y + offset.Y;
        if (isReachMax)
            HoldAtLine(manager);
        else
            FollowBelowLine(manager, finger, h);
        if (finger.Y < LiftHeight)
        {
            (isReachMax, isCanCreateJelly) = (false, false);
            MoveYTowards(h);
            ScaleTowards(manager.midScale);
        }
    }

    public void OnColliderUp()
    {
        if (!IsPlaying || Manager is not { } manager)
            return;
        (isDrag, isReachMax) = (false, false);
        ScaleTowards(manager.originScale);
        Replace(Transform.MoveTo(startPos, MoveSeconds).OnComplete(() => sprite?.SortingOrder = RestingOrder));
        ShowPreview(null);
        if (!isCanCreateJelly)
            return;
        (isCanCreateJelly, isCanRotate) = (false, false);
        GetComponent<Collider2D>()?.Enabled = false;
        manager.CreateJelly(jellyType, Transform.Position, manager.DropHeight, z);
        Owner.SetActive(false);
        manager.RaiseOrderJelly(Owner);
    }

    /// <summary>The piece takes the level's camera, and keeps its resting place as the tray moves.</summary>
    public void Join(JellyLevel level)
    {
        this.level = level;
        jellyGameCamera = level.Manager.jellyGameCamera;
        level.Manager.ChangeJellyStartPosEvent += TakeRestingPlace;
    }

    protected override void OnCreate()
    {
        sprite = GetComponent<SpriteRenderer>();
        startPos = Transform.Position;
        fadeImage = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
        Transform.LocalScale = RarovArorManager.OriginScale;
        z = MathF.Round(Transform.LocalEulerAngles.Z);
        isCanRotate = true;
    }

    protected override void OnDestroy()
    {
        Manager?.ChangeJellyStartPosEvent -= TakeRestingPlace;
        moving?.Kill();
        scaling?.Kill();
    }

    private void TakeRestingPlace() => startPos = Transform.Position;

    private void HoldAtLine(RarovArorManager manager)
    {
        var (left, right) = Limits(manager);
        float x = Math.Clamp(Transform.Position.X, left, right);
        Transform.Position = new Vector3(x, manager.DropHeight, 0);
        isCanCreateJelly = true;
        ShowPreview(PreviewFor(z));
    }

    private void FollowBelowLine(RarovArorManager manager, Vector3 finger, float h)
    {
        isCanCreateJelly = false;
        if (finger.Y > LiftHeight)
        {
            ScaleTowards(manager.targetScale);
            MoveYTowards(manager.DropHeight);
            isReachMax = true;
        }
        var place = Transform.Position;
        var (left, right) = Limits(manager);
        if (place.X < left)
            Transform.Position = new Vector3(left, h, 0);
        else if (place.X > right)
            Transform.Position = new Vector3(right, h, 0);
        ShowPreview(null);
    }

    /// <summary>
    /// The span of x in which the lifted piece's middle keeps both its sides between the walls at its angle. Pushed
    /// against a wall it stops flush with it, so that its jelly falls in beside the wall rather than onto its top.
    /// </summary>
    private (float Left, float Right) Limits(RarovArorManager manager)
    {
        float half = HalfWidth(manager.targetScale.X);
        float left = manager.LeftLimit + half;
        float right = manager.RightLimit - half;
        return left <= right ? (left, right) : ((left + right) / 2, (left + right) / 2);
    }

    /// <summary>Half the width of the piece at its angle and at a scale, as its jelly will be.</summary>
    private float HalfWidth(float scale)
    {
        if (sprite?.Sprite is not { } picture)
            return 0;
        float turn = z * MathF.PI / 180;
        return (MathF.Abs(MathF.Cos(turn)) * picture.Size.X + MathF.Abs(MathF.Sin(turn)) * picture.Size.Y) / 2 * scale;
    }

    /// <summary>Hides the previews, then shows the one child given.</summary>
    private void ShowPreview(int? shown)
    {
        for (int i = 0; i < Math.Min(Transform.ChildCount, PreviewOfAngle.Values.Max() + 1); i++)
            Transform.GetChild(i).Owner.SetActive(i == shown);
    }

    private Vector3 FingerInWorld()
    {
        var pointer = Input.MousePosition;
        return Camera().ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPoint.Z));
    }

    private Camera Camera() =>
        jellyGameCamera
        ?? Manager?.jellyGameCamera
        ?? throw new InvalidOperationException("the level has no game camera");

    // A new move or scale takes over from the one under way, so that a drag does not pile them up.
    private void MoveYTowards(float y) => Replace(Transform.MoveYTo(y, MoveSeconds));

    private void Replace(Tween move)
    {
        moving?.Kill();
        moving = move;
    }

    private void ScaleTowards(Vector3 scale)
    {
        scaling?.Kill();
        scaling = Transform.ScaleTo(scale, MoveSeconds);
    }
}
