namespace Krin.MiniGames.Arena.Holes;

/// <summary>
/// The level's weapon groups, one child each, named and tagged by kind. It tells the HUD to lay out the attack
/// buttons and keeps the names of the kinds present, which the unlock tips look up.
/// </summary>
public abstract class HoleWeapons<TGame> : Component
    where TGame : IHoleGame
{
    // The class-wide names reach the open game's registry, for scripts and tests; the game's parts read their own.

    /// <summary>Size level to the name of the kind that it unlocks.</summary>
    public static Dictionary<int, string> WeaponCanDownList => HoleRegistry<TGame>.Getinstance.unlocks;

    /// <summary>The names of the level's weapon groups, each mapped to 1.</summary>
    public static Dictionary<string, int> WeaponTypeList => HoleRegistry<TGame>.Getinstance.presentKinds;

    /// <summary>The number of weapon groups in the level.</summary>
    public static int nweaponcount
    {
        get => HoleRegistry<TGame>.Getinstance.weaponGroups;
        set => HoleRegistry<TGame>.Getinstance.weaponGroups = value;
    }

    protected override void OnCreate()
    {
        var registry = HoleRegistry<TGame>.Of(this);
        registry.weapons = this;
        registry.unlocks.Clear();
        for (var kind = 0; kind < WeaponKinds.Count; kind++)
            registry.unlocks[Math.Max(1, WeaponKinds.FallsFrom[kind])] = ((weaponlevel)kind).ToString();
    }

    protected override void OnFirstFrame()
    {
        HoleRegistry<TGame>.Of(this).weaponGroups = Transform.ChildCount;
        if (TGame.Options.WeaponsStartAtOnce)
            TakeStock();
        else
            StartRoutine(StockAtFrameEnd());
    }

    /// <summary>The kind of a weapon group by its tag, or the number itself for another tag.</summary>
    public int Checkweapon(int child) => WeaponKinds.KindOf(Transform.GetChild(child).Owner.Tag) ?? child;

    private IEnumerator StockAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        TakeStock();
    }

    private void TakeStock()
    {
        var registry = HoleRegistry<TGame>.Of(this);
        registry.canvasmanager?.AttackButton();
        registry.presentKinds.Clear();
        foreach (var group in Transform.Children)
            registry.presentKinds[group.Name] = 1;
    }
}

/// <summary>
/// One attack button's weapon: held, it throws its kind at the boss in volleys every ten frames of the 60 a second
/// that the game is set for, as many at once as its stock allows; spent, it ignores presses. The volleys keep to the
/// clock, so that a slow screen throws as fast as a quick one and the boss's deadline finds the same stock left.
/// </summary>
public abstract class HoleAttack<TGame> : Component
    where TGame : IHoleGame
{
    private const int Unused = 99;
    private const int FramesPerVolley = 10;
    private const float VolleySeconds = FramesPerVolley / 60f;

    public bool bOndrag;
    public bool btemp;
    public int nlevel = Unused;
    public int ntime;
    public int nmult;
    public int nbullet;
    public bool brunout;

    /// <summary>The finger is on the button, whether or not the boss could be attacked when it went down.</summary>
    private bool held;

    /// <summary>Seconds of the hold since the last volley; a new hold starts due.</summary>
    private float sinceVolley = VolleySeconds;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    /// <summary>The button: it carries the kind's tag, and its second child is the empty overlay.</summary>
    private Transform Button => Transform.Parent ?? Transform;

    protected override void OnFrame()
    {
        ArmHeldButton();
        if (!bOndrag)
            return;
        // A frame longer than the gap between volleys throws each volley that fell due in it.
        while (bOndrag && sinceVolley >= VolleySeconds - Time.Slack)
        {
            sinceVolley -= VolleySeconds;
            ThrowOut();
            if (!brunout)
                Registry.throweapon?.ThrowBullet(nlevel, nmult);
        }
        sinceVolley += Time.Delta;
        ntime = (int)(sinceVolley / VolleySeconds * FramesPerVolley) % FramesPerVolley;
    }

    public void OnAtkBtnDown()
    {
        held = true;
        Registry.canvasmanager?.HideHints();
        if (Registry.monster is not { batk: true } boss)
            return;
        if (!brunout)
            Arm();
        boss.bossmove = true;
    }

    public void OnAtkBtnUp() => (held, bOndrag, ntime) = (false, false, 0);

    private void Arm() => (bOndrag, sinceVolley) = (true, VolleySeconds);

    /// <summary>
    /// The hint to hold shows while the boss still drops in: a hold begun then throws as soon as the boss can be hit,
    /// without a second press.
    /// </summary>
    private void ArmHeldButton()
    {
        if (!held || bOndrag || brunout || Registry.monster is not { batk: true } boss)
            return;
        Arm();
        boss.bossmove = true;
    }

    /// <summary>One volley's bookkeeping; the last volley throws the rest itself.</summary>
    public void ThrowOut()
    {
        if (!btemp)
        {
            btemp = true;
            nbullet = NumCount(Button.Owner.Tag);
            nmult = AtkMultplying(nbullet);
        }
        var rest = nbullet;
        if (rest - nmult >= 1)
        {
            nbullet = rest - nmult;
            Registry.monster?.MonsterLifeBar(AtkDamage(nlevel), nmult);
        }
        else
        {
            Registry.monster?.MonsterLifeBar(AtkDamage(nlevel), rest);
            Registry.throweapon?.ThrowBullet(nlevel, rest);
            nbullet = 0;
            MarkSpent();
        }
        HoleHud<TGame>.CountText(Button)?.Text = $"{nbullet} ";
    }

    /// <summary>At the boss's deadline: everything left goes at once.</summary>
    public void AllOut()
    {
        if (nbullet == 0 && nlevel < 10)
            return;
        if (nlevel == Unused)
            nbullet = NumCount(Button.Owner.Tag);
        Registry.throweapon?.ThrowBullet(nlevel, nbullet);
        MarkSpent();
        Registry.monster?.MonsterLifeBar(AtkDamage(nlevel), nbullet);
        HoleHud<TGame>.CountText(Button)?.Text = "0 ";
        nbullet = 0;
    }

    /// <summary>Takes the kind from the tag (any tag past the seventh counts as the last) and gives its count.</summary>
    public int NumCount(string strtag)
    {
        nlevel = WeaponKinds.KindOf(strtag) is { } kind and < WeaponKinds.Count - 1 ? kind : WeaponKinds.Count - 1;
        return Registry.getScore?.CountOf(nlevel) ?? 0;
    }

    /// <summary>Items a volley by the stock at the first throw.</summary>
    public static int AtkMultplying(int count) =>
        count switch
        {
            >= 200 => 15,
            >= 100 => 10,
            >= 50 => 5,
            >= 25 => 3,
            >= 10 => 2,
            _ => 1,
        };

    public static int AtkDamage(int kind) => WeaponKinds.Values[Math.Clamp(kind, 0, WeaponKinds.Count - 1)];

    private void MarkSpent()
    {
        brunout = true;
        if (Registry.monster is { } boss)
            boss.nweaponcount--;
        bOndrag = false;
        HoleHud<TGame>.Overlay(Button)?.Owner.SetActive(true);
    }
}

