namespace ZodizIrira;

/// <summary>Scatters the power-ups one at a time: the next comes a while after the last one is gone.</summary>
public sealed class PropertyManager : Component
{
    private const float TurnSpeed = 80;
    private const float TestHeight = 0.3f;
    private const float MagnetHeight = 0.3f;
    private const int MostDraws = 100;

    public Template? acc;
    public Template? heart;
    public Template? magnet;
    public float interval = 6;
    public float limit = 6;
    public Vector3 avoidBoxScale = new(1.4f, 1.4f, 1.4f);

    [NotSaved]
    public SceneObject? ppGO;

    private readonly Collider[] overlaps = new Collider[8];

    protected override void OnFirstFrame() => StartRoutine(PlacePowerUps());

    protected override void OnFrame() => ppGO?.Transform.Rotate(Vector3.Up, TurnSpeed * Time.Delta, Space.World);

    /// <summary>A free spot, away from every tower; none when so many draws found none, so that a full arena cannot hang the game.</summary>
    public Vector3? FreeSpot()
    {
        int towers = 1 << Data_LAYER.LAYER_Tower;
        for (int draw = 0; draw < MostDraws; draw++)
        {
            var spot = new Vector3(Rng.Range(-limit, limit), TestHeight, Rng.Range(-limit, limit));
            if (World3D.OverlapBox(spot, avoidBoxScale * 0.5f, Quaternion.Identity, overlaps, towers, true) == 0)
                return spot with { Y = 0 };
        }
        return null;
    }

    private IEnumerator PlacePowerUps()
    {
        while (true)
        {
            yield return Wait.Seconds(interval);
            Place();
            while (ppGO != null && ppGO.IsAlive)
                yield return Wait.PhysicsStep;
        }
    }

    private void Place()
    {
        var kinds = new[] { acc, heart, magnet };
        int kind = Rng.Range(0, kinds.Length);
        if (kinds[kind] is not { } template || FreeSpot() is not { } spot)
            return;
        if (kind == 2)
            spot = spot with { Y = MagnetHeight };
        ppGO = template.Instantiate(spot, template.Transform.Rotation, Transform);
    }
}
