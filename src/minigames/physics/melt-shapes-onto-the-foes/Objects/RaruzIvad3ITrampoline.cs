namespace RaruzIvad3I;

/// <summary>A trampoline, whose bounce is its surface's: it squashes when something on its layers leaves it fast.</summary>
public sealed class RaruzIvad3ITrampoline : Component, IContactExit2D
{
    public const float FastEnough = 1;
    public const float SquashSeconds = 0.1f;

    public static readonly Vector3 Squashed = new(1.1f, 1.2f, 1);

    public Transform? m_Visual;
    public int m_Layers;

    public void OnContactExit(Contact2D contact)
    {
        if (m_Visual is not { } visual || !RaruzIvad3ITags.IsOn(contact.OtherObject, m_Layers))
            return;
        if ((contact.OtherBody?.Velocity.Length() ?? 0) < FastEnough)
            return;
        Tweens.Kill(visual);
        Tweens
            .Sequence()
            .Append(visual.ScaleTo(Squashed, SquashSeconds).WithEase(Ease.OutBounce))
            .Append(visual.ScaleTo(Vector3.One, SquashSeconds));
    }
}
