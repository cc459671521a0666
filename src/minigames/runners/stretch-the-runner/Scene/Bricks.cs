namespace ScaleMan;

/// <summary>
/// A brick wall in pieces that stand still until a big enough runner strikes it; then they fall apart under gravity,
/// thrown to the sides of the lane so that the runner's way ahead stays clear.
/// </summary>
public sealed class Bricks : Component
{
    /// <summary>The push that each piece gets, as a share of its mass: out to its side, up, and a little on.</summary>
    private static readonly Vector3 Throw = new(5, 4, 1.5f);
    private const float Spin = 2;

    /// <summary>A piece that has fallen this far below the lane is out of sight, and the physics lets it go.</summary>
    private const float GoneBelow = -20;

    [NotSaved]
    public List<Body> _brickPieces = [];

    [NotSaved]
    public bool _isStrike;

    protected override void OnCreate() =>
        _brickPieces = [.. Owner.GetComponentsInChildren<Body>(includeInactive: true)];

    public bool GetIsStrick() => _isStrike;

    /// <summary>The first strike lets every piece fall, each thrown away from the runner's side of it.</summary>
    public void Strick(Vector3 from)
    {
        if (_isStrike)
            return;
        _isStrike = true;
        foreach (var (i, piece) in _brickPieces.Index())
        {
            (piece.IsKinematic, piece.UseGravity) = (false, true);
            float side = piece.Transform.Position.X >= from.X ? 1 : -1;
            // A spread that differs from piece to piece but is the same every run.
            float spread = 0.6f + (i * 37 % 10) / 10f * 0.8f;
            piece.AddForce(new Vector3(side * Throw.X, Throw.Y, Throw.Z) * spread * piece.Mass, ForceKind.Impulse);
            piece.AddTorque(new Vector3(spread, side, 0) * Spin * piece.Mass, ForceKind.Impulse);
        }
    }

    protected override void OnFrame()
    {
        if (!_isStrike)
            return;
        foreach (var piece in _brickPieces)
            if (piece.Owner.IsActive && piece.Transform.Position.Y < GoneBelow)
                piece.Owner.SetActive(false);
    }
}
