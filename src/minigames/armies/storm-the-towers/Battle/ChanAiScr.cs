/*
 * Drives the opponent through two linked loops. StarChuAI schedules ShengAI, which takes the head
 * of shengcheng, spawns a row or queues spells in jinengka, then schedules itself again until the
 * game is over. Queued spells set isflag, which lets OnFrame count istime down and call ChanKa;
 * that picks a target, and Aim places a marker whose effect a delayed ChuWood, ChuShooter or
 * ChuFireBall releases. UpMan and UpShooter stand apart from both loops and add units when called.
 * The chosen spell is shared through linty, so it must be set before targeting or aiming.
 */
namespace CardLanes;

/// <summary>
/// The scripted opponent: it runs the level's wave list on a timer, spawns rows of units at its spawn point, casts
/// its spell cards at the player's units and sends reinforcements when its soldiers and shooters rise in rank.
/// </summary>
public sealed class ChanAiScr : Component
{
    public const int Log = 4;
    public const int Arrows = 5;
    public const int Fireball = 6;

    /// <summary>
    /// istime falls by this much per unit of Time.Delta, so a BetweenAttempts of 1.2 lasts 1.2 /
    /// 0.4 = 3 units, not 1.2.
    /// </summary>
    private const float Decay = 0.4f;
    private const float BetweenAttempts = 1.2f;
    private const float Release = 0.4f;
    private const float Unlock = 0.5f;
    /// <summary>
    /// A long unit or giant counts as damaged at this hpnum or below.
    /// </summary>
    private const int DamagedAt = 99;
    /// <summary>
    /// With fewer living player units than this, and no damaged long unit or giant, no spell is
    /// cast.
    /// </summary>
    private const int Crowd = 5;
    private const float MarkerHeight = 1.5f;
    private const float FireStart = 100;
    private const float TargetsDepth = -30;
    private const int Targets = 5;

    public List<Leveldatas> shengcheng = [];
    public List<float> linflo = [];
    public List<int> jinengka = [];
    public bool isflag;
    public float istime;
    public bool upman;
    public bool upshooter;
    public int linty;
    public WoodScr? woodeff;
    public Transform? quan;

    private MyGameManager? Game => this.Battle();
    private CjControle? Units => Game?.cjcontrol;
    private EffControl? Effects => Game?.effkongzhi;
    /// <summary>
    /// Looked up as the first child on each use, so spawning depends on the marker object staying
    /// at index 0.
    /// </summary>
    private Transform? Cursor => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnCreate()
    {
        Game?.chanai = this;
        jinengka = [];
        // A new list, because ShengAI removes entries as it goes and must not empty the level's
        // own Waves.
        shengcheng = [.. (this.Battle()?.Waves ?? [])];
    }

    public void StarChuAI()
    {
        foreach (var unit in Units?.hongbingArr ?? [])
            unit.OnGoGame();
        // An entry's interval is the wait before that entry, so the first one also delays the
        // start.
        if (shengcheng.Count > 0)
            CallLater(nameof(ShengAI), shengcheng[0].interval_time);
    }

    /// <summary>Five opponent soldiers that stand still, as targets for a tutorial spell.</summary>
    public void AISkillBeattack()
    {
        for (int k = 0; k < Targets; k++)
        {
            var unit = Spawn(PlayerScr.Soldier, new Vector3(RowX(k, 4), 0, TargetsDepth));
            unit?.Onset();
            unit?.isplay = false;
            unit?.SetDengji(0);
            unit?.OnStop();
        }
    }

    /// <summary>Runs the next wave entry and schedules itself after the entry that follows.</summary>
    public void ShengAI()
    {
        // Returning without scheduling ends the chain: no later wave runs unless ShengAI is called
        // again.
        if (Game?.gametype == MyGameManager.Over || shengcheng.Count == 0)
            return;
        var entry = shengcheng[0];
        // A new list for each entry, since AiUp was handed the previous one for rows already
        // spawned.
        linflo = [entry.oneup, entry.twoup];
        if (entry.typess == PlayerScr.Soldier)
            SpawnRow(entry);
        else if (entry.typess == PlayerScr.Shooter)
            ChanTShooter(entry);
        else if (entry.typess == PlayerScr.Giant)
            ChanMaxbing(entry);
        else if (entry.typess == PlayerScr.Long)
            ChanLong(entry);
        else
        {
            // Any kind that is not one of the four units is taken as a spell and queued num times;
            // an entry of Arrows with num 2 adds 5 twice.
            for (int i = 0; i < entry.num; i++)
                jinengka.Add(entry.typess);
            isflag = true;
        }
        shengcheng.RemoveAt(0);
        // The waves repeat from the start once used up, so the opponent does not run dry before
        // the game ends.
        if (shengcheng.Count == 0)
            shengcheng = [.. (this.Battle()?.Waves ?? [])];
        CallLater(nameof(ShengAI), shengcheng[0].interval_time);
    }

