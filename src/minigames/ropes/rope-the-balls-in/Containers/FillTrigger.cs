/*
 * Counts balls entering the cup, returns each one to the ball factory and redraws the fill and the
 * text. When the count reaches Required, Win marks the level won at once, but reports it to the
 * manager only after ReportDelay, through a tween that OnDestroy kills. m_isOver keeps later balls
 * from winning again, although they still raise the count.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// The cup: counts the balls that fall in against the level's number, fills up, and wins the level 2 s after the
/// ball that reaches the number. Once it has its number nothing else can lose the level.
/// </summary>
public sealed class FillTrigger : Component, ITriggerEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public const string FillAmount = "_FillAmount";
    private const float ReportDelay = 2;

    public MeshRenderer? meshRenderer;
    public Text3D? numTxt;

    /// <summary>The fill's picture, scaled upward from its foot as the cup fills.</summary>
    public Transform? fillTran;

    [NotSaved]
    public int m_count;

    [NotSaved]
    public bool m_isOver;

    [NotSaved]
    public ParticleEmitter? m_winStarParticleSystem;

    [NotSaved]
    public Vector3 m_origineRot;

    [NotSaved]
    public Tween? m_tween;

    [NotSaved]
    public bool m_isAction;

    /// <summary>
    /// Falls back to 1 without a game, which also keeps the division in Show defined.
    /// </summary>
    private int Required => game?.Manager.curLevelTargetNum ?? 1;

    protected override void OnFirstFrame()
    {
        m_winStarParticleSystem = Scenes.Find("StarParticles")?.GetComponent<ParticleEmitter>();
        MainCtxEvtManager.AddEvtListener(MainEventDefine.GAME_RESULT_EVENT, FailCallback);
        m_origineRot = Transform.Parent?.LocalEulerAngles ?? Vector3.Zero;
        Show();
    }

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.GAME_RESULT_EVENT, FailCallback);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        // The name must match exactly here, whereas the container trigger accepts any name that
        // contains it.
        if (other.Transform.Name != BallFac.BallName)
            return;
        game?.Sounds?.PlayAudio(SoundMgr.Caught);
        game?.Balls?.ReleaseBall(other.Owner);
        m_count++;
        Show();
        if (m_count >= Required && !m_isOver)
            Win();
    }

    public void FailCallback(object argument) { }

    public void ShakeBucket() { }

    public void PlayFailFx() { }

    public IEnumerator BucketShake(float duration, float magnitude, float timeSeconds)
    {
        // timeSeconds acts as the number of swings: a duration of 1 with 5 swings gives a period
        // of 0.2. At t = 0.05 the sine peaks at 1 and the fade leaves 0.95 of the magnitude.
        float period = duration / timeSeconds;
        for (float t = 0; t < duration; t += Time.Delta)
        {
            float angle = MathF.Sin(2 * MathF.PI * (t % period) / period) * magnitude * (1 - t / duration);
            Transform.Parent?.LocalEulerAngles = m_origineRot with { Z = m_origineRot.Z + angle };
            yield return null;
        }
        // Puts back the exact starting rotation, since the last frame rarely lands on a zero
        // angle.
        Transform.Parent?.LocalEulerAngles = m_origineRot;
        m_isAction = false;
    }

    private void Win()
    {
        // If the level has already ended, or there is no game, nothing is won and m_isOver stays
        // false.
        if (game is not { IsOver: false })
            return;
        m_isOver = true;
        m_winStarParticleSystem?.Stop();
        m_winStarParticleSystem?.Play();
        game?.Sounds?.PlayAudio(SoundMgr.Won);
        game?.Level?.MarkWon();
        m_tween = Tweens.After(
            ReportDelay,
            () =>
            {
                if (game?.Manager is { } manager)
                {
                    manager.isAgain = true;
                    manager.ReportWin();
                }
            },
            unscaled: false
        );
    }

    private void Show()
    {
        // The material receives the raw ratio, while the picture's height stops at 1: 50 balls of
        // 40 give 1.25 and 1.
        float fill = (float)m_count / Required;
        meshRenderer?.Material.SetFloat(FillAmount, fill);
        fillTran?.LocalScale = new Vector3(1, Math.Min(fill, 1), 1);
        numTxt?.Text = $"{m_count}/{Required}";
    }
}
