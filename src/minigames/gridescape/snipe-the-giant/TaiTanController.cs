namespace KobJuJiJuRen;

/// <summary>
/// A giant: it grows from nothing, chases a civilian and kills him within reach, loses armour and then health to
/// shots, and falls once its health is gone.
/// </summary>
public sealed partial class TaiTanController : Component, ISnipePart
{
    public const float Reach = 5;
    public const float GrowSeconds = 5;
    public const float TurnSeconds = 2;
    public const string Walk = "走";
    public const string Jump = "跳";
    public const string Crawl = "爬";
    public const string Hit = "受击";
    public const string HeadHit = "后起";
    public const string Pound = "捶地";
    public const string Stomp = "踩踏";
    public const string LieDown = "趴";

    public float moveSpeed = 15;
    public float BloodVolume = 100;
    public Image? bloodVolumeSlider;
    public TTStateEnum StartEnum;
    public float kjBV = -1;
    public SceneObject? penjian;

    [NotSaved]
    public float defultBV;

    [NotSaved]
    public float bloodVolume;

    [NotSaved]
    public Animator? animator;

    [NotSaved]
    public Tween? tw;

    [NotSaved]
    public SoundSource? _audio;

    [NotSaved]
    public List<SphereCollider> taitanPenZhuang = [];

    [NotSaved]
    public int userLevel;

    [NotSaved]
    public PlayingUIManage? uiManage;

    [NotSaved]
    public LevelEnter? lvManage;

    [NotSaved]
    public Transform? peoples;

    [NotSaved]
    public Transform? target;

    [NotSaved]
    private float frozenSpeed = 1;

    [NotSaved]
    private RandomStream? dice;

    private RandomStream Luck => dice ??= Dice.Own();

    /// <summary>Whether its health is gone; a fallen giant is out of the fight.</summary>
    public bool HasFallen => bloodVolume < 0 && defultBV > 0;

    public void Join(LevelEnter level)
    {
        uiManage ??= level.UIManage;
        lvManage ??= level;
    }

    protected override void OnFirstFrame()
    {
        userLevel = lvManage?.LevelId ?? 1;
        Transform.LocalScale = Vector3.Zero;
        float r = Luck.Range(1f, 1.2f);
        float health = r * (BloodVolume * userLevel) + userLevel * 100;
        (defultBV, bloodVolume, BloodVolume) = (health, health, health);
        if (kjBV > 0)
            kjBV = health * 0.5f;
        Transform.ScaleTo(new Vector3(r), GrowSeconds);
        animator = Owner.GetComponentInChildren<Animator>(includeInactive: true);
        _audio = lvManage?.Context.JoinEffects(Owner.GetComponent<SoundSource>()) ?? Owner.GetComponent<SoundSource>();
        peoples = Transform.Parent?.Parent?.Find("XiaoRen");
        taitanPenZhuang = [.. Owner.GetComponentsInChildren<SphereCollider>(includeInactive: true)];
        ShowHealth();
    }

    protected override void OnFrame()
    {
        if (peoples is null || peoples.ChildCount == 0 || HasFallen || StartEnum == TTStateEnum.Die)
            return;
        // A caught civilian leaves the group at once but stays the target until his body is gone: the giant stands
        // over him meanwhile.
        if (target is null || !target.Owner.IsAlive)
            target = peoples.GetChild(Luck.Range(0, peoples.ChildCount));
        var way = target.Position - Transform.Position;
        if (way.Length() <= Reach)
        {
            target.Owner.GetComponent<PeoPleController>()?.Die();
            return;
        }
        TurnToward(way);
        if (MovingSpeed() is { } speed)
        {
            moveSpeed = speed;
            Transform.Position += Transform.Forward * moveSpeed * Stride(way) * Time.Delta;
        }
    }

    /// <summary>
    /// How much of its stride the giant takes toward a target this far off its heading: the whole of it with the target
    /// ahead, less as the target lies to the side, none with it abeam or behind, where it turns where it stands. At full
    /// stride, whatever the side, a giant that came past a cowering civilian swung round him for ever in loops wider
    /// than its reach.
    /// </summary>
    private float Stride(Vector3 way)
    {
        var (heading, flat) = (Transform.Forward with { Y = 0 }, way with { Y = 0 });
        if (heading.LengthSquared() < 1e-6f || flat.LengthSquared() < 1e-6f)
            return 1;
        return MathF.Max(0, Vector3.Dot(Vector3.Normalize(heading), Vector3.Normalize(flat)));
    }

    /// <summary>Stops or restarts its animation, as the kill shot does.</summary>
    public void Freeze(bool frozen)
    {
        if (animator is null)
            return;
        if (frozen)
            (frozenSpeed, animator.Speed) = (animator.Speed, 0);
        else
            animator.Speed = frozenSpeed;
    }

    public bool IsWalking => StartEnum != TTStateEnum.Die && State == Walk;

    private string State => animator?.CurrentState.Name ?? "";

    private float? MovingSpeed() =>
        StartEnum == TTStateEnum.Die
            ? null
            : State switch
            {
                Walk => 12,
                Jump => 8,
                Crawl => 5,
                _ => null,
            };

    /// <summary>
    /// A new turn starts every frame, so the giant swings round gradually toward a target that moves. Only the newest
    /// turn's write would last the frame anyway, so the one before it is stopped rather than left to run on.
    /// </summary>
    private void TurnToward(Vector3 way)
    {
        var flat = way with { Y = 0 };
        if (flat.LengthSquared() < 1e-6f)
            return;
        tw?.Kill();
        tw = Tweens
            .To(() => Transform.Forward, value => Transform.Forward = value, Vector3.Normalize(flat), TurnSeconds)
            .WithTarget(Transform);
    }

    private void ShowHealth()
    {
        bloodVolumeSlider?.FillAmount = defultBV > 0 ? MathF.Max(0, bloodVolume) / defultBV : 0;
        if (bloodVolumeSlider?.Transform.Parent?.Find("Text")?.Owner.GetComponent<Label>() is { } text)
            text.Text = $"{(int)bloodVolume}/{(int)defultBV}";
    }
}
