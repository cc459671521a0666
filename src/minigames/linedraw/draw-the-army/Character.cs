namespace RuzoZoDuza;

/// <summary>A unit: its attack and label, its model of the kind it is, its side, and what it does in the walk and the duel.</summary>
public class Character : Component, IArmyPart
{
    private const int LabelFontSize = 52;
    private const float FadeSeconds = 1;
    private static readonly Quaternion FacingLeft = Quaternion.Identity;
    private static readonly Quaternion FacingRight = Quaternion.Euler(0, 180, 0);

    public PropBase? propBase;

    /// <summary>The parent of the model.</summary>
    public Transform? model;

    [NotSaved]
    public bool isMelee;

    [NotSaved]
    public AttackBase? attackBase;

    private readonly List<Renderer> blueBodys = [];
    private readonly List<Renderer> redBodys = [];
    private Animator? animator;

    /// <summary>The level that made the unit, which hands it its model and plays its sounds.</summary>
    protected ArmyLevel? Army { get; private set; }

    public event Action<Character, Character>? OnAttack;
    public event Action? onVictory;
    public event Action? onFail;
    public event Action<int>? OnATKChange;

    public Team teamColor { get; set; }

    public int ATK
    {
        get => propBase?.atk ?? 0;
        set
        {
            if (propBase is null)
                return;
            propBase.atk = value;
            propBase.UpdateATKTtxt(value);
            OnATKChange?.Invoke(value);
        }
    }

    /// <summary>The kind that an object's name gives, up to its first "(".</summary>
    public static PropName KindOf(string objectName)
    {
        int cut = objectName.IndexOf('(', StringComparison.Ordinal);
        return Enum.TryParse(cut < 0 ? objectName : objectName[..cut], out PropName kind) ? kind : PropName.Player_1;
    }

    /// <summary>Puts the label where the model shows it, keeping its depth, so that it stays in front of the boxes.</summary>
    public void UpdateATKTextPos()
    {
        if (attackBase?.atkShowPos is { } place && propBase?.atkText is { } label)
            label.Transform.Position = place.Position with { Z = label.Transform.Position.Z };
    }

    /// <summary>Turns the model to face left or right.</summary>
    public void ChangeLookAt(Vector2 lookFor)
    {
        if (model is not null && lookFor.X != 0)
            model.LocalRotation = lookFor.X > 0 ? FacingRight : FacingLeft;
    }

    public void IsMove(bool isMove)
    {
        animator ??= GetComponentInChildren<Animator>();
        animator?.SetBool("Run", isMove);
    }

    public void SetMoveState(int state) => animator?.SetFloat("RunState", state);

    /// <summary>The unit is made in a level: it takes the model of the kind that its template's name gives.</summary>
    public void Join(ArmyLevel level)
    {
        if (Army is not null)
            return;
        Army = level;
        SetModel(KindOf(Name));
    }

    /// <summary>Replaces the model by that of a kind, whose side is then unset.</summary>
    public void SetModel(PropName characterName)
    {
        if (model is null || Army is not { } level)
            return;
        if (model.ChildCount > 0)
            model.GetChild(0).Owner.DestroyNow();
        level.Make(level.ModelNameOf(characterName), model);
        animator = model.Owner.GetComponentInChildren<Animator>();
        attackBase = model.Owner.GetComponentInChildren<AttackBase>();
        FindBodies();
        teamColor = Team.Null;
        isMelee = Name.Contains("Melee", StringComparison.Ordinal);
        UpdateATKTextPos();
    }

    public void SetTeam(Team team)
    {
        if (this == null || team == teamColor)
            return;
        teamColor = team;
        if (team != Team.Null)
        {
            blueBodys.ForEach(body => body.Enabled = team == Team.Blue);
            redBodys.ForEach(body => body.Enabled = team == Team.Red);
            model?.LocalRotation = team == Team.Blue ? FacingRight : FacingLeft;
        }
        UpdateATKTextPos();
    }

    public void Attack(Character target)
    {
        var attack = model?.Owner.GetComponentInChildren<AttackBase>();
        animator?.SetTrigger("Attack");
        if (attack is not null)
            Army?.Play(attack.attackAudio);
        IsMove(false);
        attack?.Attack(this, target);
        OnAttack?.Invoke(this, target);
    }

    public void Victory() => onVictory?.Invoke();

    public void Fail()
    {
        animator?.CrossFadeSeconds("Death", 0);
        animator?.Speed = 1.5f;
        propBase?.SetATKTextIsShow(false);
        Owner.Delay(FadeSeconds, BecomeTransparent, dontTriggerAfterGameOver: false);
        onFail?.Invoke();
    }

    /// <summary>Fades every part of the unit out over a second, keeping its colours.</summary>
    public void BecomeTransparent()
    {
        foreach (var part in GetComponentsInChildren<MeshRenderer>())
            Tweens
                .To(() => part.Tint.A, alpha => part.Tint = part.Tint.WithAlpha(alpha), 0, FadeSeconds)
                .WithTarget(part);
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>())
            sprite.FadeTo(0, FadeSeconds);
    }

    // The model is one of the level's templates: the unit puts it on when the level that made it hands itself over.
    protected override void OnCreate() => propBase?.atkText?.Alignment = Alignment.Centre;

    protected override void OnFirstFrame()
    {
        Log.Info("设置字体大小");
        propBase?.atkText?.FontSize = LabelFontSize;
    }

    private void FindBodies()
    {
        blueBodys.Clear();
        redBodys.Clear();
        foreach (var body in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            string name = body.Name;
            if (name.Contains("blue", StringComparison.Ordinal) || name.Contains("Blue", StringComparison.Ordinal))
                Listed(body, blueBodys);
            else if (name.Contains("red", StringComparison.Ordinal) || name.Contains("Red", StringComparison.Ordinal))
                Listed(body, redBodys);
        }
    }

    private static void Listed(Renderer body, List<Renderer> bodies)
    {
        body.Owner.SetActive(true);
        bodies.Add(body);
    }
}
