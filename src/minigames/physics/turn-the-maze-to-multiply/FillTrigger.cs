namespace AzMultiMaze;

/// <summary>
/// The bucket: counts the balls that fall in against the level's goal, shakes and sparkles at each, and decides the
/// level: full wins; every ball left lying in it, or none left at all, loses. Past its capacity the oldest ball in
/// it goes back to the pool while the count goes on.
/// </summary>
public sealed class FillTrigger : SoleComponent<FillTrigger>, ITriggerEnter
{
    private const float ReportSeconds = 2;

    public int fillNum = 40;
    public Text3D? numTxt;
    public SceneObject? bucketBody;
    public ParticleEmitter? sparkle;
    public ParticleEmitter? smoke;
    public float WaveDurTime = 0.5f;
    public float WaveRangeValue = 4;
    public int WaveTimes = 2;

    private readonly List<BallTrigger> m_ballList = [];
    private int m_count;
    private bool m_isOver;
    private bool m_isAction;
    private Vector3 m_origineRot;

    public int Count => m_count;

    protected override void OnFirstFrame()
    {
        m_origineRot = bucketBody?.Transform.LocalEulerAngles ?? Vector3.Zero;
        ShowCount();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (BallTrigger.Of(other) is not { } ball || BallFac.Instance is not { } factory)
            return;
        if (!m_ballList.Contains(ball))
        {
            m_ballList.Add(ball);
            m_count++;
            ShowCount();
            if (m_count >= Goal && !m_isOver)
                Win();
            TestLoss(factory);
        }
        if (m_ballList.Count > fillNum)
            RemoveOldest(factory);
        ShakeBucket();
        sparkle?.Restart();
        GameMgr.Instance?.Effects.Play(GameMgr.Instance.arriveSound);
    }

    /// <summary>Lost when the bucket holds every live ball without the goal, or no ball is left.</summary>
    public void TestLoss(BallFac factory)
    {
        if (m_isOver || m_count >= Goal)
            return;
        var live = factory.ballList.Count;
        if (live == 0 || m_ballList.Count == live)
        {
            m_isOver = true;
            smoke?.Restart();
            GameMgr.Instance?.Effects.Play(GameMgr.Instance.failSound);
            GameMgr.Instance?.ReportAfter(ReportSeconds, won: false);
        }
    }

    private int Goal => GameMgr.Instance?.curLevelTargetNum ?? int.MaxValue;

    private void Win()
    {
        m_isOver = true;
        MazeRotateCtrl.Instance?.PlaySuccessFx();
        GameMgr.Instance?.ReportAfter(ReportSeconds, won: true);
    }

    private void RemoveOldest(BallFac factory)
    {
        var oldest = m_ballList[0];
        m_ballList.RemoveAt(0);
        factory.HideBall(oldest);
    }

    private void ShowCount() => numTxt?.Text = $"{m_count}/{Goal}";

    private void ShakeBucket()
    {
        if (m_isAction || bucketBody is null)
            return;
        m_isAction = true;
        bucketBody.Transform.LocalEulerAngles = m_origineRot;
        StartRoutine(BucketShake(WaveDurTime, WaveRangeValue, WaveTimes));
    }

    private IEnumerator BucketShake(float duration, float amplitude, int waves)
    {
        var period = duration / waves;
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            var swing = MathF.Sin(t % period / period * MathF.Tau) * amplitude * (1 - t / duration);
            bucketBody!.Transform.LocalEulerAngles = m_origineRot with { Z = m_origineRot.Z + swing };
            yield return null;
        }
        bucketBody!.Transform.LocalEulerAngles = m_origineRot;
        m_isAction = false;
    }
}
