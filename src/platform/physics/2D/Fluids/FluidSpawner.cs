using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>
/// Launches drops of fluid along its object's up axis while it spawns, at a steady rate, reusing drops that have
/// gone inactive before it makes new ones, up to a limit.
/// </summary>
public sealed class FluidSpawner : Component
{
    private const int DropPixels = 32;
    private const float DropRadius = 0.12f;

    private readonly List<FluidParticle> drops = [];
    private Sprite? dropSprite;
    private float owed;

    /// <summary>Speed of a new drop, in units a second.</summary>
    public float LaunchSpeed { get; set; } = 10f;

    /// <summary>Drops a second.</summary>
    public float Rate { get; set; } = 30f;

    public int MaxParticles { get; set; } = 200;

    public float Lifetime { get; set; } = 4f;

    public Color Color { get; set; } = new(0.25f, 0.55f, 1f, 1f);

    /// <summary>A template of a drop; without one the spawner makes round drops of its own.</summary>
    public Template? Drop { get; set; }

    public bool IsSpawning { get; private set; }

    public IReadOnlyList<FluidParticle> Drops => drops;

    public void StartSpawning() => (IsSpawning, owed) = (true, 1f);

    public void StopSpawning() => IsSpawning = false;

    protected override void OnFrame()
    {
        if (!IsSpawning)
            return;
        for (; owed >= 1f; owed--)
            if (NextDrop() is { } drop)
                Launch(drop);
        owed += Rate * Time.Delta;
    }

    private FluidParticle? NextDrop()
    {
        var idle = drops.Find(drop => drop != null && !drop.Owner.IsActive);
        if (idle is not null)
            return idle;
        if (drops.Count >= MaxParticles)
            return null;
        var made = Drop?.Instantiate() ?? MakeDrop();
        var particle = made.GetComponent<FluidParticle>() ?? made.AddComponent<FluidParticle>();
        drops.Add(particle);
        return particle;
    }

    private void Launch(FluidParticle drop)
    {
        var start = Transform.Position;
        drop.Transform.Position = start;
        drop.Owner.SetActive(true);
        drop.Restart(Lifetime, Color);
        if (drop.Owner.GetComponent<Body2D>() is { } body)
            (body.Position, body.Velocity) = (new Vector2(start.X, start.Y), LaunchSpeed * Up());
    }

    private Vector2 Up()
    {
        var up = Transform.Up;
        return Vector2.Normalize(new Vector2(up.X, up.Y));
    }

    private SceneObject MakeDrop()
    {
        var drop = new SceneObject("Drop");
        drop.AddComponent(new CircleCollider2D { Radius = DropRadius });
        drop.AddComponent<Body2D>();
        drop.AddComponent(new SpriteRenderer { Sprite = dropSprite ??= RoundSprite() });
        return drop;
    }

    private static Sprite RoundSprite()
    {
        const float middle = (DropPixels - 1) / 2f;
        var texture = Texture.Paint(
            DropPixels,
            DropPixels,
            (x, y) =>
            {
                float reach = MathF.Sqrt((x - middle) * (x - middle) + (y - middle) * (y - middle)) / middle;
                return new Color(1f, 1f, 1f, Math.Clamp((1f - reach) * 3f, 0f, 1f));
            }
        );
        return new Sprite(texture, DropPixels / (2 * DropRadius));
    }
}
