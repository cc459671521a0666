namespace ZovoDeruzir;

/// <summary>An obstacle of the player's side: enemies stop to break it; it shakes when hit and goes when broken.</summary>
public sealed class BaseRoadBlock : Component, IHittable
{
    private const float ShakeSeconds = 1;
    private const float ShakeStrength = 0.5f;
    private const int ShakeVibrato = 4;
    private const float ShakeRandomness = 90;

    /// <summary>A block is set a little into the ground, so that it stands on it rather than over it.</summary>
    private const float Sink = 0.1f;

    public RoadBlockType blockType = RoadBlockType.None;
    public HPController hpController = new();
    public UnitHitBox? hitBox;

    /// <summary>Where the running shake started, to which a new hit puts the block back first.</summary>
    [NotSaved]
    public Vector3 defaultPos;

    [NotSaved]
    private Tween? t;

    public UnitType Side => UnitType.Force;
    public bool Alive => hpController.Alive && Owner.IsActive;
    public Vector3 Position => Transform.Position;

    public void Init(BlockDataConfig row)
    {
        hitBox?.SyncLayer(this);
        hpController.InitHp(row.hp);
        hpController.dieAction = null;
        hpController.SetDieAction(this);
        Transform.Position -= Vector3.UnitY * Sink;
    }

    public void TakeDamage(float damage)
    {
        if (!Alive)
            return;
        Shake();
        Log.Info(Name + "GetDamage!  " + damage);
        hpController.HpDamage(damage);
    }

    /// <summary>Each hit shakes the block afresh from where it rests, so that hits in a row do not walk it away.</summary>
    private void Shake()
    {
        if (t is { IsPlaying: true } running)
        {
            running.Kill();
            Transform.LocalPosition = defaultPos;
        }
        defaultPos = Transform.LocalPosition;
        t = Transform.ShakePosition(
            ShakeSeconds,
            Vector3.One * ShakeStrength,
            ShakeVibrato,
            ShakeRandomness,
            fadeOut: true
        );
    }

    public void Die()
    {
        t?.Kill();
        Owner.SetActive(false);
        Sfx.Play(this, Sfx.Breakage);
        Fx.Play(this, Fx.Dust, Position);
        var centre = MessageCenter.Of(this);
        centre?.SendMessage(MessageType.UnitDie);
        this.Mgr<VibrationMgr>()?.PlayPreset(HapticType.LightImpact);
        centre?.SendMessage(MessageType.ForceDie, Owner);
        StopAllRoutines();
    }
}
