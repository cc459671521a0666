namespace CardLanes;

/// <summary>
/// The placement ghost that follows the finger while a card is dragged: it previews what the card puts down,
/// highlights what it would touch, and on release deploys or casts it and says whether the card was used.
/// </summary>
public sealed class ChanScr : Component
{
    public const int Upgrade = 7;

    private const float UpgradeRadius = 10;

    /// <summary>
    /// How near the finger an Upgrade finds the unit it is meant for: twice its reach, about a card's width on the
    /// screen.
    /// </summary>
    public const float UpgradeFinds = 2 * UpgradeRadius;

    private const float FireStart = -140;
    private const float PushStep = 2;
    private const float PushLimit = 24;

    public Vector3[] fiveweizhi = [new(0, 0, 0), new(6, 0, 0), new(-6, 0, 0), new(0, 0, 6), new(0, 0, -6)];
    public Vector3[] tweweizhi = [new(-3, 0, 0), new(3, 0, 0)];
    public List<Transform> zidians = [];
    public int tyype;
    public Transform? yuanhuan;
    public Transform? kuan;
    public bool ispri;
    public bool isguo;

    /// <summary>
    /// Whether the last Upgrade came down on the player's own units and found every one of them at the top rank
    /// already, so that it had nothing to raise.
    /// </summary>
    public bool AllAtTopRank { get; private set; }

    private MyGameManager? Game => this.Battle();
    private CjControle? Units => Game?.cjcontrol;
    private EffControl? Effects => Game?.effkongzhi;
    private IEnumerable<PlayerScr> Opponents => Units?.hongbingArr ?? [];
    private IEnumerable<PlayerScr> Players => Units?.lanbingArr ?? [];

    protected override void OnCreate()
    {
        Game?.moveobj = this;
        yuanhuan?.Owner.SetActive(false);
        kuan?.Owner.SetActive(false);
    }

    /// <summary>Starts the preview of a card.</summary>
    public void Onset(int types)
    {
        (ispri, isguo, tyype) = (true, true, types);
        switch (types)
        {
            case PlayerScr.Soldier:
                foreach (var offset in fiveweizhi)
                    Attach(Units?.GetXiabiao(), offset, Looks.PlacementAllowed);
                break;
            case PlayerScr.Shooter:
                foreach (var offset in tweweizhi)
                    Attach(Units?.GetLShooter(), offset, Looks.PlacementAllowed);
                break;
            case PlayerScr.Giant:
                Attach(Units?.GetMaxbiao(), Vector3.Zero, Looks.PlacementAllowed);
                break;
            case PlayerScr.Long:
                Attach(Units?.GetLLong(), Vector3.Zero, null);
                break;
            case ChanAiScr.Log:
                if (Effects?.GetWood() is { } wood)
                    Attach(wood.Transform, Vector3.Zero, null, turns: false);
                break;
            case ChanAiScr.Arrows or Upgrade:
                yuanhuan?.Owner.SetActive(true);
                break;
            case ChanAiScr.Fireball:
                kuan?.Owner.SetActive(true);
                break;
        }
    }

    private void Attach(Transform? piece, Vector3 offset, int? look, bool turns = true)
    {
        if (piece is null)
            return;
        piece.SetParent(Transform, false);
        piece.LocalPosition = offset;
        if (turns)
            piece.LocalRotation = Quaternion.Identity;
        zidians.Add(piece);
        if (look is { } code)
            piece.GetComponent<PlayerScr>()?.ShowMaters(code);
    }

    protected override void OnLateFrame()
    {
        if (ispri)
            Preview();
    }

    /// <summary>
    /// Marks what the card would touch if let go here: the ring's spells mark as far as they reach, and an Upgrade marks
    /// every unit of the one kind that it would raise, wherever it stands, so that a unit shown as hit or raised is hit
    /// or raised.
    /// </summary>
    private void Preview()
    {
        var at = Transform.Position;
        switch (tyype)
        {
            case <= PlayerScr.Long:
                bool allowed = at.Z < (Units?.Getfenjie() ?? 0);
                if (allowed == isguo)
                    return;
                isguo = allowed;
                foreach (var piece in Enumerable.Reverse(zidians))
                    piece
                        .GetComponent<PlayerScr>()
                        ?.ShowMaters(allowed ? Looks.PlacementAllowed : Looks.PlacementRefused);
                break;
            case ChanAiScr.Log:
                Highlight(Opponents, unit => InLog(at, unit), Looks.SpellTarget);
                break;
            case ChanAiScr.Arrows:
                Highlight(Opponents, unit => Across(at, unit) < SpellArea.ArrowRadius, Looks.SpellTarget);
                break;
            case ChanAiScr.Fireball:
                Highlight(Opponents, unit => InColumn(at, unit), Looks.SpellTarget);
                break;
            case Upgrade:
                int raised = KindRaisedAt(at);
                Highlight(Players, unit => unit.types == raised, Looks.UpgradeCandidate);
                break;
        }
    }

