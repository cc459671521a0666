namespace CardLanes;

/// <summary>
/// A fighter of either side. It looks for the nearest living enemy every frame, walks at it, stops when something
/// stands in its way, attacks when its target is in reach, and rams the nearest enemy tower when no enemy is left.
/// </summary>
public partial class PlayerScr : Component
{
    public const int Soldier = 0;
    public const int Shooter = 1;
    public const int Giant = 2;
    public const int Long = 3;

    public const int Idle = 0;
    public const int Moving = 1;
    public const int Attacking = 2;
    public const int Dead = 3;
    public const int Victorious = 4;

    /// <summary>Damage of a log, an arrow rain or a fireball.</summary>
    public const int SpellDamage = 60;

    private const float UnitsPerSpeed = 10;
    private const float TowerFactor = 0.5f;
    private const float RamDistance = 4.5f;
    private const float RayLift = 0.5f;
    private const int DampFrames = 30;
    private const float SecondsShownDead = 3;
    private const int KillingBlow = 10000;
    private static readonly Vector3 HidingPlace = new(10000, 0, 10000);

    /// <summary>How long before an enemy unit rises in rank its bar says so: time enough to strike it first.</summary>
    public const float RiseWarning = 1.5f;

    /// <summary>
    /// The longest stretch that a unit walks before the others take theirs: a frame of a fast machine. A unit that
    /// walked a whole long frame at once left a comrade standing at its back, whose look ahead then met it and held
    /// the comrade up, so that a crowd strung out on a slow machine and marched as one on a fast one.
    /// </summary>
    public const float LongestMarch = 1f / 60;

    /// <summary>So that a frame of a fast machine, a hair over <see cref="LongestMarch"/>, stays one stretch.</summary>
    private const float MarchSlack = 0.02f;

    public int types;
    public float speeds = 1;
    public float distancss = 8;
    public int attackNum = 3;
    public int hpnum = 10;
    public int hpnumzon = 10;
    public bool isplay = true;
    public int zhuangtai;
    public int dengji;
    public Body? rig;
    public HpBarControl? hpscr;
    public PlayerScr? mubiao;
    public PaoOneScr? paotai;
    public PlayerAniScr? ani;
    public float yanchifloat1;
    public bool yanchi1;
    public float sheju = 5;
    public int jiangeting;
    public List<float> upvec = [];
    public int tashan = 1;
    public int ismaternum = -1;
    public float dietime;

    private MyGameManager? Game => this.Battle();

    protected CapsuleCollider? Capsule => Owner.GetComponent<CapsuleCollider>();

    protected override void OnCreate()
    {
        upvec = [];
        zhuangtai = Idle;
        rig = Owner.GetComponent<Body>();
        Capsule?.Enabled = false;
        tashan = 1;
        GetMaters();
    }

    protected override void OnEnable()
    {
        ResetKind();
        this.Battle()?.cjcontrol?.Enlist(this);
    }

    protected override void OnDisable() => this.Battle()?.cjcontrol?.Dismiss(this);

    /// <summary>What every kind puts back when it is taken from its pool.</summary>
    protected virtual void ResetKind() { }

    /// <summary>The kind's numbers from the level table, and the rank-0 state of a fresh pool object.</summary>
    protected void ResetTo(int kind, float block, int towerDamage)
    {
        zhuangtai = Idle;
        types = kind;
        speeds = LevelData.getspeeds[kind];
        distancss = LevelData.getAttackDistance[kind];
        sheju = block;
        tashan = towerDamage;
        Capsule?.Enabled = false;
        Transform.Rotation = Quaternion.Identity;
        dengji = 0;
        SetNumber();
    }

    public virtual void SetNumber() { }

    public virtual void OnAttack(PlayerScr target) { }

    public virtual void GetMaters() { }

    public virtual void ShowMaters(int num) { }

