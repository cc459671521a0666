namespace CardLanes;

/// <summary>
/// The fireball: it sweeps along z and burns each living enemy within 5 of it once. Reach is measured from the
/// stretch it swept in the frame, so that a long frame does not carry it past a unit between two places.
/// </summary>
public sealed class FireSkillScr : Component
{
    private const float Speed = 200;
    private const float PlayerEnd = 80;
    private const float OpponentEnd = -130;
    private const float Reach = 5;

    public bool isflag;
    public bool isflag2;
    public List<PlayerScr> yigong = [];

    /// <summary>Where the fireball was at the start of this frame's move.</summary>
    private float sweptFromZ;

    protected override void OnEnable() => yigong = [];

    public void StarMove() => isflag = true;

    public void AiStarMove() => isflag2 = true;

    protected override void OnFrame()
    {
        if (isflag)
        {
            sweptFromZ = Transform.Position.Z;
            Transform.Position += new Vector3(0, 0, Speed * Time.Delta);
            if (Transform.Position.Z > PlayerEnd)
                (isflag, _) = (false, Hide());
            Gongji();
        }
        if (isflag2)
        {
            sweptFromZ = Transform.Position.Z;
            Transform.Position -= new Vector3(0, 0, Speed * Time.Delta);
            if (Transform.Position.Z < OpponentEnd)
                (isflag2, _) = (false, Hide());
            AIGongji();
        }
    }

    private bool Hide()
    {
        Owner.SetActive(false);
        return true;
    }

    public void Gongji() => Burn(this.Battle()?.cjcontrol?.hongbingArr, withSound: true);

    public void AIGongji() => Burn(this.Battle()?.cjcontrol?.lanbingArr, withSound: false);

    public bool Getboo(PlayerScr ply) => !yigong.Contains(ply);

    /// <summary>How far a unit is from the stretch of z that the fireball swept in this frame.</summary>
    private float DistanceSwept(Vector3 unit)
    {
        var at = Transform.Position;
        float z = Math.Clamp(unit.Z, MathF.Min(sweptFromZ, at.Z), MathF.Max(sweptFromZ, at.Z));
        return Vector3.Distance(unit, at with { Z = z });
    }

    private void Burn(List<PlayerScr>? units, bool withSound)
    {
        foreach (var unit in units ?? [])
        {
            if (DistanceSwept(unit.Transform.Position) >= Reach || !unit.GetNoDie() || !Getboo(unit))
                continue;
            unit.Beattack();
            var burst = this.Battle()?.effkongzhi?.GetLuoDiBaoEff();
            burst?.Transform.Position = unit.Transform.Position;
            if (withSound && burst is not null)
                this.Sounds()?.PlaySoundByType(SoundType.firebao, false, burst.Transform, 0.1f);
            yigong.Add(unit);
        }
    }
}
