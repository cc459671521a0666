namespace LiveMoreLevel;

/// <summary>
/// Explosives fired upwards while the character runs: every so many units run sideways start a burst, the shots of
/// a burst at least half a second apart.
/// </summary>
public abstract class RunningFire : Skill
{
    private const float BurstGap = 0.5f;

    [NotSaved]
    public float radius = 0.5f;

    [NotSaved]
    public int shotCount = 1;

    [NotSaved]
    public int hadShotCount;

    private Template? _bullet;
    private Player? _player;
    private Vector3 _lastPos;
    private float _moveDist;
    private float _shotDelta;

    public override void ApplySkillEffect(ISkillLevel level)
    {
        _player = level.GetPlayer();
        if (_player is not null)
            _lastPos = _player.Transform.Position;
        _bullet ??= level.GetGameObjByName(NeedPrefab);
    }

    public override void LogicUpdate(float dt, ISkillLevel level)
    {
        if (level.GetPlayer() is not { } player)
            return;
        var at = player.Transform.Position;
        _moveDist += MathF.Abs(at.X - _lastPos.X);
        _lastPos = at;
        if (_moveDist <= SkillEffect)
            return;
        if (hadShotCount >= shotCount)
        {
            (_moveDist, hadShotCount) = (0, 0);
            return;
        }
        if (_shotDelta > BurstGap && _bullet is not null && player._bulletSpawnPos is { } muzzle)
        {
            var shot = _bullet
                .Instantiate(muzzle.Position, Quaternion.Identity, level.BulletRoot)
                .RequireComponent<ExplodeBullet>();
            shot.Init(level, (int)player.Attack, radius, Sfx.ExplodeMaxHit);
            level.AddBullet(shot);
            _shotDelta = 0;
            hadShotCount += 1;
        }
        _shotDelta += dt;
    }
}

/// <summary>The running line: a later pick runs less between bursts and fires one more a burst.</summary>
public sealed class ExploderFire : RunningFire
{
    public override void ApplySkillEffect(ISkillLevel level)
    {
        base.ApplySkillEffect(level);
        if (level.OwnedSkillOfType(SkillRows.ExploderFireType) is not ExploderFire owned)
            return;
        owned.SkillEffect = MathF.Min(owned.SkillEffect, SkillEffect);
        shotCount += 1;
    }
}

/// <summary>The running line's reward: bursts of six, with a wider blast.</summary>
public sealed class AirDefenceForce : RunningFire
{
    private const int Burst = 6;
    private const float WiderBlast = 1.5f;

    public override void ApplySkillEffect(ISkillLevel level)
    {
        base.ApplySkillEffect(level);
        level.RegisterSkill(this);
        shotCount = Burst;
        radius *= WiderBlast;
    }
}