    /// <summary>Brings the unit into the battle.</summary>
    public void Onset()
    {
        dietime = 0;
        upvec = [];
        yanchi1 = false;
        Capsule?.Enabled = true;
        zhuangtai = Moving;
        if (ani != null)
        {
            ani.play = this;
            ani.PlayRun();
        }
        hpscr?.ResetBar();
        ShowMaters(0);
    }

    public void SetDengji(int snum)
    {
        dengji = snum;
        SetNumber();
    }

    public void UpDengji()
    {
        dengji++;
        if (dengji < 3)
            PlaceEffect(Game?.effkongzhi?.GetUpEff().Transform);
        else
            dengji = 2;
        SetNumber();
    }

    /// <summary>Rank-up countdowns of an opponent unit: one or two of them.</summary>
    public void AiUp(List<float> liss)
    {
        if (liss.Count is 1 or 2)
            upvec = [.. liss];
    }

    public void OnStop() => speeds = 0;

    public void OnGoGame() => speeds = LevelData.getspeeds[types];

    public void SubHp(int subhp)
    {
        hpnum -= subhp;
        if (hpnum < 1)
        {
            hpnum = 0;
            OnDie();
        }
        ShowHp();
    }

    public void Beattack() => SubHp(SpellDamage);

    /// <summary>A hit that lands so many seconds later; a second call restarts the countdown.</summary>
    public void YanChiBeattack(float time, int ttp = 0) => (yanchi1, yanchifloat1) = (true, time);

    public void OnAttackNum(PlayerScr? pli) => pli?.SubHp(attackNum);

    /// <summary>The end of an attack: the next one starts at once if the nearest enemy is in reach.</summary>
    public void OnStarMove()
    {
        if (zhuangtai != Attacking)
            return;
        StopBody();
        zhuangtai = Moving;
        GetEnemy();
        IsAttackFlag();
        if (zhuangtai == Moving)
            ani?.PlayRun();
    }

    /// <summary>At least 1 hit point and not idle.</summary>
    public bool GetNoDie() => hpnum >= 1 && zhuangtai != Idle;

    public void Onwin()
    {
        if (zhuangtai == Victorious)
            return;
        zhuangtai = Victorious;
        ani?.PlayWin();
    }

    public void OnHide()
    {
        Transform.Position = HidingPlace;
        Owner.SetActive(false);
    }

    public void ShowHp() => hpscr?.SetBar(hpnum, hpnumzon);

    public void SetTai(int num) => zhuangtai = num;

    public int GetTypes() => types;

    public int GetHP() => hpnum;

    public int GetDengji() => dengji;

    protected override void OnFrame()
    {
        if (this.Battle()?.IsRunning != true)
            return;
        OnMove();
        if (zhuangtai == Dead)
        {
            StopBody();
            dietime += Time.Delta;
            if (dietime > SecondsShownDead)
                OnHide();
        }
        else if (zhuangtai == Attacking)
            StopBody();
        if (yanchi1 && (yanchifloat1 -= Time.Delta) < 0)
        {
            yanchi1 = false;
            SubHp(SpellDamage);
        }
        AiUpDate();
    }

    /// <summary>Into how many stretches the walk of a frame so long is cut, the same for every unit.</summary>
    public static int MarchesIn(float frame) => Math.Max(1, (int)MathF.Ceiling(frame / LongestMarch - MarchSlack));

    private void OnMove()
    {
        if (zhuangtai != Moving)
            return;
        if (++jiangeting > DampFrames)
        {
            jiangeting = 0;
            StopBody();
        }
        March(Time.Delta / MarchesIn(Time.Delta));
    }

