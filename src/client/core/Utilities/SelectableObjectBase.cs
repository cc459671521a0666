/*
 * Plays a short scale pulse on a touched object and reports the touch. OnTouched calls
 * onTouchedDown and, if onTouch is set, replaces a running pulse by a new ObjectTouched routine.
 * That routine works from _originScale, taken in OnCreate, restores it at the end and then calls
 * onTouch.
 */
using System.Collections;

namespace Krin.Base;

public delegate void OnTouchHander(int id);

/// <summary>A scene object that swells and shrinks again when touched.</summary>
[Patchable]
public class SelectableObjectBase : Component
{
    private const float PulseSeconds = 0.2f;
    private const float PulseScale = 1.2f;

    /// <summary>Called when the pulse has ended. Without it there is no pulse.</summary>
    public OnTouchHander? onTouch;

    /// <summary>Called at once on every touch.</summary>
    public OnTouchHander? onTouchedDown;

    public int _objectId;
    public Vector3 _originScale = Vector3.One;
    public Routine? _currentCoroutine;

    public int ObjectId
    {
        get => _objectId;
        set => _objectId = value;
    }

    public virtual void OnTouched()
    {
        onTouchedDown?.Invoke(ObjectId);
        if (onTouch is null)
            return;

        // A stopped pulse does not reach its onTouch call, so quick touches give one call, after
        // the last pulse.
        if (_currentCoroutine is not null)
            StopRoutine(_currentCoroutine);
        _currentCoroutine = StartRoutine(ObjectTouched(PulseSeconds, _originScale.X * PulseScale));
    }

    public IEnumerator ObjectTouched(float fTime, float scale)
    {
        Log.Info("0SelectableObject ObjectTouched:" + ObjectId);
        for (var elapsed = Time.Delta; elapsed <= fTime; elapsed += Time.Delta)
        {
            // A triangle over time: with fTime 0.2, elapsed 0.05 gives 0.5, 0.1 gives the peak of
            // 1, and 0.2 gives 0 again.
            var swell = 1 - MathF.Abs(elapsed * 2 / fTime - 1);
            Transform.LocalScale = Vector3.Lerp(_originScale, new Vector3(scale), swell);
            yield return null;
        }

        Transform.LocalScale = _originScale;
        Log.Info("SelectableObject ObjectTouched:" + ObjectId);
        onTouch?.Invoke(ObjectId);
    }

    protected override void OnCreate() => _originScale = Transform.LocalScale;

    protected override void OnDisable() => _currentCoroutine = null;
}
