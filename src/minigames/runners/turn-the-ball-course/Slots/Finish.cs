namespace BallCourse;

/// <summary>The finish marker: once the stack has landed here, the level is won however it ends.</summary>
public sealed class Finish : BaseHit
{
    public Color NormalColor = Color.White;
    public Color HitColor = Color.White;

    public override void onHit() => Recolour(Owner, HitColor);
}
