namespace RaruzIvad3I;

/// <summary>An enemy, to be crushed: a big enough shape landing on it, or a killer touching it, kills it; leaving the view loses the level.</summary>
public sealed class RaruzIvad3IEnemy : RaruzIvad3ICharacter
{
    public const float LowestHit = 0.2f;
    public const float LeastSize = 0.6f;
    public const float BigSize = 0.7f;
    public const float HighHit = 1.2f;
    public const float ViewMargin = 0.04f;

    public Camera? m_camera;

    protected override void OnFirstFrame()
    {
        Manager?.AddEnemy();
        base.OnFirstFrame();
        m_camera = Manager?.m_Camera;
    }

    protected override void OnFrame()
    {
        if (isDead || (m_camera ?? Camera.Main) is not { } camera)
            return;
        var view = camera.WorldToViewportPoint(Transform.Position);
        bool inView = view.Z > 0 && view.Y is >= 0 and <= 1 && view.X is >= -ViewMargin and <= 1 + ViewMargin;
        if (inView)
            return;
        isDead = true;
        Manager?.GameEnd(false, RaruzIvad3IGameManager.EscapeLossDelay, "An enemy got away.");
    }

    public override bool IsCrushedBy(float height, float size)
    {
        bool crushed = height > LowestHit && size > LeastSize && (size > BigSize || height > HighHit);
        if (crushed)
            Log.Info("大小：" + size);
        return crushed;
    }

    protected override void Hit(Vector3 point) => Dead(point);

    /// <summary>Kills the enemy at a point of the world; the two flags change nothing.</summary>
    public void Dead(Vector3 position, bool isMove = false, bool isIgnoreG = false)
    {
        if (isDead)
            return;
        isDead = true;
        Log.Info("击中位置：" + Vector3.Transform(position, Transform.WorldToLocal));
        Log.Info("击中了敌人");
        var audio = this.InScope<RaruzIvad3IAudioManager>();
        audio?.PlayOneShotSE(source, audio.BadGuySE);
        audio?.PlayOneShotSE(source, audio.StoneSE);
        ShowDeath(position, m_BodyRenderers);
        Manager?.KillEnemy();
    }

    /// <summary>For its animations: it stops moving and lets things pass.</summary>
    public void FreezeBody()
    {
        body?.Kind = BodyKind.Static;
        polygon?.IsTrigger = true;
    }
}
