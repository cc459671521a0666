namespace RudEroRevAr;

/// <summary>
/// A crossbow trap: once on, it shoots an arrow along its facing every two seconds, reflected off what is not a stop
/// or a character (told by layer). An arrow that hits it switches it on.
/// </summary>
public sealed class JiguanJian : Component
{
    public const float Interval = 2;

    /// <summary>A trap on from the start waits this long more before its first shot.</summary>
    public const float FirstWait = -10;

    /// <summary>Set by a hit, so that the trap shoots on the next frame.</summary>
    public const float ShootsAtOnce = 10;

    public bool iskai;

    /// <summary>Marks where its arrow starts.</summary>
    public SceneObject? qidian;
    public float istime;
    public Animator? isani;

    [NotSaved]
    public JianTouMove? jiantou;

    private float Height => (qidian ?? Owner).Transform.Position.Y;

    protected override void OnFirstFrame()
    {
        if (this.LevelState()?.leveinter?.jiantoumoai is { } template)
        {
            var arrow = template.Instantiate(Transform);
            arrow.SetActive(false);
            jiantou = arrow.GetComponent<JianTouMove>() ?? arrow.AddComponent<JianTouMove>();
            jiantou.fromTrap = true;
        }
        if (!iskai)
            isani?.Play("run");
        else
        {
            isani?.Play("stand");
            istime = FirstWait;
        }
    }

    protected override void OnFrame()
    {
        if (!iskai)
            return;
        istime += Time.Delta;
        if (istime <= Interval)
            return;
        SheJian();
        istime = 0;
    }

    /// <summary>Switches the trap on, when an arrow hits it.</summary>
    public void OpengKai()
    {
        if (iskai)
            return;
        this.LevelState()?.jiguantishi?.ShowTishi();
        isani?.Play("attack");
        iskai = true;
        istime = ShootsAtOnce;
    }

    /// <summary>The path that the trap's arrow would take now.</summary>
    public ShotPath<SceneObject> Trace(IShotSpace<SceneObject>? space = null) =>
        ShotTrace.Trace(
            space ?? new WorldShotSpace(Height),
            WorldShotSpace.Flat(Transform.Position),
            WorldShotSpace.Flat(Transform.Forward),
            ArenaRules.TrapMeets,
            ArenaRules.TrapReflections
        );

    public void SheJian()
    {
        isani?.Play("attack");
        var path = Trace();
        if (jiantou is null || path.Points.Count == 0)
            return;
        jiantou.Transform.Position = qidian != null ? qidian.Transform.Position : Transform.Position;
        jiantou.Owner.SetActive(true);
        jiantou.OnStarMove(path.Target, [.. path.Points.Select(point => new Vector3(point.X, Height, point.Y))], false);
    }

    public static Vector2 Reflect(Vector2 d, Vector2 n) => ShotTrace.Reflect(d, n);

    /// <summary>The first hit of a ray from a point along a direction, at the trap's height.</summary>
    public bool SheDian(Vector2 from, Vector2 direction, out ShotHit<SceneObject> hit) =>
        new WorldShotSpace(Height).Cast(from, direction, out hit);
}
