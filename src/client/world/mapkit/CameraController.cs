using System.Collections;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>Sets, turns and glides the map camera.</summary>
[Patchable]
public class CameraController : Component
{
    public Camera? m_Camera;
    public Routine? m_MoveCoroutine;

    /// <summary>A z of exactly 0 keeps the camera's z.</summary>
    public void SetPosition(float x, float y, float z) =>
        Transform.Position = new Vector3(x, y, z == 0 ? Transform.Position.Z : z);

    public Vector2 GetPosition() => new(Transform.Position.X, Transform.Position.Y);

    public void SetRotate(float x, float y, float z) => Transform.EulerAngles = new Vector3(x, y, z);

    public void MoveTo(float x, float y, float fTime, Action? callBack)
    {
        StopRoutine(m_MoveCoroutine);
        m_MoveCoroutine = StartRoutine(Move(new Vector3(x, y, Transform.Position.Z), fTime, callBack));
    }

    /// <summary>The glide, on real time, so that it moves at the same pace whatever the game's time scale.</summary>
    public IEnumerator Move(Vector3 pos, float fTime, Action? callBack)
    {
        float begun = Time.RealElapsed;
        var start = Transform.Position;
        while (true)
        {
            float elapsed = Time.RealElapsed - begun;
            float t = fTime > 0 ? Math.Clamp(elapsed / fTime, 0, 1) : 1;
            Transform.Position = start + (pos - start) * t;
            if (elapsed >= fTime)
            {
                callBack?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    protected override void OnCreate() => m_Camera = Owner.GetComponent<Camera>();
}
