using SimRope = Krin.Engine.Physics.Rope;

namespace VodiveVirovaMiniGame;

/// <summary>
/// Lays the ropes over one another for the eye in the order that the player carried them: a rope carried later is
/// drawn in front of one carried before, and every carried rope in front of the ropes never carried, whatever depth
/// the simulation gives it. A rope's tube is drawn nearer along the lines of sight, so that it shows exactly where it
/// hangs and only its overlaps change; the untangle test, which ignores depth, is untouched. A bomb is drawn in front
/// of them all.
/// </summary>
public sealed class RopeLayers : Component
{
    /// <summary>Room left between two layers, in world units along the view; wide enough for a smoothed tube that bulges past its particles.</summary>
    private const float Gap = 0.2f;

    /// <summary>
    /// How much darker each rope is drawn than the one over it. Where two thin ropes cross at a shallow angle the eye
    /// can take the lower for the upper; a shaded lower rope reads as lying behind, and keeps its colour.
    /// </summary>
    private const float ShadePerLayer = 0.1f;

    /// <summary>The darkest a rope is drawn, however deep it lies.</summary>
    private const float DeepestShade = 0.7f;

    /// <summary>The ropes carried so far, the one carried last at the end.</summary>
    private readonly List<Rope> carried = [];

    /// <summary>
    /// For each level, the IDs of the ropes whose plugs the making of its tangle moved, in the order of their last
    /// moves; a new board starts as if the player had carried them so, and a level not named starts with none.
    /// </summary>
    public List<List<int>> madeOrders = [];

    public VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    /// <summary>Lays a newly laid-out board's ropes as its tangle was made, the rope moved last on top.</summary>
    public void Begin(int level)
    {
        carried.Clear();
        if (Game?.ropeManager is not { } manager)
            return;
        foreach (var id in madeOrders.ElementAtOrDefault(level - 1) ?? [])
        {
            if (manager.GetRope(id) is { } rope)
                carried.Add(rope);
        }
    }

    /// <summary>Puts the rope whose plug the player has lifted on top of all the others.</summary>
    public void Carry(Rope rope)
    {
        carried.Remove(rope);
        carried.Add(rope);
    }

    /// <summary>0 for a rope never carried; otherwise higher for a rope carried later.</summary>
    public int LayerOf(Rope rope) => carried.IndexOf(rope) + 1;

    protected override void OnFrame()
    {
        carried.RemoveAll(rope => !rope.IsAlive);
        if (Game?.gameController?._main is not { } camera || Game.ropeManager is not { } manager)
            return;
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var (near, far) = DepthRange(manager.ropes.Values, eye, forward);
        // Drawn nearer by this factor, each layer lies wholly in front of the one below it.
        var perLayer = near > 0 && far > near ? near / (far + Gap) : 1;
        foreach (var rope in manager.ropes.Values)
        {
            if (rope.ropeActor.GetComponent<Krin.Engine.Physics.RopeView>() is { } view)
                view.WorldShift = Matrix4x4.CreateScale(MathF.Pow(perLayer, LayerOf(rope)), eye);
            Shade(rope, manager);
        }
        // A bomb hangs where the ropes' tubes come down to the plugs; its count must stay readable, so it is drawn
        // a layer in front of the top rope.
        var inFront = MathF.Pow(perLayer, carried.Count + 1);
        foreach (var rope in manager.ropes.Values)
            DrawNearer(rope.boomer, eye, inFront);
    }

    /// <summary>Draws the rope's tube in its own colour, a step darker for each carried rope that lies over it.</summary>
    private void Shade(Rope rope, RopeManager manager)
    {
        if (rope.ropeRenderer is not { } tube)
            return;
        var shade = MathF.Max(DeepestShade, 1 - ShadePerLayer * (carried.Count - LayerOf(rope)));
        var own = manager.ColorOf(rope.colorID);
        tube.Tint = own with { R = own.R * shade, G = own.G * shade, B = own.B * shade };
    }

    /// <summary>Draws the bomb nearer along the lines of sight, where it shows on the screen exactly as it stands.</summary>
    private static void DrawNearer(Boomer? bomb, Vector3 eye, float scale)
    {
        if (bomb?.look is not { } look || !bomb.Owner.IsActiveInTree)
            return;
        var stands = bomb.Transform.Position;
        look.Position = eye + (stands - eye) * scale;
        look.LocalScale = new Vector3(scale);
    }

    /// <summary>The nearest and farthest that any rope's surface reaches along the view.</summary>
    private static (float Near, float Far) DepthRange(IEnumerable<Rope> ropes, Vector3 eye, Vector3 forward)
    {
        var (near, far) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var rope in ropes)
        {
            SimRope actor = rope.ropeActor;
            for (var i = 0; i < actor.ParticleCount; i++)
            {
                var depth = Vector3.Dot(actor.GetPosition(i) - eye, forward);
                (near, far) = (MathF.Min(near, depth - actor.Radius), MathF.Max(far, depth + actor.Radius));
            }
        }
        return (near, far);
    }
}
