namespace RaruzIvad3I;

/// <summary>A fort that fires a cannon ball along its path every few seconds, for the whole level; in its level running out of shapes is no loss.</summary>
public sealed class RaruzIvad3IFort : Component
{
    public const float ShotEvery = 2.5f;

    /// <summary>The ball inside the fort: what is fired, and where from.</summary>
    public SceneObject? m_CannonBall;

    public Transform[] m_Transforms = [];
    public SceneObject? m_FortParticle;
    public SceneObject? m_BallParticle;
    public float m_ExplodeTime = 1.5f;
    public SceneObject? CloneBall;
    public float m_Time;

    protected override void OnFirstFrame() => this.InScope<RaruzIvad3IGameManager>()?.IsMeltFail = true;

    protected override void OnFrame()
    {
        m_Time += Time.Delta;
        if (m_Time < ShotEvery || m_CannonBall is not { } template)
            return;
        m_Time = 0;
        Fire(template);
    }

    private void Fire(SceneObject template)
    {
        if (CloneBall is not { IsAlive: true })
        {
            CloneBall = template.Instantiate(Transform, keepWorldPose: true);
            CloneBall.GetComponent<RaruzIvad3ICannonBall>()?.SetBurst(m_BallParticle);
        }
        var ball = CloneBall;
        Tweens.Kill(ball.Transform);
        ball.Transform.Position = template.Transform.Position;
        ball.SetActive(true);
        RaruzIvad3ITags.PlayAt(m_FortParticle, m_FortParticle?.Transform.Position ?? Transform.Position);
        Fly(ball);
    }

    /// <summary>Along the path's straight legs, each given its share of the flight time by its length.</summary>
    private void Fly(SceneObject ball)
    {
        var points = m_Transforms.Select(point => point.Position).ToArray();
        if (points.Length == 0)
            return;
        var legs = points.Prepend(ball.Transform.Position).Zip(points).ToArray();
        float total = MathF.Max(legs.Sum(leg => Vector3.Distance(leg.First, leg.Second)), 1e-3f);
        var flight = Tweens.Sequence();
        foreach (var (from, to) in legs)
            flight.Append(ball.Transform.MoveTo(to, m_ExplodeTime * Vector3.Distance(from, to) / total));
        flight.OnComplete(() => Land(ball, points[^1]));
    }

    private void Land(SceneObject ball, Vector3 last)
    {
        if (!ball.IsAlive || !ball.IsActive)
            return;
        ball.SetActive(false);
        RaruzIvad3ITags.PlayAt(m_BallParticle, last);
    }
}
