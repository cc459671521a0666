namespace ZovoDeruzir;

/// <summary>An obstacle of the player's side: enemies stop to break it; it shakes when hit and goes when broken.</summary>
public sealed class BaseRoadBlock : Component, IHittable
{
    private const float ShakeSeconds = 0.15f;
    private const float ShakeAngle = 8;

    public RoadBlockType blockType = RoadBlockType.None;
    public HPController hp = new();
    public UnitHitBox? hitBox;

    public UnitType Side => UnitType.Force;
    public bool Alive => hp.Alive && Owner.IsActive;
    public Vector3 Position => Transform.Position;

    public void Init(BlockDataConfig row)
    {
        hitBox?.SyncLayer(this);
        hp.Init(row.hp);
    }

    public void TakeDamage(float damage)
    {
        if (!Alive)
            return;
        hp.Damage(damage);
        Sfx.Play(Sfx.Hit);
        StartRoutine(Shake());
        if (hp.Alive)
            return;
        RuvGame.GetMgr<VibrationMgr>()?.PlayPreset(HapticType.LightImpact);
        Fx.Play(Fx.Dust, Position);
        var centre = MessageCenter.Current;
        centre?.SendMessage(MessageType.UnitDie);
        centre?.SendMessage(MessageType.ForceDie, Owner);
        Owner.SetActive(false);
    }

    private IEnumerator Shake()
    {
        var rest = Transform.Rotation;
        Transform.Rotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ShakeAngle * MathF.PI / 180);
        yield return Wait.Seconds(ShakeSeconds);
        Transform.Rotation = rest;
    }
}
