namespace SingleGames;

/// <summary>Aims its fluid spawner at the pointer, faster the farther the pointer is, and pours while the button is held.</summary>
public sealed class TransformToMouseDirection : Component
{
    private const float SpeedPerUnit = 3f;
    private const float LeastSpeed = 7f;
    private const float MostSpeed = 25f;

    public FluidSpawner? w2;
    public Vector3 dir;

    /// <summary>The launch speed for a pointer so far from the spawner.</summary>
    public static float LaunchSpeedFor(float distance) => Math.Clamp(distance * SpeedPerUnit, LeastSpeed, MostSpeed);

    protected override void OnFirstFrame()
    {
        w2 = Owner.GetComponent<FluidSpawner>();
        w2?.StopSpawning();
    }

    protected override void OnFrame()
    {
        if (w2 == null || Camera.Main is not { } camera)
            return;
        var pointer = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0f));
        dir = (Transform.Position - pointer) with { Z = 0f };
        if (dir != Vector3.Zero)
            Transform.Up = -dir;
        w2.LaunchSpeed = LaunchSpeedFor(dir.Length());
        if (Input.IsHeld(Key.MouseLeft) && !w2.IsSpawning)
            w2.StartSpawning();
        else if (!Input.IsHeld(Key.MouseLeft) && w2.IsSpawning)
            w2.StopSpawning();
    }
}

/// <summary>Where lava meets water, the water turns to a dark, heavy crust and steam rises.</summary>
public sealed class LavaEvents : Component
{
    public const string LavaTag = "tag1";
    public const string WaterTag = "Player";
    private const float FeverLifetime = 0.2f;
    private static readonly Color Crust = new(0.3f, 0.3f, 0.3f, 0.6f);

    public bool feverMode;
    public ParticleEmitter?[] steamP = [];

    /// <summary>Kept for the templates; nothing reads it.</summary>
    public Surface? solidLavaMaterial;

    public void OnCollideLava(SceneObject first, SceneObject second)
    {
        if (first.Tag != LavaTag || second.Tag != WaterTag || second.GetComponent<FluidParticle>() is not { } water)
            return;
        if (feverMode)
            water.Lifetime = FeverLifetime;
        (water.Color, water.Dense, water.Glows) = (Crust, true, false);
        if (steamP.FirstOrDefault(steam => steam != null && !steam.IsPlaying) is { } idle)
        {
            idle.Transform.Position = first.Transform.Position;
            idle.Play();
        }
    }

    protected override void OnFirstFrame()
    {
        if (steamP is [{ } model, ..])
            for (int i = 1; i < steamP.Length; i++)
                steamP[i] = model.Owner.Instantiate(model.Transform.Parent).GetComponent<ParticleEmitter>();
        EngineParts.Module<Fluids>().Contact += OnCollideLava;
    }

    protected override void OnDestroy()
    {
        if (Fluids.Existing is { } fluids)
            fluids.Contact -= OnCollideLava;
    }
}

/// <summary>Takes every drop of fluid that runs into it out of play.</summary>
public sealed class DeleteParticles : Component, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact) => contact.OtherObject.GetComponent<FluidParticle>()?.Deactivate();
}
