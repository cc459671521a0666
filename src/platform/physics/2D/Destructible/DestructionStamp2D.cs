namespace Krin.Engine.Physics;

/// <summary>
/// Takes away the material of every <see cref="DestructibleShape2D"/> within <see cref="Radius"/> of where it stands,
/// for as long as it is active. Stamps are gathered in each physics step and carved out together.
/// </summary>
public sealed class DestructionStamp2D : Component
{
    private static readonly List<DestructionStamp2D> Live = [];

    /// <summary>In world units.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>The stamps that are active now, in the order in which they were switched on.</summary>
    public static IReadOnlyList<DestructionStamp2D> Active => Live;

    /// <summary>Whether it is cutting now.</summary>
    [NotSaved]
    public bool IsLive { get; private set; }

    protected override void OnEnable()
    {
        Live.Add(this);
        IsLive = true;
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        IsLive = false;
    }
}
