namespace RarovAror;

/// <summary>
/// The tray: a row of slots that slides sideways between its start and its left limit when it holds more pieces than
/// the screen shows. It answers touches whatever the game's state.
/// </summary>
public sealed class InteractionObjDrag : MonoSingleton<InteractionObjDrag>, IColliderPointerHandler, IJellyPart
{
    private const float SettleSeconds = 0.2f;

    [NotSaved]
    public Camera? jellyGameCamera;

    /// <summary>The tray's place at start: its right limit and its fixed height.</summary>
    [NotSaved]
    public float startPosX;

    [NotSaved]
    public float startPosY;

    /// <summary>The tray's left limit, which the manager sets.</summary>
    [NotSaved]
    public float endPosX;

    [NotSaved]
    public Vector3 screenPoint;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public bool isCanDrag = true;

    private RarovArorManager? manager;

    public void OnColliderDown()
    {
        if (jellyGameCamera is not { } camera)
            return;
        screenPoint = camera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - FingerInWorld(camera);
    }

    public void OnColliderDrag()
    {
        if (!isCanDrag || jellyGameCamera is not { } camera)
            return;
        var place = FingerInWorld(camera) + offset;
        Transform.Position = new Vector3(Within(place.X), startPosY, place.Z);
    }

    /// <summary>
    /// An x between the left limit and the start, the start winning: a tray that shows every piece has its left limit
    /// right of its start, and stays at its start rather than jumping to that limit.
    /// </summary>
    public float Within(float x) => MathF.Min(MathF.Max(x, endPosX), startPosX);

    public void OnColliderUp() => manager?.RaiseChangeJellyStartPos();

    /// <summary>The tray takes the level's camera, and follows its left limit as the manager moves it.</summary>
    public void Join(JellyLevel level)
    {
        manager = level.Manager;
        jellyGameCamera = manager.jellyGameCamera;
        manager.ChangeJellyStartPosEvent += FollowLimit;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (startPosX, startPosY) = (Transform.Position.X, Transform.Position.Y);
    }

    protected override void OnDestroy()
    {
        manager?.ChangeJellyStartPosEvent -= FollowLimit;
        base.OnDestroy();
    }

    /// <summary>
    /// After a close-up the left limit may have moved right of the tray: it slides back within it, but never right of
    /// its start, which a tray that shows every piece would otherwise do at a mere touch.
    /// </summary>
    private void FollowLimit()
    {
        float limit = Within(endPosX);
        if (Transform.Position.X < limit)
            Transform
                .MoveTo(new Vector3(limit, startPosY, 0), SettleSeconds)
                .OnComplete(() => manager?.RaiseChangeJellyStartPos());
    }

    private Vector3 FingerInWorld(Camera camera)
    {
        var pointer = Input.MousePosition;
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, screenPoint.Z));
    }
}
