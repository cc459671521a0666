namespace VoRevaRodi;

/// <summary>One part of the ghost worm: it shows a recorded part state, sliding to it or placed at once.</summary>
public sealed class WormCopyPart : RuvMono
{
    private const float SlideSeconds = 0.05f;

    public Transform? rotator;
    public SpriteRenderer? render;

    [NotSaved]
    private readonly VisualSlide slide = new();

    public void RenderMoveTo(float x, float y, float delay, float duration) =>
        slide.MoveTo(this, rotator, x, y, null, delay, duration);

    public void Sync(WormPartCopyData data, bool animate)
    {
        rotator?.Rotation = data.rotation;
        render?.Sprite = data.Sprite;
        render?.Transform.LocalPosition = data.faceLocalPostion;
        if (animate)
            RenderMoveTo(data.position.X, data.position.Y, 0, SlideSeconds);
        else
            Transform.Position = data.position;
    }
}