    private static void Highlight(IEnumerable<PlayerScr> units, Func<PlayerScr, bool> covered, int look)
    {
        foreach (var unit in units)
            unit.ShowMaters(unit.GetNoDie() && covered(unit) ? look : Looks.Normal);
    }

    private static bool InLog(Vector3 at, PlayerScr unit) => SpellArea.InLog(at, unit.Transform.Position);

    private static bool InColumn(Vector3 at, PlayerScr unit) => SpellArea.InColumn(at, unit.Transform.Position);

    private static float Across(Vector3 at, PlayerScr unit) => SpellArea.Across(at, unit.Transform.Position);

    /// <summary>Ends the preview and resolves the card; true when the card was used.</summary>
    public bool OnClickDown()
    {
        // The ghost may have moved since the last frame's preview: what it allows is what holds where it stands now.
        if (ispri)
            Preview();
        ispri = false;
        bool used = tyype switch
        {
            <= PlayerScr.Long when isguo => Deploy(),
            <= PlayerScr.Long => Refuse(),
            ChanAiScr.Log => RollLog(),
            ChanAiScr.Arrows => RainArrows(),
            ChanAiScr.Fireball => SendFireball(),
            Upgrade => RaiseRanks(),
            _ => false,
        };
        zidians = [];
        return used;
    }

    private bool Deploy()
    {
        float threshold = tyype is PlayerScr.Giant or PlayerScr.Long ? 10 : 5;
        foreach (var piece in Enumerable.Reverse(zidians))
        {
            Effects?.GetChuBingEff().Transform.Position = piece.Position;
            piece.SetParent(Transform.Parent, true);
            PushAway(piece, threshold);
            piece.GetComponent<PlayerScr>()?.Onset();
        }
        this.Sounds()?.PlaySoundByType(SoundType.chanbing, false, Transform, 0.1f);
        return zidians.Count > 0;
    }

    /// <summary>Moves a unit that would stand on an opponent unit off it, to the right and back.</summary>
    private void PushAway(Transform piece, float threshold)
    {
        foreach (var opponent in Opponents)
        {
            var o = opponent.Transform.Position;
            if (Across(piece.Position, opponent) >= threshold)
                continue;
            for (int k = 1; ; k++)
            {
                var moved = new Vector3(MathF.Min(o.X + PushStep * k, PushLimit), piece.Position.Y, o.Z - PushStep * k);
                if (new Vector2(moved.X - o.X, moved.Z - o.Z).Length() > threshold)
                {
                    piece.Position = moved;
                    break;
                }
            }
        }
    }

    private bool Refuse()
    {
        foreach (var piece in Enumerable.Reverse(zidians))
        {
            piece.GetComponent<PlayerScr>()?.ShowMaters(Looks.Normal);
            piece.SetParent(Transform.Parent, true);
            piece.Owner.SetActive(false);
        }
        return false;
    }

    private bool RollLog()
    {
        var at = Transform.Position;
        bool hit = false;
        foreach (var unit in Opponents)
        {
            if (unit.GetNoDie() && InLog(at, unit))
            {
                unit.YanChiBeattack(SpellArea.DelayedHit);
                hit = true;
            }
            unit.ShowMaters(Looks.Normal);
        }
        foreach (var piece in zidians)
        {
            if (hit)
            {
                piece.GetComponent<WoodScr>()?.PlayDown();
                piece.SetParent(Transform.Parent, true);
            }
            else
                piece.Owner.SetActive(false);
        }
        if (hit)
            this.Sounds()?.PlaySoundByType(SoundType.gunmu, false, Transform, 0.2f);
        return hit;
    }

    private bool RainArrows()
    {
        var at = Transform.Position;
        bool hit = false;
        foreach (var unit in Opponents)
        {
            if (unit.GetNoDie() && Across(at, unit) < SpellArea.ArrowRadius)
            {
                Effects?.GetJianEff().Transform.Position = unit.Transform.Position;
                unit.YanChiBeattack(SpellArea.DelayedHit);
                hit = true;
            }
            unit.ShowMaters(Looks.Normal);
        }
        yuanhuan?.Owner.SetActive(false);
        if (hit)
            this.Sounds()?.PlaySoundByType(SoundType.shooterskill, false, Transform, 0.35f);
        return hit;
    }

