using System.Collections;

namespace Krin.Script;

/// <summary>Moves its object to a point on the real-time clock, with a height taken from a curve.</summary>
[Patchable]
public class SimpleMove : Component
{
    /// <summary>The height above the start, over seconds.</summary>
    public Curve heightCurve = new();

    private Routine? _moveCoroutine;

    /// <summary>A move that is under way is given up without its callback.</summary>
    public void MoveTo(Vector3 pos, float fTime, Action? callBack)
    {
        StopRoutine(_moveCoroutine);
        _moveCoroutine = StartRoutine(Move(pos, fTime, callBack));
    }

    public IEnumerator Move(Vector3 pos, float fTime, Action? callBack)
    {
        var (startTime, start) = (Time.RealElapsed, Transform.Position);
        while (true)
        {
            float elapsed = (float)(Time.RealElapsed - startTime);
            Transform.Position = Vector3.Lerp(start, pos, elapsed < fTime ? elapsed / fTime : 1);
            pos.Y = start.Y + heightCurve.Evaluate(elapsed);
            if (elapsed >= fTime)
                break;
            yield return null;
        }
        callBack?.Invoke();
    }
}
