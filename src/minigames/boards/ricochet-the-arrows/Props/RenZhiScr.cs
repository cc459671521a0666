namespace RudEroRevAr;

/// <summary>A hostage: it walks its path round and round, and the level is lost when it is hit.</summary>
public sealed class RenZhiScr : Component
{
    public const float DefaultSpeed = 0.7f;
    private const float Reach = 0.1f;

    [NotSaved]
    public List<Vector3> dianarr = [];
    public bool isdie;
    public Animator? isani;
    public int xiabiao = 1;
    public bool ismove;
    public float speed = DefaultSpeed;

    public void Onset(List<Vector3> points)
    {
        dianarr = points;
        xiabiao = 1;
        if (points.Count < 2)
            isani?.Play("stand");
        else
        {
            ismove = true;
            isani?.Play("walk");
        }
    }

    public void StarMove() => ismove = true;

    protected override void OnFrame()
    {
        // A dead hostage lies where it fell.
        if (!ismove || isdie || dianarr.Count < 2)
            return;
        var here = Transform.Position;
        var next = dianarr[xiabiao];
        var toward = next - here;
        if (toward.LengthSquared() > 0)
            Transform.Rotation = Quaternion.LookRotation(Vector3.Normalize(toward), Vector3.Up);
        if (toward.Length() < Reach)
        {
            xiabiao = (xiabiao + 1) % dianarr.Count;
            return;
        }
        var along = Vector3.Normalize(toward) * speed * Time.Delta;
        Transform.Position = here + new Vector3(along.X, 0, along.Z);
    }

    /// <summary>Whose arrow killed this hostage; none when it died otherwise.</summary>
    [NotSaved]
    public ArrowSource? struckBy;

    /// <summary>Hit by an arrow: remembers whose, then dies as any hit does.</summary>
    public void Beattack(ArrowSource by)
    {
        if (!isdie)
            struckBy = by;
        Beattack();
    }

    public void Beattack()
    {
        if (isdie)
            return;
        this.Sounds()?.PlaySoundByType(SoundType.yuanchengboss, false, Owner);
        isani?.Play("die");
        isdie = true;
        ismove = false;
    }
}
