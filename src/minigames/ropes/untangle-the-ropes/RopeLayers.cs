using SimRope = Krin.Engine.Physics.Rope;

namespace VodiveVirovaMiniGame;

/// <summary>
/// Lays the ropes over one another for the eye as the plugs were carried: a lifted plug travels in front of the
/// ropes, so a rope whose plug is carried past the plug of another is drawn in front of that one, and a carry that
/// passes no plug changes no rope's place. Ropes that no carry has laid over one another are drawn as the simulation
/// hangs them. A rope's tube is drawn nearer along the lines of sight, so that it shows exactly where it hangs and
/// only its overlaps change; the untangle test, which ignores depth, is untouched. A bomb is drawn in front of them all.
/// Where two ropes cross more than once, each crossing has its own rope in front (<see cref="CrossingFronts"/>): where
/// that is the rope of the lower layer, the piece of it round the crossing is drawn a layer over the other rope.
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

    /// <summary>For each rope, the ropes that it lies over.</summary>
    private readonly Dictionary<Rope, HashSet<Rope>> over = [];

    private readonly Dictionary<Rope, int> layers = [];

    /// <summary>How far round a crossing, in pixels along the screen, the rope in front is lifted where the two meet square.</summary>
    private const float LiftReach = 28;

    /// <summary>The shallowest meeting whose lift reaches farther; a lift is never longer than this over <see cref="LiftReach"/>.</summary>
    private const float ShallowestSine = 0.25f;

    private readonly CrossingFronts fronts = new();

    /// <summary>Each rope's particles as the screen shows them, its layer at each particle, and the drawn offsets that lift.</summary>
    private readonly Dictionary<Rope, (Vector2[] Screen, float[] Lift, Vector4[] Shifts)> drawn = [];

    private readonly List<ScreenCrossing> crossings = [];

    /// <summary>
    /// For each level, the IDs of the ropes whose plugs the making of its tangle moved, in the order of their last
    /// moves; a new board starts with each of them over the ropes moved before it and over those never moved, and a
    /// level not named starts with none over another.
    /// </summary>
    public List<List<int>> madeOrders = [];

    public VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    /// <summary>Lays a newly laid-out board's ropes as its tangle was made, the rope moved last on top.</summary>
    public void Begin(int level)
    {
        over.Clear();
        fronts.Clear();
        if (Game?.ropeManager is not { } manager)
            return;
        var below = manager.ropes.Values.ToList();
        var made = (madeOrders.ElementAtOrDefault(level - 1) ?? []).Select(manager.GetRope).OfType<Rope>().ToList();
        below.RemoveAll(made.Contains);
        foreach (var rope in made)
        {
            over[rope] = [.. below];
            below.Add(rope);
        }
        Relayer(manager);
    }

    /// <summary>
    /// The rope's plug is carried from one place into another: the rope now lies over every rope whose plug stands
    /// between the two, which it passed in front of, and as before against the rest.
    /// </summary>
    public void Carry(Rope rope, PlugPlace from, PlugPlace to)
    {
        if (Game?.ropeManager is not { } manager)
            return;
        var (left, right) = (MathF.Min(X(from), X(to)), MathF.Max(X(from), X(to)));
        foreach (var other in manager.ropes.Values)
        {
            if (other == rope || other.isFree || other.curPlugPlace is not { } place)
                continue;
            if (X(place) > left && X(place) < right)
            {
                fronts.Passed(rope, other, () => ShownInFront(rope, other));
                Over(rope).Add(other);
                Over(other).Remove(rope);
            }
        }
    }

    private static float X(PlugPlace place) => place.pluggedPlace.Position.X;

    /// <summary>
    /// The rope drawn in front at each crossing of the two, from the top down, while no carry has crossed them: the
    /// one of the higher layer, and where both lie in one layer, the one that hangs nearer there.
    /// </summary>
    private List<Rope> ShownInFront(Rope one, Rope other)
    {
        if (Game?.gameController?._main is not { } camera)
            return [];
        ScreenCrossings.Find(Project(one, camera), Project(other, camera), crossings);
        return
        [
            .. crossings.Select(crossing =>
                LayerOf(one) != LayerOf(other) ? (IsDrawnOver(one, other) ? one : other)
                : Depth(one, crossing.Link, camera) <= Depth(other, crossing.OtherLink, camera) ? one
                : other
            ),
        ];
    }

    /// <summary>How far along the view a link of the rope hangs, from the eye.</summary>
    private static float Depth(Rope rope, int link, Camera camera) =>
        camera.WorldToScreenPoint(rope.ropeActor.GetPosition(link)).Z
        + camera.WorldToScreenPoint(rope.ropeActor.GetPosition(link + 1)).Z;

    private HashSet<Rope> Over(Rope rope) => over.TryGetValue(rope, out var ropes) ? ropes : over[rope] = [];

    /// <summary>0 for a rope that lies over no other; otherwise one more than the highest rope that it lies over.</summary>
    public int LayerOf(Rope rope) => layers.GetValueOrDefault(rope);

    protected override void OnFrame()
    {
        if (Game?.gameController?._main is not { } camera || Game.ropeManager is not { } manager)
            return;
        Relayer(manager);
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var (near, far) = DepthRange(manager.ropes.Values, eye, forward);
        // Drawn nearer by this factor, each layer lies wholly in front of the one below it.
        var perLayer = near > 0 && far > near ? near / (far + Gap) : 1;
        var top = layers.Values.DefaultIfEmpty(0).Max();
        LiftWhereCrossedOver(camera);
        foreach (var rope in manager.ropes.Values)
        {
            if (rope.ropeActor.GetComponent<Krin.Engine.Physics.RopeView>() is { } view)
            {
                view.WorldShift = Matrix4x4.CreateScale(MathF.Pow(perLayer, LayerOf(rope)), eye);
                view.ParticleShifts = Shifts(rope, eye, perLayer);
            }
            Shade(rope, manager, top);
        }
        // A bomb hangs where the ropes' tubes come down to the plugs; its count must stay readable, so it is drawn
        // in front of the top rope and of a piece lifted over it.
        var inFront = MathF.Pow(perLayer, top + 2);
        foreach (var rope in manager.ropes.Values)
            DrawNearer(rope.boomer, eye, inFront);
    }

    /// <summary>
    /// Gives each rope its layer, from the bottom up: each time the ropes that lie over none of those left. Where ropes
    /// lie over one another round a ring, the one that lies over the fewest of those left is laid first.
    /// </summary>
    private void Relayer(RopeManager manager)
    {
        bool Gone(Rope rope) => !rope.IsAlive || manager.GetRope(rope.ID) != rope;
        foreach (var gone in over.Keys.Where(Gone).ToList())
            over.Remove(gone);
        foreach (var gone in drawn.Keys.Where(Gone).ToList())
            drawn.Remove(gone);
        fronts.Forget(rope => Gone(rope) || rope.isFree);
        layers.Clear();
        var left = manager.ropes.Values.ToList();
        while (left.Count > 0)
        {
            int Above(Rope rope) => left.Count(other => other != rope && Over(rope).Contains(other));
            var next = left.MinBy(Above)!;
            layers[next] = Over(next)
                .Where(layers.ContainsKey)
                .Select(under => layers[under] + 1)
                .DefaultIfEmpty(0)
                .Max();
            left.Remove(next);
        }
    }

    /// <summary>
    /// At each crossing whose rope in front lies in the lower layer, lifts that rope's particles round the crossing a
    /// layer over the other rope. While a plug of the pair is on its way and the ropes still cross as before its carry,
    /// the crossings are read as they were before it.
    /// </summary>
    private void LiftWhereCrossedOver(Camera camera)
    {
        foreach (var (rope, (_, lift, _)) in drawn)
            Array.Fill(lift, LayerOf(rope));
        foreach (var (one, other, now, before) in fronts.Pairs)
        {
            var carried = Carried(one) || Carried(other);
            if (AllDrawnOver(now, one, other) && (!carried || AllDrawnOver(before, one, other)))
                continue;
            ScreenCrossings.Find(Project(one, camera), Project(other, camera), crossings);
            var list = carried && crossings.Count == before.Count && crossings.Count != now.Count ? before : now;
            // Matched from the bottom up; a crossing above those known lies as its layers draw it.
            var unknown = crossings.Count - list.Count;
            for (var k = Math.Max(0, unknown); k < crossings.Count; k++)
            {
                var front = list[k - unknown];
                var (back, crossing) = (front == one ? other : one, crossings[k]);
                if (!IsDrawnOver(front, back))
                    Lift(
                        front,
                        front == one ? crossing.Link : crossing.OtherLink,
                        crossing,
                        LayerOf(back) + 1,
                        Room(k)
                    );
            }
        }
    }

    /// <summary>
    /// How far a lift round a crossing may reach: halfway to the next crossing of the same two ropes, so that where they
    /// twist round each other, each crossing keeps its own rope in front.
    /// </summary>
    private float Room(int k)
    {
        var room = float.PositiveInfinity;
        for (var j = 0; j < crossings.Count; j++)
            if (j != k)
                room = MathF.Min(room, Vector2.Distance(crossings[j].At, crossings[k].At) / 2);
        return room;
    }

    private bool AllDrawnOver(IReadOnlyList<Rope> fronts, Rope one, Rope other) =>
        fronts.All(front => IsDrawnOver(front, front == one ? other : one));

    private bool IsDrawnOver(Rope front, Rope back) => LayerOf(front) > LayerOf(back);

    private static bool Carried(Rope rope) => rope.isPluggerBusy || rope.curRodState == RopeState.unplugged;

    /// <summary>Lifts the two ends of the crossed link and every particle within reach of the crossing, farther the shallower the meeting.</summary>
    private void Lift(Rope rope, int link, ScreenCrossing crossing, int layer, float room)
    {
        var (screen, lift, _) = drawn[rope];
        var reach = MathF.Min(room, LiftReach / MathF.Max(crossing.Sine, ShallowestSine));
        for (var i = 0; i < lift.Length; i++)
            if (i == link || i == link + 1 || Vector2.Distance(screen[i], crossing.At) <= reach)
                lift[i] = MathF.Max(lift[i], layer);
    }

    /// <summary>The rope's particles as the screen shows them, kept for the frame's lifts.</summary>
    private ReadOnlySpan<Vector2> Project(Rope rope, Camera camera)
    {
        SimRope actor = rope.ropeActor;
        var count = actor.ParticleCount;
        if (!drawn.TryGetValue(rope, out var kept) || kept.Screen.Length != count)
            drawn[rope] = kept = (new Vector2[count], new float[count], new Vector4[count]);
        for (var i = 0; i < count; i++)
            kept.Screen[i] = camera.WorldToScreenPoint(actor.GetPosition(i)).AsVector2();
        return kept.Screen;
    }

    /// <summary>
    /// Each particle's offset along its line of sight, and its width, that draw it at its lifted layer rather than the rope's own;
    /// none for a rope with no piece lifted.
    /// </summary>
    private Vector4[]? Shifts(Rope rope, Vector3 eye, float perLayer)
    {
        if (!drawn.TryGetValue(rope, out var kept) || kept.Lift.Length != rope.ropeActor.ParticleCount)
            return null;
        var own = LayerOf(rope);
        if (!kept.Lift.Any(layer => layer > own))
            return null;
        for (var i = 0; i < kept.Lift.Length; i++)
        {
            // Nearer by a factor, and thinner by the same, a piece looks as it did where it hangs.
            var nearer = MathF.Pow(perLayer, kept.Lift[i] - own);
            kept.Shifts[i] = new Vector4((rope.ropeActor.GetPosition(i) - eye) * (nearer - 1), nearer);
        }
        return kept.Shifts;
    }

    /// <summary>Draws the rope's tube in its own colour, a step darker for each layer over it.</summary>
    private void Shade(Rope rope, RopeManager manager, int top)
    {
        if (rope.ropeRenderer is not { } tube)
            return;
        var shade = MathF.Max(DeepestShade, 1 - ShadePerLayer * (top - LayerOf(rope)));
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