    /// <summary>
    /// One stretch of the walk: picks the target, turns to it, and steps, rams, or stops and strikes. The unit keeper
    /// runs every stretch of a long frame but the last, for every unit in turn, before the units' own steps run it.
    /// </summary>
    public void March(float seconds)
    {
        if (zhuangtai != Moving)
            return;
        GetEnemy();
        Vector3 goal;
        float factor = 1;
        if (mubiao != null)
            goal = mubiao.Transform.Position;
        else
        {
            GetPaoTai();
            if (paotai == null)
            {
                Game?.OverGame(isplay ? 1 : 0);
                return;
            }
            (goal, factor) = (paotai.Transform.Position, TowerFactor);
        }
        var direction = Flat(goal - Transform.Position);
        if (direction == Vector3.Zero)
            return;
        direction = Vector3.Normalize(direction);
        Transform.Rotation = Quaternion.LookRotation(direction);
        if (GetIsMove())
        {
            Step(direction * (factor * seconds * speeds * UnitsPerSpeed));
            if (paotai != null && Flat(paotai.Transform.Position - Transform.Position).Length() < RamDistance)
                Ram(paotai);
        }
        else if (paotai != null)
            Step(direction * (seconds * speeds * UnitsPerSpeed));
        else
            IsAttackFlag();
    }

    private void Ram(PaoOneScr tower)
    {
        tower.SubHp(tashan);
        PlaceEffect(Game?.effkongzhi?.GetGongtaEff().Transform);
        SubHp(KillingBlow);
    }

    private void Step(Vector3 by)
    {
        var next = Transform.Position + by;
        Transform.Position = next with { Y = 0 };
    }

    private void GetEnemy()
    {
        mubiao = Game?.cjcontrol?.GetMuBiao(this);
        paotai = null;
    }

    private void GetPaoTai() => paotai = Game?.cjcontrol?.GetTai(this);

    /// <summary>Whether the way ahead is clear for the block distance. Ranged kinds are held up only by enemy units.</summary>
    private bool GetIsMove()
    {
        var ray = new Ray(Transform.Position + new Vector3(0, RayLift, 0), Transform.Forward);
        foreach (var hit in World3D.RaycastAll(ray, sheju))
        {
            if (hit.Collider.Owner == Owner)
                continue;
            if (types is Shooter or Long)
            {
                if (hit.Collider.Owner.GetComponent<PlayerScr>() is { } other && other.isplay != isplay)
                    return false;
            }
            else
                return false;
        }
        return true;
    }

    private void IsAttackFlag()
    {
        if (mubiao == null || Flat(mubiao.Transform.Position - Transform.Position).Length() >= distancss)
            return;
        var toward = Flat(mubiao.Transform.Position - Transform.Position);
        if (toward != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(Vector3.Normalize(toward));
        OnAttack(mubiao);
    }

    /// <summary>An opponent unit counts down to its next rank and calls for reinforcements when it rises.</summary>
    private void AiUpDate()
    {
        if (isplay || zhuangtai == Dead || upvec.Count == 0)
        {
            hpscr?.Warn(false);
            return;
        }
        upvec[0] -= Time.Delta;
        hpscr?.Warn(upvec[0] < RiseWarning);
        if (upvec[0] >= 0)
            return;
        upvec.RemoveAt(0);
        UpDengji();
        List<float> rest = upvec.Count > 0 ? [upvec[0]] : [];
        if (types == Soldier)
            Game?.chanai?.UpMan(dengji, Transform.Position, rest);
        else if (types == Shooter)
            Game?.chanai?.UpShooter(dengji, Transform.Position, rest);
    }

    private void OnDie()
    {
        if (zhuangtai is Dead or Victorious)
            return;
        ShowMaters(1);
        StopBody();
        zhuangtai = Dead;
        Capsule?.Enabled = false;
        ani?.PlayDead();
    }

    /// <summary>Starts an attack the kinds share: the state, the body held still and the attack animation.</summary>
    protected bool BeginAttack(PlayerScr target)
    {
        if (zhuangtai == Attacking)
            return false;
        zhuangtai = Attacking;
        StopBody();
        ani?.PlayAttack(target);
        return true;
    }

    protected void StopBody() => rig?.Velocity = Vector3.Zero;

    protected void PlaceEffect(Transform? effect) => effect?.Position = Transform.Position;

    protected static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };
}
