namespace RudEroRevAr;

/// <summary>
/// One character of a level: the player's archer, an enemy archer, or a melee fighter (whose object is tagged as a
/// block). Archers turn together while the finger drags, each at its own rate, and shoot one arrow along each of
/// their aiming lines; melee fighters neither turn nor shoot.
/// </summary>
public class Player : Component
{
    public const float DeathJudgingDelay = 0.1f;

    /// <summary>The index into the level's starting yaws.</summary>
    public int xuhao;
    public float roatespeed = 1;

    /// <summary>The yaw at the start of the current drag.</summary>
    public float starRnum;
    public bool isplayer;
    public List<ZhuScr> zhuacrarr = [];
    public bool isjinzhan;
    public bool jinzhanbos;

    /// <summary>A melee fighter's strike, shown only while it strikes.</summary>
    public SceneObject? jinzhanbox;
    public bool isdie;
    public bool hideguang;
    public Animator? isani;

    /// <summary>The ring on the floor that marks a character still in play; it goes with the character's death.</summary>
    public SceneObject? ring;

    [NotSaved]
    public List<JianTouMove> jiantou = [];

    public float Yaw => Transform.EulerAngles.Y;

    protected override void OnCreate()
    {
        if (Owner.Tag == ArenaRules.BlockTag)
            isjinzhan = true;
    }

    /// <summary>Takes the index and the level's rate and yaw for it, and makes one arrow per aiming line.</summary>
    public void Init(int num, bool isbos)
    {
        (xuhao, jinzhanbos) = (num, isbos);
        var level = LevelData.Of(this.LevelState()?.leveNum ?? 0);
        if (level is null)
        {
            Log.Error($"人工错误-----配置数据不够--------------：{this.LevelState()?.leveNum}");
            Log.Error($"人工错误-----配置数据不够--------------：{LevelData.dataList.Count}");
        }
        else
            TakeLevel(level);
        starRnum = Yaw;
        RotatePlay(0);
        if (isani != null)
        {
            if (!isplayer)
                Log.Info("這是ai播放戰力動畫");
            isani.Play("stand");
        }
        HideZhankai();
        if (!isjinzhan)
            MakeArrows();
    }

    private void TakeLevel(Levels level)
    {
        if (xuhao != 0)
            roatespeed = level.rtatespeed;
        if (xuhao >= level.dingjiaodu.Count)
        {
            Log.Error($"人工错误-----角色上填的序号不对--------------：{xuhao}");
            Log.Error($"人工错误-----角色上填的序号不对--------------：{level.dingjiaodu.Count}");
        }
        else if (isjinzhan)
            Log.Info("这个是近战角色");
        else
            SetYaw(level.dingjiaodu[xuhao]);
    }

    private void MakeArrows()
    {
        var holder = this.LevelState()?.leveinter;
        var template = isplayer ? holder?.jiantoumo : holder?.jiantoumoai;
        if (template is null)
            return;
        foreach (var _ in zhuacrarr)
        {
            var arrow = template.Instantiate(Transform.Parent);
            arrow.SetActive(false);
            jiantou.Add(arrow.GetComponent<JianTouMove>() ?? arrow.AddComponent<JianTouMove>());
        }
    }

    protected override void OnFrame()
    {
        if (isjinzhan || hideguang)
            return;
        foreach (var line in zhuacrarr)
            line.SheChu();
    }

    public void StartRotate()
    {
        if (!isdie && !isjinzhan)
            starRnum = Yaw;
    }

    public void RotatePlay(float num)
    {
        if (!isdie && !isjinzhan)
            SetYaw(roatespeed * num + starRnum);
    }

    /// <summary>Shoots: each aiming line traces its path at this moment and sends its arrow along it.</summary>
    public void SheJi()
    {
        if (isdie)
            return;
        isani?.Play("attack");
        if (isjinzhan)
            return;
        this.Sounds()?.PlaySoundByType(SoundType.sheji, false, Owner);
        foreach (var line in zhuacrarr)
            line.SheJi();
        for (int j = 0; j < zhuacrarr.Count && j < jiantou.Count; j++)
        {
            var arrow = jiantou[j];
            arrow.Transform.Position = zhuacrarr[j].Transform.Position;
            arrow.Owner.SetActive(true);
            arrow.OnStarMove(zhuacrarr[j].mingzhongd, zhuacrarr[j].vecarr, isplayer);
        }
    }

    public void HideZhu()
    {
        hideguang = true;
        foreach (var line in zhuacrarr)
            line.HideZhu();
    }

    public void ShowZhu()
    {
        if (isdie)
            return;
        hideguang = false;
        foreach (var line in zhuacrarr)
            line.ShowZhu();
    }

    public void Zhankai()
    {
        if (isjinzhan && !isdie)
            jinzhanbox?.SetActive(true);
    }

    public void HideZhankai()
    {
        if (isjinzhan)
            jinzhanbox?.SetActive(false);
    }

    /// <summary>Whose arrow killed this character; none when it died otherwise.</summary>
    [NotSaved]
    public ArrowSource? struckBy;

    /// <summary>Hit by an arrow: remembers whose, then dies as any hit does.</summary>
    public void Beattack(ArrowSource by)
    {
        if (!isdie)
            struckBy = by;
        Beattack();
    }

    /// <summary>Hit: dies, and the level is judged a moment later.</summary>
    public void Beattack()
    {
        if (isdie)
            return;
        isani?.Play("die");
        isdie = true;
        StartRoutine(Routine.After(DeathJudgingDelay, DeadPanduan));
        SoundType sound;
        if (isplayer)
        {
            Log.Error("玩家死亡----------------");
            this.LevelState()?.isplayno = true;
            sound = SoundType.playerdie;
        }
        else
        {
            Log.Info("敌人死亡----------------");
            sound = EnemyDeathSound;
        }
        this.Sounds()?.PlaySoundByType(sound, false, Owner);
        foreach (var collider in GetComponents<Collider>())
            collider.Enabled = false;
        ring?.SetActive(false);
        HideZhu();
        HideZhankai();
    }

    private SoundType EnemyDeathSound =>
        isjinzhan ? (jinzhanbos ? SoundType.jinzhanboss : SoundType.jinzhan)
        : zhuacrarr.Count == 1 ? SoundType.yuancheng
        : SoundType.yuanchengboss;

    public void DeadPanduan() => Eventinterface._instance?.Pandun();

    private void SetYaw(float yaw)
    {
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(angles.X, yaw, angles.Z);
    }
}
