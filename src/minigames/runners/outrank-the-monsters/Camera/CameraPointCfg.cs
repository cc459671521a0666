namespace ZiDerOdeDare;

/// <summary>Where the camera rig's transitions take the look-at point (on the hero) and the camera (on the rig).</summary>
public static class CameraPointCfg
{
    public const float duration = 1.0f;

    public static readonly Vector3 DefaultPos = new(0, 1, 0);
    public static readonly Vector3 LeftWallPos = new(1, 0.67f, 0);
    public static readonly Vector3 RightWallPos = new(-1, 0.67f, 0);
    public static readonly Vector3 EndingPos = new(0, 1.78f, 1);
    public static readonly Vector3 BossPos = new(0.2f, 2.7f, 1);
    public static readonly Vector3 ResultPos = new(0, 1.25f, 0);

    public static readonly Vector3 CameraEndPos = new(1.5f, 6, -6.5f);
    public static readonly Vector3 CameraBattleBossPos = new(2, 2.2f, -6.5f);
    public static readonly Vector3 CameraResultBossPos = new(0, 4, -8);
}
