using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// A big ball that the loop encloses: passed through by the loop until the squeeze begins, then, when enclosed, grown
/// and burst into its share of the level's balls, at most <see cref="m_everyNum"/> a frame.
/// </summary>
public sealed class BigBallCtrl : Component, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    private static readonly Color Warning = new(1, 0.1f, 0.1f);

    public float bigScale = 5;
    public float bigTime = 0.5f;
    public int bornBallNum;
    public float colliderScale = 0.25f;
    public bool isNeedExplode;
    public int m_everyNum = 20;

    [NotSaved]
    public CircleCollider2D? m_circleCollider2D;

    [NotSaved]
    public MeshRenderer? m_meshRenderer;

    [NotSaved]
    public Color m_initColor = Color.White;

    [NotSaved]
    public int m_count;

    [NotSaved]
    public bool m_isBorn;

    private readonly List<Tween> tweens = [];

    protected override void OnEnable()
    {
        m_circleCollider2D = Owner.GetComponent<CircleCollider2D>();
        m_meshRenderer = Owner.GetComponentInChildren<MeshRenderer>();
        m_circleCollider2D?.Enabled = false;
        if (m_meshRenderer?.SharedMaterial is { } material)
            m_initColor = material.Color;
        MainCtxEvtManager.AddEvtListener(MainEventDefine.BIG_BALL_EXPLODE, BigBallExplode);
    }

    protected override void OnDisable() =>
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.BIG_BALL_EXPLODE, BigBallExplode);

    protected override void OnDestroy() => tweens.ForEach(tween => tween.Kill());

    /// <summary>The loop is in place: the ball now holds the loop out.</summary>
    public void SetColliderStatus() => m_circleCollider2D?.Enabled = true;

    /// <summary>Blinks red: the loop left this ball outside.</summary>
    public void SetFailTip()
    {
        Tint(Warning);
        tweens.Add(Tweens.After(0.25f, () => Tint(m_initColor), unscaled: false));
        tweens.Add(Tweens.After(0.5f, () => Tint(Warning), unscaled: false));
        tweens.Add(Tweens.After(0.75f, () => Tint(m_initColor), unscaled: false));
    }

    public void BigBallExplode()
    {
        if (!isNeedExplode)
            return;
        m_circleCollider2D?.Radius = colliderScale;
        tweens.Add(Transform.ScaleTo(Vector3.One * bigScale, bigTime).OnComplete(() => m_isBorn = true));
    }

    protected override void OnFrame()
    {
        if (!m_isBorn)
            return;
        int count = Math.Min(m_everyNum, bornBallNum - m_count);
        game?.Balls?.BigBallBornBall(count, Transform.Position);
        m_count += count;
        if (m_count < bornBallNum)
            return;
        m_isBorn = false;
        Owner.SetActive(false);
        MainCtxEvtManager.PubEvt(MainEventDefine.TEAR_ROPE_EVENT);
        game?.Sounds?.PlayAudio(SoundMgr.BigBallEmpty);
    }

    private void Tint(Color color)
    {
        if (m_meshRenderer is not null)
            m_meshRenderer.Material.Color = color;
    }
}