/// <summary>Throws copies of a kind's template from the hole at the boss along a jittered curve.</summary>
public abstract class HoleThrower<TGame> : Component
    where TGame : IHoleGame
{
    private const float TurnSeconds = 1.1f;
    private const float FlightSeconds = 1.5f;
    private const float BackSeconds = 0.5f;
    private const int SamplesPerSegment = 10;

    private RandomStream random = Rng.NewStream();

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    protected override void OnFirstFrame()
    {
        Registry.throweapon = this;
        random = Rng.NewStream();
    }

    public void ThrowBullet(int nlevel, int ncount)
    {
        if (ncount > 1)
        {
            var half = (int)(ncount * 0.5f);
            StartRoutine(Test(nlevel, half));
            StartRoutine(Test(nlevel, ncount - half));
        }
        else
            StartRoutine(Test(nlevel, ncount));
    }

    public IEnumerator Test(int nlevel, int ncount)
    {
        for (var i = 0; i < ncount; i++)
            ThrowOne(nlevel);
        yield return null;
    }

    /// <summary>A number in [0, 1] times a half, of either sign by lot.</summary>
    public float RandomPath() => random.Range(0f, 1f) * (random.Range(0, 10) % 2 == 1 ? 0.5f : -0.5f);

    private void ThrowOne(int kind)
    {
        if (kind < 0 || kind >= Transform.ChildCount || Transform.GetChild(kind) is not { ChildCount: > 0 } holder)
            return;
        if (Registry.monster?.Target is not { } target || Registry.blackHole?.Pivot is not { } centre)
            return;
        var copy = holder.GetChild(0).Owner.Instantiate(holder);
        copy.SetActive(true);
        var item = copy.Transform;
        var (m, w) = (target.Position, centre.Position);
        item.Position = w;
        var (c, d) = (RandomPath() * 0.125f, RandomPath());
        Vector3[] path =
        [
            w,
            new(w.X, w.Y + (m.Y - w.Y) * 0.25f, w.Z),
            new(w.X + c, m.Y + d / 10 + 0.1f, m.Z - MathF.Abs((m.Z - w.Z) * 3 * 0.25f)),
            new(m.X + c, m.Y + d / 10 + 0.175f, m.Z - MathF.Abs((m.Z - w.Z) * 3 * 0.125f)),
            new(m.X + c, m.Y + d / 10 + 0.125f, m.Z - 0.3f),
        ];
        item.RotateTo(Quaternion.Euler(90, 0, 0), TurnSeconds).WithEase(Ease.OutQuad).OnComplete(() => Landed(item));
        item.FollowPath(path, FlightSeconds, PathKind.CatmullRom, SamplesPerSegment)
            .OnComplete(() =>
                item.RotateTo(Quaternion.Identity, BackSeconds).OnComplete(() => item.Owner.DestroyNow())
            );
        if (TGame.Options.BodyPulses)
            Registry.blackHole?.ChangSize(1);
    }

    private void Landed(Transform item)
    {
        if (item.ChildCount < 3)
            return;
        item.GetChild(1).Owner.SetActive(true);
        Registry.sounds?.PlaySoundByType(SoundType.Attack);
        item.GetChild(0).Owner.SetActive(false);
        item.GetChild(2).Owner.SetActive(false);
    }
}
