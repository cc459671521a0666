namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// Keeps the boss's life bar on the screen: it rides above the model, and when the boss stands so close to the camera
/// that the bar would leave the top of the view, it is drawn lower, at the top of the view, over the boss.
/// </summary>
public sealed class HoleBarInView<TGame> : Component
    where TGame : IHoleGame
{
    /// <summary>The highest the bar's centre may stand, as a share of the view's height from the bottom.</summary>
    public const float Highest = 0.86f;

    private Vector3 rest;

    protected override void OnCreate() => rest = Transform.LocalPosition;

    protected override void OnLateFrame()
    {
        Transform.LocalPosition = rest;
        if (HoleRegistry<TGame>.Getinstance.cameraChange?._camera is not { } camera)
            return;
        var seen = camera.WorldToViewportPoint(Transform.Position);
        if (seen.Z <= 0 || seen.Y <= Highest)
            return;
        Transform.Position = camera.ViewportToWorldPoint(seen with { Y = Highest });
    }
}
