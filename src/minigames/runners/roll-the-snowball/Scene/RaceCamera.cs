namespace VozaRezi;

/// <summary>Follows the player from behind and above, along the course and a little sideways.</summary>
public sealed class RaceCamera : Component
{
    private const float SideShare = 0.15f;
    private const float Smoothing = 6;

    public Vector3 offset = new(0, 10.5f, -9.5f);

    public void Follow(Vector3 player, float finishZ)
    {
        var target = new Vector3(player.X * SideShare, 0, MathF.Min(player.Z, finishZ)) + offset;
        var t = Math.Clamp(Smoothing * Time.UnscaledDelta, 0, 1);
        Transform.Position = Vector3.Lerp(Transform.Position, target, t);
    }
}
