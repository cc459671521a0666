namespace ZovoDeruzir;

/// <summary>A shot that flies on through as many opponents as it is given, hurting each once.</summary>
public sealed class PenetratingBullet : BaseBullet
{
    /// <summary>Each box it passes through shows where it was pierced.</summary>
    protected override void Hit(IHittable opponent)
    {
        Fx.Play(this, Fx.PassThrough, opponent.Position, Fx.PassThroughSeconds);
        base.Hit(opponent);
    }
}