    private bool SendFireball()
    {
        var at = Transform.Position;
        foreach (var unit in Opponents)
            unit.ShowMaters(Looks.Normal);
        bool any = Opponents.Any(unit => unit.GetNoDie() && InColumn(at, unit));
        if (any && Effects?.GetFireEff() is { } fire)
        {
            fire.Transform.Position = new Vector3(at.X, at.Y, FireStart);
            fire.StarMove();
        }
        kuan?.Owner.SetActive(false);
        return any;
    }

    /// <summary>
    /// Where an Upgrade dragged to this spot comes down: on the nearest of the player's units that it can raise, when
    /// one stands near the finger. Units walk on while a person drags, and the ring follows the one aimed at, so the
    /// unit that the screen shows as raised is the one that is.
    /// </summary>
    public Vector3 UpgradeSpot(Vector3 aimed)
    {
        var nearest = Players
            .Where(unit =>
                unit.GetNoDie() && unit.dengji <= 1 && unit.types is >= PlayerScr.Soldier and <= PlayerScr.Long
            )
            .MinBy(unit => Across(aimed, unit));
        return nearest is not null && Across(aimed, nearest) < UpgradeFinds
            ? nearest.Transform.Position with
            {
                Y = aimed.Y,
            }
            : aimed;
    }

    /// <summary>
    /// Raises every living unit of one kind a rank. The kind is the strongest among the low-ranked units near the
    /// drop point; the anchor of the extra units is the lowest of them.
    /// </summary>
    private bool RaiseRanks()
    {
        var at = Transform.Position;
        foreach (var unit in Players)
            unit.ShowMaters(Looks.Normal);
        bool anyWithin = Players.Any(unit => unit.GetNoDie() && Across(at, unit) < UpgradeRadius);
        int chosen = KindRaisedAt(at);
        yuanhuan?.Owner.SetActive(false);
        AllAtTopRank = chosen == NoKind && anyWithin;
        if (chosen == NoKind)
            return false;
        var raised = Players.Where(unit => unit.GetNoDie() && unit.types == chosen).ToList();
        foreach (var unit in raised)
            unit.UpDengji();
        // The lowest unit anchors the extra units, however far back it stands.
        var anchor = raised.OrderBy(unit => unit.Transform.Position.Z).FirstOrDefault();
        if (anchor is not null && chosen == PlayerScr.Soldier)
            BingUp(anchor.dengji, anchor.Transform.Position);
        else if (anchor is not null && chosen == PlayerScr.Shooter)
            ShooterUp(anchor.dengji, anchor.Transform.Position);
        if (raised.Count > 0)
            this.Sounds()?.PlaySoundByType(SoundType.shengji, false, Transform, 0.5f);
        return raised.Count > 0;
    }

    private const int NoKind = -1;

    /// <summary>
    /// The kind that an Upgrade let go here raises: the strongest kind among the low-ranked units under its ring, Wizards
    /// before Giants, Shooters and Soldiers; every unit of that kind on the board rises, and only those.
    /// </summary>
    private int KindRaisedAt(Vector3 at) =>
        Players
            .Where(unit =>
                unit.GetNoDie()
                && unit.dengji <= 1
                && unit.types is >= PlayerScr.Soldier and <= PlayerScr.Long
                && Across(at, unit) < UpgradeRadius
            )
            .Select(unit => unit.types)
            .DefaultIfEmpty(NoKind)
            .Max();

    public void BingUp(int dengji, Vector3 p)
    {
        if (dengji == 1)
            foreach (var at in new[] { p + new Vector3(-3, 0, 0), p + new Vector3(3, 0, 0) })
                Extra(PlayerScr.Soldier, at, 1);
        else
            foreach (var at in new[] { p + new Vector3(-3, 0, 0), p + new Vector3(3, 0, 0), p + new Vector3(0, 0, -3) })
                Extra(PlayerScr.Soldier, at, dengji);
    }

    public void ShooterUp(int dengji, Vector3 p)
    {
        if (dengji == 1)
            Extra(PlayerScr.Shooter, p + new Vector3(0, 0, -3), 1);
        else
            foreach (var at in new[] { p + new Vector3(-3, 0, 0), p + new Vector3(3, 0, 0) })
                Extra(PlayerScr.Shooter, at, dengji);
    }

    private void Extra(int kind, Vector3 at, int rank)
    {
        if (Units is not { } units)
            return;
        var made = units.GetPlayer(kind);
        made.SetParent(Transform.Parent, true);
        made.Position = at;
        var unit = made.GetComponent<PlayerScr>()!;
        unit.Onset();
        unit.SetDengji(rank);
        Effects?.GetUpEff().Transform.Position = at;
    }
}
