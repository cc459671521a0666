using Krin.Engine.Rendering;

namespace Krin.Engine.Physics;

/// <summary>
/// One drop of a 2D fluid: a small round body that lives for a while and then goes inactive, for its spawner to use
/// again. A dense drop weighs more; a glowing one carries a faint halo of its colour.
/// </summary>
public sealed class FluidParticle : Component, IContactEnter2D
{
    /// <summary>How many times its usual weight a dense drop has.</summary>
    public const float DenseWeight = 4f;

    private const float HaloScale = 2.2f;
    private const float HaloAlpha = 0.35f;

    private SpriteRenderer? halo;
    private float lightMass;

    /// <summary>Seconds left before the drop goes inactive; an infinite time lives on.</summary>
    public float Lifetime { get; set; } = 4f;

    public Color Color
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = Color.White;

    public bool Dense
    {
        get;
        set
        {
            field = value;
            if (Owner.GetComponent<Body2D>() is { } body)
                body.Mass = value ? lightMass * DenseWeight : lightMass;
        }
    }

    public bool Glows
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>Takes the drop out of play; its spawner may launch it again.</summary>
    public void Deactivate() => Owner.SetActive(false);

    /// <summary>Starts the drop's life afresh, light and without glow.</summary>
    public void Restart(float lifetime, Color color)
    {
        Lifetime = lifetime;
        (Dense, Glows, Color) = (false, false, color);
    }

    public void OnContactEnter(Contact2D contact) => Fluids.Instance.Report(contact.OtherObject, Owner);

    protected override void OnCreate() => lightMass = Owner.GetComponent<Body2D>()?.Mass ?? 1f;

    protected override void OnFrame()
    {
        Lifetime -= Time.Delta;
        if (Lifetime <= 0f)
            Deactivate();
    }

    private void Paint()
    {
        var body = Owner.GetComponent<SpriteRenderer>();
        if (body is null)
            return;
        body.Color = Color;
        if (Glows && halo is null)
            halo = MakeHalo(body);
        if (halo is not null)
        {
            halo.Owner.SetActive(Glows);
            halo.Color = Color with { A = Color.A * HaloAlpha };
        }
    }

    private SpriteRenderer MakeHalo(SpriteRenderer body)
    {
        var glow = new SceneObject("Glow", Transform);
        glow.Transform.LocalScale = new Vector3(HaloScale);
        return glow.AddComponent(new SpriteRenderer { Sprite = body.Sprite, SortingOrder = body.SortingOrder - 1 });
    }
}
