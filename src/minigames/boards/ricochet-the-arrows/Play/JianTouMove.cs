namespace RudEroRevAr;

/// <summary>
/// An arrow: it flies through the points of its path in the ground plane and, at the last, acts on the object that
/// the path ended on. What it hits was decided when it was shot.
/// </summary>
public sealed class JianTouMove : Component
{
    public const float PlayerSpeed = 1.5f;
    public const float EnemySpeed = 1.6f;

    /// <summary>Speed is in tenths of units a second.</summary>
    public const float SpeedUnit = 10;

    [NotSaved]
    public List<Vector3> listweizhi = [];
    public int xiaobiao;

    [NotSaved]
    public SceneObject? mubiao;

    /// <summary>Shot by the player's archer.</summary>
    public bool _isWan;
    public float speed = EnemySpeed;
    public bool move;

    /// <summary>Set once on a trap's arrow, which is shot as no character's.</summary>
    public bool fromTrap;

    /// <summary>Whose arrow this is, as a hit character remembers it.</summary>
    public ArrowSource Source =>
        fromTrap ? ArrowSource.Trap
        : _isWan ? ArrowSource.Player
        : ArrowSource.Enemy;

    public void OnStarMove(SceneObject? target, List<Vector3> points, bool isPlayer)
    {
        (xiaobiao, mubiao, listweizhi, _isWan) = (0, target, points, isPlayer);
        if (isPlayer)
        {
            speed = PlayerSpeed;
            Log.Info("-----------是玩家的子弹---");
        }
        else
        {
            speed = EnemySpeed;
            Log.Info("-----------是敌人的子弹---");
        }
        move = true;
        // A path with no point has nowhere to fly: the arrow lands where it stands, on nothing.
        if (points.Count == 0)
            Land();
    }

    protected override void OnFrame()
    {
        if (!move)
            return;
        var here = Transform.Position;
        var next = listweizhi[xiaobiao];
        var flat = new Vector3(next.X, here.Y, next.Z);
        float distance = Vector3.Distance(here, flat);
        var toward = next - here;
        var facing = new Vector3(toward.X, 0, toward.Z);
        if (facing.LengthSquared() > 0)
        {
            facing = Vector3.Normalize(facing);
            Transform.Rotation = Quaternion.LookRotation(facing, Vector3.Up);
        }
        float step = speed * SpeedUnit * Time.Delta;
        if (distance < step)
        {
            if (++xiaobiao >= listweizhi.Count)
                Land();
            return;
        }
        var u = toward.LengthSquared() > 0 ? Vector3.Normalize(toward) : Vector3.Zero;
        Transform.Position = here + step * new Vector3(u.X, 0, u.Z);
    }

    private void Land()
    {
        (xiaobiao, move) = (0, false);
        if (_isWan)
            this.LevelState()?.isFly = false;
        // Struck while still shown, so that a blocked arrow's clang sounds from where it stopped.
        Strike(mubiao);
        Owner.SetActive(false);
    }

    /// <summary>What an arrow does to the object that its path ended on.</summary>
    public void Strike(SceneObject? target)
    {
        if (target == null)
            return;
        if (target.Tag == ArenaRules.BlockTag)
            StrikeBlock(target);
        else if (target.GetComponent<Player>() is { } character)
            character.Beattack(Source);
        else
            target.GetComponent<RenZhiScr>()?.Beattack(Source);
    }

    private void StrikeBlock(SceneObject target)
    {
        if (target.Name.Contains(ArenaRules.MeleeWord) && target.GetComponent<Player>() is { } fighter)
            fighter.Beattack(Source);
        else if (target.Name.Contains(ArenaRules.BoxWord) && target.GetComponent<BaoZhaBox>() is { } box)
            box.BombOver();
        else if (target.Name.Contains(ArenaRules.TrapWord) && target.GetComponent<JiguanJian>() is { } trap)
            trap.OpengKai();
        else
            this.Sounds()?.PlaySoundByType(SoundType.dedang, false, Owner);
    }
}
