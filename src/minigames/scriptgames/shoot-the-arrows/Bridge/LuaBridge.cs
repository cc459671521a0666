/*
 * Gives scripts a flat set of calls for changing scene objects, starting float tweens and shaking
 * the phone or camera. The transform setters keep no state: single-axis versions read the current
 * vector, replace one component and write the whole vector back, while full versions overwrite all
 * components without reading. Overloads that take a SceneObject forward to the Transform version,
 * so a change of behaviour belongs in the latter. Targets are not checked for null, whereas the
 * shake calls do nothing when no ArrowMgr is found.
 */
namespace xqarrowfly;

/// <summary>
/// Setters that take plain numbers, so that a script moving many objects a frame makes no vector or rotation
/// on its side. A scene object stands for its transform.
/// </summary>
public sealed class LuaBridge : Component
{
    /// <summary>
    /// Activity belongs to the scene object, so here the forwarding runs the other way, from the
    /// transform to its owner.
    /// </summary>
    public void SetActive(Transform target, bool active) => SetActive(target.Owner, active);

    public void SetActive(SceneObject target, bool active)
    {
        // Skipping an unchanged state lets a script call this on every frame without repeating the
        // switch.
        if (target.IsActive != active)
            target.SetActive(active);
    }

    public void SetParent(Transform child, Transform parent) => child.SetParent(parent);

    public void SetParent(SceneObject child, Transform parent) => child.Transform.SetParent(parent);

    public void SetParent(SceneObject child, SceneObject parent) => child.Transform.SetParent(parent.Transform);

    /// <summary>
    /// A scale of (1, 2, 3) with x = 5 becomes (5, 2, 3). Changing several axes this way costs a
    /// read and a write for each, so SetLocalScale is the cheaper call for them.
    /// </summary>
    public void SetLocalScaleX(Transform target, float x) => target.LocalScale = target.LocalScale with { X = x };

    public void SetLocalScaleY(Transform target, float y) => target.LocalScale = target.LocalScale with { Y = y };

    public void SetLocalScaleZ(Transform target, float z) => target.LocalScale = target.LocalScale with { Z = z };

    public void SetLocalScale(Transform target, float x, float y, float z) => target.LocalScale = new(x, y, z);

    public void SetLocalScaleX(SceneObject target, float x) => SetLocalScaleX(target.Transform, x);

    public void SetLocalScaleY(SceneObject target, float y) => SetLocalScaleY(target.Transform, y);

    public void SetLocalScaleZ(SceneObject target, float z) => SetLocalScaleZ(target.Transform, z);

    public void SetLocalScale(SceneObject target, float x, float y, float z) =>
        SetLocalScale(target.Transform, x, y, z);

    /// <summary>
    /// The Position setters work in world space; the LocalPosition ones below are relative to the
    /// parent, so the two agree only where the parent adds no offset, turn or scale.
    /// </summary>
    public void SetPositionX(Transform target, float x) => target.Position = target.Position with { X = x };

    public void SetPositionY(Transform target, float y) => target.Position = target.Position with { Y = y };

    public void SetPositionZ(Transform target, float z) => target.Position = target.Position with { Z = z };

    public void SetPosition(Transform target, float x, float y, float z) => target.Position = new(x, y, z);

    public void SetPositionX(SceneObject target, float x) => SetPositionX(target.Transform, x);

    public void SetPositionY(SceneObject target, float y) => SetPositionY(target.Transform, y);

    public void SetPositionZ(SceneObject target, float z) => SetPositionZ(target.Transform, z);

    public void SetPosition(SceneObject target, float x, float y, float z) => SetPosition(target.Transform, x, y, z);

    public void SetLocalPositionX(Transform target, float x) =>
        target.LocalPosition = target.LocalPosition with { X = x };

    public void SetLocalPositionY(Transform target, float y) =>
        target.LocalPosition = target.LocalPosition with { Y = y };

    public void SetLocalPositionZ(Transform target, float z) =>
        target.LocalPosition = target.LocalPosition with { Z = z };

    public void SetLocalPosition(Transform target, float x, float y, float z) => target.LocalPosition = new(x, y, z);

    public void SetLocalPositionX(SceneObject target, float x) => SetLocalPositionX(target.Transform, x);

    public void SetLocalPositionY(SceneObject target, float y) => SetLocalPositionY(target.Transform, y);

    public void SetLocalPositionZ(SceneObject target, float z) => SetLocalPositionZ(target.Transform, z);

