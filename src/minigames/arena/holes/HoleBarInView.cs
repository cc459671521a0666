namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// Keeps the boss's life bar on the screen: it rides above the model, and when the boss stands so close to the camera
/// that the bar would reach the top of the view, it is drawn lower, with its top edge under the pause button in the
/// corner, and a little nearer the camera than the boss, at the same size on the screen, so that his head does not hide
/// it.
/// </summary>
public sealed class HoleBarInView<TGame> : Component
    where TGame : IHoleGame
{
    /// <summary>
    /// The highest the bar's top edge may stand, as a share of the view's height from the bottom: a close boss's bar is
    /// as wide as the pause button is far from the middle, so it must pass below it.
    /// </summary>
    public const float Highest = 0.85f;

    /// <summary>How much nearer the camera than its place above the boss a lowered bar is drawn.</summary>
    public const float InFront = 0.2f;

    private Vector3 rest;
    private Vector3 restScale;

    protected override void OnCreate() => (rest, restScale) = (Transform.LocalPosition, Transform.LocalScale);

    protected override void OnLateFrame()
    {
        (Transform.LocalPosition, Transform.LocalScale) = (rest, restScale);
        if (HoleRegistry<TGame>.Of(this).cameraChange?._camera is not { } camera)
            return;
        var seen = camera.WorldToViewportPoint(Transform.Position);
        if (seen.Z <= 0)
            return;
        // Drawn at the same size on the screen wherever it stands, the bar keeps the height above its centre.
        var above = Transform is LayoutRect rect
            ? rect.WorldCorners.Max(corner => camera.WorldToViewportPoint(corner).Y) - seen.Y
            : 0;
        if (seen.Y + above <= Highest)
            return;
        var depth = MathF.Max(2 * camera.NearClip, seen.Z - InFront);
        Transform.Position = camera.ViewportToWorldPoint(new Vector3(seen.X, Highest - above, depth));
        Transform.LocalScale = restScale * (depth / seen.Z);
    }
}
