using SimRope = Krin.Engine.Physics.Rope;

namespace DariVavidu3V;

/// <summary>
/// A laid rope or chain with hit points. Vehicles pressing it wear it down, and it breaks when its points run out
/// before the vehicles stop.
/// </summary>
public sealed class Rope : Component
{
    public const string Untagged = "Untagged";
    private const float ChainFactor = 1.2f;
    private const float OneDynamicEnd = 0.8f;
    private const float TwoDynamicEnds = 0.65f;
    private const int BrokenCategory = 3;
    private const float HideDelay = 1;

    public SimRope? rope;
    public Transform? startTrans;
    public Transform? endTrans;
    public int maxHp = 10;
    public float deduceHpInterval = 0.165f;
    public bool isChain;
    public SoundClip? ropeCollidingClip;
    public SoundClip? chainCollidingClip;
    public SoundClip? ropeReboundClip;
    public SoundClip? chainReboundClip;
    public SoundClip? ropeBrokeClip;
    public SoundClip? chainBrokeClip;
    public float brokeAudioVolume = 0.35f;

    [NotSaved]
    public RopeAttachment? startAttachment;

    [NotSaved]
    public RopeAttachment? endAttachment;

    private readonly List<Vehicle> collidingVehicleList = [];
    private SoundSource? audioSource;

    public int currentHp { get; private set; }
    public float deduceHpTimer { get; private set; }
    public bool isDynamic { get; private set; }
    public bool isDead { get; private set; }
    public bool isColliding { get; private set; }
    public int collideVehicleCount { get; private set; }
    public IReadOnlyList<Vehicle> CollidingVehicles => collidingVehicleList;

    /// <summary>The rest length: the length of the rope as it is now.</summary>
    public float Length => rope?.RestLength ?? 0;

    /// <summary>The hit points of a rope of a rest length with so many dynamic ends, as whole points.</summary>
    public static int HitPointsFor(float length, bool chain, int dynamicEnds)
    {
        float basis = (chain ? ChainFactor : 1) * length + 1;
        return (int)(
            dynamicEnds switch
            {
                1 => basis * OneDynamicEnd,
                2 => basis * TwoDynamicEnds,
                _ => basis,
            }
        );
    }

    /// <summary>Lays the rope straight between its two handles, with its ends held by them.</summary>
    public void Stretch()
    {
        if (rope is null || startTrans is null || endTrans is null)
            return;
        rope.DetachAll();
        // The rope lays its path in its own space, and it stands at the first stake, not at the origin.
        rope.Build(
            rope.Transform.InverseTransformPoint(startTrans.Position),
            rope.Transform.InverseTransformPoint(endTrans.Position)
        );
        startAttachment = rope.Attach(0, startTrans);
        endAttachment = rope.Attach(rope.ParticleCount - 1, endTrans);
    }

    /// <summary>Changes the rest length at the cursor, which sits in the middle so that both ends stay held.</summary>
    public void SetLength(float length)
    {
        if (rope is null)
            return;
        rope.CursorPosition = 0.5f;
        rope.ChangeLength(length);
    }

    public void SetRopeHp(int dynamic)
    {
        isDynamic = dynamic > 0;
        if (dynamic is >= 0 and <= 2)
            maxHp = HitPointsFor(Length, isChain, dynamic);
        currentHp = maxHp;
    }

    /// <summary>Makes one end pull on a body and be pulled by it.</summary>
    public void HangOn(bool atStart, Transform stake)
    {
        var attachment = atStart ? startAttachment : endAttachment;
        attachment?.Target = stake;
        attachment?.Kind = AttachmentKind.Dynamic;
        if (atStart)
            startTrans = stake;
        else
            endTrans = stake;
    }

    public void StartCollision() => isColliding = true;

    public void StopCollision()
    {
        isColliding = false;
        audioSource?.Stop();
        PlayOnce(isChain ? chainReboundClip : ropeReboundClip, 1);
    }

    public void AddCollideVehicle(Vehicle vehicle)
    {
        if (!collidingVehicleList.Contains(vehicle))
            collidingVehicleList.Add(vehicle);
        collideVehicleCount = collidingVehicleList.Count;
    }

    /// <summary>Forgets the vehicles of the last contact report; the count stays until the next vehicle is added.</summary>
    public void ClearCollidingVehicles() => collidingVehicleList.Clear();

    public void HideSelf() => Owner.SetActive(false);

    protected override void OnCreate()
    {
        audioSource = Owner.GetComponent<SoundSource>();
        audioSource?.Clip = isChain ? chainCollidingClip : ropeCollidingClip;
    }

    protected override void OnFirstFrame()
    {
        if (this.InScope<LevelGameController>() is not { } level)
            return;
        level.gameWinEvent.Add(StopSound);
        level.gameFailEvent.Add(StopSound);
    }

    protected override void OnPhysicsStep()
    {
        if (this.InScope<LevelGameController>() is not { isGameOver: false } level || isDead || !isColliding)
            return;
        new OneChannelPlayer(this.InScope<GameContext>().JoinEffects(audioSource)).PlayUnlessPlaying();
        if (deduceHpTimer < deduceHpInterval)
        {
            deduceHpTimer += Time.FixedStep;
            return;
        }
        currentHp -= Vehicle.DamageOf(collideVehicleCount, deduceHpInterval, deduceHpTimer);
        deduceHpTimer = 0;
        if (currentHp > 0 || level.VehiclesIsDead())
            return;
        Break(level);
    }

    private void Break(LevelGameController level)
    {
        (isDead, isColliding) = (true, false);
        if (rope is null)
            return;
        rope.Owner.Tag = Untagged;
        rope.Tearable = true;
        audioSource?.Stop();
        PlayOnce(isChain ? chainBrokeClip : ropeBrokeClip, brokeAudioVolume);
        SetTearing(level);
        if (isDynamic)
            LetGo();
        rope.Category = BrokenCategory;
        level.RopeBroke(this);
        StartRoutine(Routine.After(HideDelay, HideSelf));
    }

    private void SetTearing(LevelGameController level)
    {
        float resistance =
            level.ropeTearResistance > 0
                ? level.ropeTearResistance
                : MathF.Min(level.FirstMovingVehicle()?.GetDeduceSpeedRate() * 1000 ?? 450, 450);
        int rate = rope!.TearRate;
        if (level.ropeTearRate >= 1)
            rate = level.ropeTearRate;
        else if (isChain)
            (resistance, rate) = isDynamic ? (resistance * 0.25f, 2) : (resistance * 0.4f, 1);
        else if (isDynamic)
            resistance *= 0.5f;
        (rope.TearResistance, rope.TearRate) = (resistance, rate);
    }

    private void LetGo()
    {
        foreach (var attachment in new[] { startAttachment, endAttachment })
            if (attachment is not null)
                (attachment.Target, attachment.Enabled) = (null, false);
    }

    private void StopSound() => audioSource?.Stop();

    /// <summary>The sound at its own level, through the opening's effects group.</summary>
    private void PlayOnce(SoundClip? clip, float volume) =>
        OneShotPlayer.Alone(volume, this.InScope<GameContext>()?.Sound.Effects).Play(clip);
}