    public void SetLocalPosition(SceneObject target, float x, float y, float z) =>
        SetLocalPosition(target.Transform, x, y, z);

    /// <summary>
    /// The two components not named are read back from the transform's current angles, so the
    /// result depends on the rotation at the time of the call.
    /// </summary>
    public void SetEulerAnglesX(Transform target, float x) => target.EulerAngles = target.EulerAngles with { X = x };

    public void SetEulerAnglesY(Transform target, float y) => target.EulerAngles = target.EulerAngles with { Y = y };

    public void SetEulerAnglesZ(Transform target, float z) => target.EulerAngles = target.EulerAngles with { Z = z };

    /// <summary>
    /// Replacing all three angles at once avoids that read, and the outcome does not depend on the
    /// earlier rotation.
    /// </summary>
    public void SetEulerAngles(Transform target, float x, float y, float z) => target.EulerAngles = new(x, y, z);

    public void SetEulerAnglesX(SceneObject target, float x) => SetEulerAnglesX(target.Transform, x);

    public void SetEulerAnglesY(SceneObject target, float y) => SetEulerAnglesY(target.Transform, y);

    public void SetEulerAnglesZ(SceneObject target, float z) => SetEulerAnglesZ(target.Transform, z);

    public void SetEulerAngles(SceneObject target, float x, float y, float z) =>
        SetEulerAngles(target.Transform, x, y, z);

    /// <summary>
    /// These angles are relative to the parent, so turning the parent still turns the target.
    /// </summary>
    public void SetLocalEulerAnglesX(Transform target, float x) =>
        target.LocalEulerAngles = target.LocalEulerAngles with { X = x };

    public void SetLocalEulerAnglesY(Transform target, float y) =>
        target.LocalEulerAngles = target.LocalEulerAngles with { Y = y };

    public void SetLocalEulerAnglesZ(Transform target, float z) =>
        target.LocalEulerAngles = target.LocalEulerAngles with { Z = z };

    public void SetLocalEulerAngles(Transform target, float x, float y, float z) =>
        target.LocalEulerAngles = new(x, y, z);

    public void SetLocalEulerAnglesX(SceneObject target, float x) => SetLocalEulerAnglesX(target.Transform, x);

    public void SetLocalEulerAnglesY(SceneObject target, float y) => SetLocalEulerAnglesY(target.Transform, y);

    public void SetLocalEulerAnglesZ(SceneObject target, float z) => SetLocalEulerAnglesZ(target.Transform, z);

    public void SetLocalEulerAngles(SceneObject target, float x, float y, float z) =>
        SetLocalEulerAngles(target.Transform, x, y, z);

    /// <summary>
    /// Takes the four components of a quaternion, not angles: (0, 0, 0, 1) means no rotation. The
    /// values are passed on as given, without being normalised here, so the caller has to supply a
    /// unit quaternion.
    /// </summary>
    public void SetRotation(Transform target, float x, float y, float z, float w) => target.Rotation = new(x, y, z, w);

    public void SetLocalRotation(Transform target, float x, float y, float z, float w) =>
        target.LocalRotation = new(x, y, z, w);

    /// <summary>A float tween that always starts from the start value and reports each value it reaches.</summary>
    public Tween SetTweenTo(
        float startValue,
        float endValue,
        float duration,
        Action<float>? onUpdate,
        Action? onComplete
    )
    {
        float curValue = 0;
        // The getter returns startValue and not curValue, so the tween's origin does not depend on
        // values already reported. From 2 to 10, for example, the getter answers 2 whenever it is
        // asked.
        return Tweens
            .To(
                () => startValue,
                value =>
                {
                    // The captured variable holds the latest value just long enough to pass it on;
                    // without an onUpdate the tween still runs and completes.
                    curValue = value;
                    onUpdate?.Invoke(curValue);
                },
                endValue,
                duration
            )
            .OnComplete(onComplete);
    }

    /// <summary>
    /// The manager is looked up anew on each call, so the bridge holds no reference that could go
    /// stale.
    /// </summary>
    public void ArrowShakePhone() => ArrowMgr.Of(this)?.ArrowShakePhone();

    public void ArrowShakeCamera(float strength) => ArrowMgr.Of(this)?.ArrowShakeCamera(strength);

    public void ArrowShakeCameraByRotation(float strength) => ArrowMgr.Of(this)?.ArrowShakeCameraByRotation(strength);
}