    private static float SpacingOf(int kind) =>
        kind switch
        {
            PlayerScr.Giant => 8,
            PlayerScr.Long => 10,
            _ => 4,
        };

    /// <summary>0, +s, -s, +2s, -2s, ...</summary>
    private static float RowX(int k, float spacing) => (k + 1) / 2 * spacing * (k % 2 == 1 ? 1 : -1);

    public void ChanTShooter(Leveldatas entry) => SpawnRow(entry);

    public void ChanMaxbing(Leveldatas entry) => SpawnRow(entry);

    public void ChanLong(Leveldatas entry) => SpawnRow(entry);

    /// <summary>A row of the entry's kind at the spawn point, spaced by the kind's width.</summary>
    private void SpawnRow(Leveldatas entry)
    {
        // Three giants, spaced 8 apart, stand at x = 0, 8 and -8, so the row grows outward from
        // the middle.
        for (int k = 0; k < entry.num; k++)
        {
            var unit = Spawn(entry.typess, new Vector3(RowX(k, SpacingOf(entry.typess)), 0, 0));
            if (unit is null)
                continue;
            unit.Onset();
            unit.isplay = false;
            unit.SetDengji(entry.dengji);
            unit.AiUp(linflo);
        }
    }

    /// <summary>A unit of the kind, put where the cursor stands at this local position, under the opponent object.</summary>
    private PlayerScr? Spawn(int kind, Vector3 local)
    {
        if (Units is not { } units || Cursor is not { } cursor)
            return null;
        cursor.LocalPosition = local;
        var unit = units.GetOpponent(kind);
        unit.SetParent(cursor, false);
        unit.LocalPosition = Vector3.Zero;
        // Moved off the cursor with its world position kept; otherwise placing the next unit would
        // drag this one along.
        unit.SetParent(Transform, true);
        return unit.GetComponent<PlayerScr>();
    }

    protected override void OnFrame()
    {
        if (!isflag)
            return;
        istime -= Decay * Time.Delta;
        if (istime >= 0 || jinengka.Count == 0)
            return;
        ChanKa();
        // The wait restarts whether or not a spell was cast, so a failed attempt is retried only
        // after the full pause.
        istime = BetweenAttempts;
        if (jinengka.Count == 0)
            isflag = false;
    }

    /// <summary>One attempt with the first queued spell: a damaged long unit or giant first, else the densest crowd.</summary>
    private void ChanKa()
    {
        // Set before the search because Densest measures crowds by this spell's area.
        linty = jinengka[0];
        var living = new List<PlayerScr>();
        PlayerScr? target = null;
        foreach (var unit in Units?.lanbingArr ?? [])
        {
            if (!unit.GetNoDie())
                continue;
            living.Add(unit);
            if (unit.types == PlayerScr.Long && unit.hpnum <= DamagedAt)
            {
                target = unit;
                // Stopping early leaves living incomplete, which is harmless because it is read
                // only when no target was found.
                break;
            }
        }
        target ??= Units?.lanbingArr.FirstOrDefault(unit =>
            unit.GetNoDie() && unit.types == PlayerScr.Giant && unit.hpnum <= DamagedAt
        );
        if (target is null && living.Count >= Crowd)
            target = Densest(living);
        // The spell stays at the head of the queue and is tried again at the next attempt.
        if (target is null)
            return;
        Aim(target.Transform.Position);
        jinengka.RemoveAt(0);
    }

    private PlayerScr Densest(List<PlayerScr> living)
    {
        // Needs a non-empty list, which the Crowd check ensures. Only a strictly larger count
        // replaces the best, so with neighbour counts 2, 3, 3 the second unit wins.
        var best = living[0];
        int most = 0;
        foreach (var unit in living)
        {
            int near = living.Count(other =>
                other != unit && Covers(linty, unit.Transform.Position, other.Transform.Position)
            );
            if (near > most)
                (best, most) = (unit, near);
        }
        return best;
    }

    private static bool Covers(int spell, Vector3 at, Vector3 other) =>
        spell switch
        {
            Log => SpellArea.InLog(at, other),
            Arrows => SpellArea.Across(at, other) < SpellArea.ArrowRadius,
            _ => SpellArea.InColumn(at, other),
        };

