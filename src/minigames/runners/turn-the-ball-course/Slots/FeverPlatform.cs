namespace BallCourse;

/// <summary>A fever target: a stack that lands on its dot scores a hit; the third hit extends the course.</summary>
public sealed class FeverPlatform : BaseHit
{
    public const int RewardHits = 3;
    public const float DotReach = 0.3f;
    private const float DotDepth = 0.0290999f;
    private const float DotBack = 1.2751f;
    private const float DotTurn = 15;
    private const float DotRay = 1;

    public SpriteRenderer? ObjFeverPoint;
    public Color PonitColor = Color.White;
    public float PonitX;
    public Color NormalColor = Color.White;
    public Color HitColor = Color.White;

    public bool CheckHitPoint(Ball ball)
    {
        int mask = 1 << LayerDefine.LAYER_Fever;
        if (!World3D.Raycast(new Ray(ball.Transform.Position, Vector3.Down), out _, DotRay, mask, true))
            return false;
        ObjFeverPoint?.Color = PonitColor;
        return true;
    }

    /// <summary>Puts the dot across the slot: the farther out, the farther back and the more turned.</summary>
    public void setPoint(float x)
    {
        PonitX = Math.Clamp(PonitX, -DotReach, DotReach);
        if (ObjFeverPoint is null)
            return;
        float t = Math.Abs(x) / DotReach;
        var dot = ObjFeverPoint.Transform;
        dot.LocalPosition = new(x, dot.LocalPosition.Y, t * DotDepth - DotBack);
        dot.LocalEulerAngles = new(0, x > 0 ? -DotTurn * t : DotTurn * t, 0);
    }

    public override void onHit() => Recolour(Owner, HitColor);
}
