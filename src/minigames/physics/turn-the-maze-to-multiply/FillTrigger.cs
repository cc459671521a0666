namespace AzMultiMaze;

/// <summary>
/// The bucket: counts the balls that fall in against the level's goal, shakes and sparkles at each, and decides the
/// level: full wins; every ball left lying in it, or none left at all, loses. Past its capacity the destroy zone
/// sends its oldest ball back to the pool while the count goes on.
/// </summary>
public sealed class FillTrigger : SoleComponent<FillTrigger>, ITriggerEnter, IMazePart
{
    public const string ArrivalFxName = "bucketfx";
    public const string FailFxName = "fx_grenade_explosive_smoke_01";
    private const float ReportSeconds = 2;
    private const float FxHeight = 0.8f;
    private const float ArrivalFxScale = 0.7f;

    public int fillNum = 40;
    public Text3D? numTxt;
    public SceneObject? bucketBody;
    public float WaveDurTime = 0.5f;
    public float WaveRangeValue = 4;
    public int WaveTimes = 2;

    private readonly List<BallTrigger> m_ballList = [];
    private SceneObject? m_fx;
    private int m_count;
    private bool m_isOver;
    private bool m_isAction;
    private Vector3 m_origineRot;

    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    public int Count => m_count;

    public bool IsOver => m_isOver;

    protected override void OnFirstFrame()
    {
        m_origineRot = bucketBody?.Transform.LocalEulerAngles ?? Vector3.Zero;
        numTxt?.FontSize = play?.Manager.counterTxtFontSize ?? numTxt.FontSize;
        play?.Events.AddEvtListener(MainEventDefine.REMOVE_BALL_EVENT, RemoveBall);
        play?.Events.AddEvtListener(MainEventDefine.GAME_RESUT_EVENT, FailCallback);
        ShowCount();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        play?.Events.RemoveEvtListener(MainEventDefine.REMOVE_BALL_EVENT, RemoveBall);
        play?.Events.RemoveEvtListener(MainEventDefine.GAME_RESUT_EVENT, FailCallback);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (BallTrigger.Of(other) is not { } ball || play?.Balls is not { } factory)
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
            play?.Events.PubEvt(MainEventDefine.DESTROY_BALL_EVENT);
        ShakeBucket();
        PlayArrivalFx();
    }

    /// <summary>Lost when the bucket holds every live ball without the goal, or no ball is left.</summary>
    public void TestLoss(BallFac factory)
    {
        if (m_isOver || m_count >= Goal)
            return;
        var live = factory.ballList.Count;
        if (live > 0 && m_ballList.Count < live)
            return;
        m_isOver = true;
        play?.Events.PubEvt(MainEventDefine.GAME_RESUT_EVENT, MainEventDefine.Lost);
        play?.Manager.ReportAfter(ReportSeconds, won: false, LossReason(m_count, Goal));
    }

    /// <summary>What the loss panel says: how far the bucket got, and that no ball is left to fill it.</summary>
    public static string LossReason(int inBucket, int goal) =>
        inBucket == 0
            ? "Every ball rolled out of the maze: none reached the bucket."
            : $"Only {inBucket} of the {goal} balls reached the bucket, and none is left to roll in.";

    private int Goal => play?.Manager.curLevelTargetNum ?? int.MaxValue;

    private void Win()
    {
        m_isOver = true;
        play?.Events.PubEvt(MainEventDefine.GAME_RESUT_EVENT, MainEventDefine.Won);
        play?.Manager.ReportAfter(ReportSeconds, won: true);
    }

    /// <summary>A ball gone out of play from the bucket: it lies in it no more, and no more waits to be hidden.</summary>
    public void Forget(BallTrigger ball)
    {
        m_ballList.Remove(ball);
        GetComponent<DestroyTrigger>()?.Forget(ball);
    }

    private void RemoveBall(object? value)
    {
        if (value is SceneObject item && item.GetComponent<BallTrigger>() is { } ball)
            m_ballList.Remove(ball);
    }

    private void FailCallback(object? value)
    {
        if (value is MainEventDefine.Lost)
            PlayFailFx();
    }

    /// <summary>The smoke at the bucket; it stays the bucket's effect, replayed at later arrivals.</summary>
    private void PlayFailFx()
    {
        if (play?.Manager is not { } manager || bucketBody is null)
            return;
        manager.ShowEffect(
            FailFxName,
            manager.failFxPrefab,
            bucketBody.Transform,
            effect =>
            {
                Replace(effect, 1);
                manager.Sound.PlayAudio(SoundMgr.Fail);
            }
        );
    }

    private void PlayArrivalFx()
    {
        if (m_fx is { IsAlive: true } shown)
        {
            shown.SetActive(false);
            shown.SetActive(true);
            foreach (var emitter in shown.GetComponentsInChildren<ParticleEmitter>())
                emitter.Restart();
            return;
        }
        if (play?.Manager is { } manager && bucketBody is not null)
            manager.ShowEffect(
                ArrivalFxName,
                manager.bucketFxPrefab,
                bucketBody.Transform,
                effect => Replace(effect, ArrivalFxScale)
            );
    }

    private void Replace(SceneObject effect, float scale)
    {
        if (m_fx is { IsAlive: true } old && old != effect)
            old.Destroy();
        m_fx = effect;
        effect.Transform.LocalPosition = new Vector3(0, FxHeight, 0);
        effect.Transform.LocalScale = Vector3.One * scale;
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>())
            emitter.Restart();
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

/// <summary>Where the bucket's balls gather: at the bucket's word, its oldest ball goes back to the pool, still counted.</summary>
public sealed class DestroyTrigger : Component, ITriggerEnter, IMazePart
{
    private readonly List<BallTrigger> m_ballList = [];

    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    protected override void OnFirstFrame() =>
        play?.Events.AddEvtListener(MainEventDefine.DESTROY_BALL_EVENT, DestroyBall);

    protected override void OnDestroy() =>
        play?.Events.RemoveEvtListener(MainEventDefine.DESTROY_BALL_EVENT, DestroyBall);

    public void OnTriggerEnter(Collider other)
    {
        if (BallTrigger.Of(other) is { } ball && !m_ballList.Contains(ball))
            m_ballList.Add(ball);
    }

    public void Forget(BallTrigger ball) => m_ballList.Remove(ball);

    private void DestroyBall(object? value)
    {
        if (m_ballList.Count == 0)
            return;
        var oldest = m_ballList[0];
        m_ballList.RemoveAt(0);
        play?.Balls.HideBall(oldest);
        play?.Events.PubEvt(MainEventDefine.REMOVE_BALL_EVENT, oldest.Owner);
    }
}