    private void Aim(Vector3 p)
    {
        if (Effects is not { } effects)
            return;
        switch (linty)
        {
            case Log:
                woodeff = effects.GetAIWood();
                // Only the target's height and depth are used; the log is always centred at x = 0.
                woodeff.Transform.Position = new Vector3(0, p.Y, p.Z);
                woodeff.ShouEff();
                CallLater(nameof(ChuWood), Release);
                break;
            case Arrows:
                quan = effects.upquan;
                quan?.Position = p;
                quan?.Owner.SetActive(true);
                CallLater(nameof(ChuShooter), Release);
                break;
            default:
                quan = effects.upkuan;
                // Only x follows the target; the marker keeps its own depth.
                quan?.Position = new Vector3(p.X, MarkerHeight, quan.Position.Z);
                quan?.Owner.SetActive(true);
                CallLater(nameof(ChuFireBall), Release);
                break;
        }
    }

    public void ChuWood()
    {
        if (woodeff is null)
            return;
        woodeff.PlayDown();
        this.Sounds()?.PlaySoundByType(SoundType.gunmu, false, Transform, 1);
        var at = woodeff.Transform.Position;
        // Units are tested where they stand now, not when the log was aimed, so one that has left
        // the area meanwhile is not hit.
        foreach (var unit in Units?.lanbingArr ?? [])
            if (unit.GetNoDie() && Covers(Log, at, unit.Transform.Position))
                unit.YanChiBeattack(SpellArea.DelayedHit);
    }

    public void ChuShooter()
    {
        this.Sounds()?.PlaySoundByType(SoundType.shooterskill, false, Transform, 1);
        var ring = Effects?.upquan;
        ring?.Owner.SetActive(false);
        if (ring is null)
            return;
        foreach (var unit in Units?.lanbingArr ?? [])
            if (unit.GetNoDie() && Vector3.Distance(unit.Transform.Position, ring.Position) < SpellArea.ArrowRadius)
            {
                Effects?.GetJianEff().Transform.Position = unit.Transform.Position;
                unit.YanChiBeattack(SpellArea.DelayedHit);
            }
    }

    public void ChuFireBall()
    {
        var marker = Effects?.upkuan;
        marker?.Owner.SetActive(false);
        if (marker is null || Effects?.GetFireEff() is not { } fire)
            return;
        // No unit is hurt here; the fireball starts at depth 100 in the marker's column and
        // AiStarMove takes over.
        fire.Transform.Position = new Vector3(marker.Position.X, 0, FireStart);
        fire.AiStarMove();
    }

    public void UpMan(int dengji, Vector3 position, List<float> linlist)
    {
        // Calls arriving before OnsetUp clears the flag are dropped, so several soldiers rising
        // together bring one group. Shooters have their own flag and are not held back by this
        // one.
        if (upman)
            return;
        upman = true;
        BingUp(dengji, position, linlist);
        CallLater(nameof(OnsetUp), Unlock);
    }

    public void UpShooter(int dengji, Vector3 position, List<float> linlist)
    {
        if (upshooter)
            return;
        upshooter = true;
        ShooterUp(dengji, position, linlist);
        CallLater(nameof(OnsetUpshooter), Unlock);
    }

    public void OnsetUp() => upman = false;

    public void OnsetUpshooter() => upshooter = false;

    private void BingUp(int dengji, Vector3 p, List<float> linlist)
    {
        // Rank 1 brings two soldiers that also get the rise timers; other ranks bring three
        // without them. For rank 2 at (10, 0, 20) they stand at (7, 0, 20), (13, 0, 20) and (10,
        // 0, 17).
        if (dengji == 1)
            foreach (var at in new[] { p + new Vector3(-3, 0, 0), p + new Vector3(3, 0, 0) })
                Reinforce(PlayerScr.Soldier, at, 1, linlist);
        else
            foreach (var at in new[] { p + new Vector3(-3, 0, 0), p + new Vector3(3, 0, 0), p + new Vector3(0, 0, -3) })
                Reinforce(PlayerScr.Soldier, at, dengji, null);
    }

    private void ShooterUp(int dengji, Vector3 p, List<float> linlist)
    {
        // Rank 1 brings one shooter with timers, 3 further along z; other ranks bring two at the
        // sides without timers.
        if (dengji == 1)
            Reinforce(PlayerScr.Shooter, p + new Vector3(0, 0, 3), 1, linlist);
        else
            foreach (var at in new[] { p + new Vector3(-3, 0, 0), p + new Vector3(3, 0, 0) })
                Reinforce(PlayerScr.Shooter, at, dengji, null);
    }

    private void Reinforce(int kind, Vector3 at, int rank, List<float>? timers)
    {
        if (Units is not { } units)
            return;
        var made = units.GetOpponent(kind);
        // Placed beside the opponent object rather than under it, with a world position, unlike
        // the rows from Spawn.
        made.SetParent(Transform.Parent, true);
        made.Position = at;
        var unit = made.GetComponent<PlayerScr>()!;
        unit.isplay = false;
        unit.Onset();
        unit.SetDengji(rank);
        if (timers is not null)
            unit.AiUp(timers);
    }
}
