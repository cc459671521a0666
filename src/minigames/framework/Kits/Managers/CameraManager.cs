namespace DezeveRera.Kits;

/// <summary>The scene's camera, for game code to reach.</summary>
public sealed class CameraManager : Component
{
    /// <summary>The one made last in the opening in play, which holds its place for as long as it is open.</summary>
    public static CameraManager? instance => xq.SoleInstance<CameraManager>.Current;

    public Camera? main;

    protected override void OnCreate() => xq.SoleInstance<CameraManager>.Claim(this, xq.SingletonOptions.Latest);

    protected override void OnDestroy() => xq.SoleInstance<CameraManager>.Release(this, xq.SingletonOptions.Latest);
}
