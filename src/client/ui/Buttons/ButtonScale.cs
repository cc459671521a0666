using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Springs its object to another scale while it is pressed.</summary>
[Patchable]
public class ButtonScale : Component, IPointerDown, IPointerUp
{
    public bool _enable = true;
    public Vector3 down = new(1.05f);
    public float duration = 0.2f;
    public Vector3 originScale = Vector3.One;

    private Tween? running;

    /// <summary>Takes the present scale as the resting one, and a multiple of it as the pressed one.</summary>
    public void SetScaleRate(float scaleRate) =>
        (originScale, down) = (Transform.LocalScale, Transform.LocalScale * scaleRate);

    public void OnPointerDown(PointerEvent pointer) => SpringTo(down);

    public void OnPointerUp(PointerEvent pointer) => SpringTo(originScale);

    protected override void OnDisable()
    {
        running?.Kill();
        if (_enable)
            Transform.LocalScale = originScale;
    }

    private void SpringTo(Vector3 scale)
    {
        if (!_enable)
            return;
        running?.Kill();
        running = Transform.ScaleTo(scale, duration).WithEase(Ease.OutBack);
    }
}
