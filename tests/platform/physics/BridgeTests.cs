/*
 * Builds flat bridges from node bodies and hinged bars, and judges them by whether their hinges
 * survive. Lay makes a bar, places it with Relay and records its two hinges; Bar adds the length,
 * which Truss sums against a budget. One test drives a motorised car over the deck, and the other
 * switches a small bridge between static and dynamic after moving its top node. Nodes must stand
 * in their places before bars are laid between them.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>Bridges as a bridge-building game lays them: stretched bars on hinges between nodes, two of them fixed.</summary>
public sealed class BridgeTests : EngineTest
{
    private const float Span = 12;
    private const int DeckBars = 6;
    private const float BreakForce = 2500;
    private const float MassPerMetre = 0.5f;

    /// <summary>
    /// Lay adds each bar hinge here, and a broken one is known by no longer being alive. The car's
    /// wheel hinges stay out, so they cannot affect the result.
    /// </summary>
    private readonly List<HingeJoint2D> hinges = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_crosses_a_truss_within_its_budget_and_breaks_a_bare_deck(bool trussed)
    {
        // The grounds are 8 wide with their tops at 0, covering -8 to 0 and 12 to 20, so just the
        // span between them is open.
        Ground(-4);
        Ground(Span + 4);
        // Seven nodes stand 2 apart, from 0 to 12, and the two outermost are static.
        var deck = Enumerable
            .Range(0, DeckBars + 1)
            .Select(i => Node(i * Span / DeckBars, 0, isAnchor: i is 0 or DeckBars))
            .ToArray();
        for (var i = 0; i < DeckBars; i++)
            Bar(deck[i], deck[i + 1], isRoad: true);
        if (trussed)
            Truss(deck);
        var car = Car(-6);
        // At -1 the front wheel's rim is still at about -0.1, so the deck has so far carried only
        // itself.
        StepUntil(() => car.Position.X > -1, 6);
        Assert.True(hinges.TrueForAll(hinge => hinge.IsAlive), "The deck should bear its own weight.");
        // Either end stops the wait: the car is 2 past the far side, or it has dropped through.
        StepUntil(() => car.Position.X > Span + 2 || car.Position.Y < -3, 12);

        Assert.Equal(trussed, hinges.TrueForAll(hinge => hinge.IsAlive));
        Assert.Equal(trussed, car.Position.X > Span + 2);
    }

    [Fact]
    public void A_bridge_keeps_its_joints_through_drawing_and_running_and_runs_as_last_laid()
    {
        var (left, right) = (Node(0, 0, isAnchor: true), Node(4, 0, isAnchor: true));
        var apex = Node(2, 1);
        var bars = new[] { Lay(left, apex), Lay(apex, right) };
        Drawing(true);
        StepSeconds(0.5f);

        // Moving the node does not move its bars, so both are laid again; each grows from about
        // 2.24 to 2.5 while its hinges stay the same objects.
        apex.Position = new Vector2(2, 1.5f);
        Relay(bars[0], left, apex);
        Relay(bars[1], apex, right);
        StepSeconds(0.5f);
        for (var run = 0; run < 3; run++)
        {
            Drawing(false);
            StepSeconds(1);
            Near(new(2, 1.5f, 0), apex.Transform.Position, 0.05f);
            Drawing(true);
            StepSeconds(0.2f);
        }
        // Two bars with two hinges each make four, so none broke or was lost while switching.
        Assert.Equal(4, hinges.Count(hinge => hinge.IsAlive));

        void Drawing(bool isOn)
        {
            // The anchors are left out because they stay static in both states.
            foreach (var body in bars.Append(apex))
                body.Kind = isOn ? BodyKind.Static : BodyKind.Dynamic;
        }
    }

    private void Truss(Body2D[] deck)
    {
        const float height = 1.7f;
        const float budget = 40;
        var laid = 0f;
        // The top nodes stand over the middle of each deck bar, at 1, 3 and so on to 11.
        var top = Enumerable.Range(0, DeckBars).Select(i => Node((i + 0.5f) * Span / DeckBars, height)).ToArray();
        for (var i = 0; i < top.Length; i++)
        {
            laid += Bar(deck[i], top[i]) + Bar(top[i], deck[i + 1]);
            if (i > 0)
                laid += Bar(top[i - 1], top[i]);
        }
        // Twelve diagonals of about 1.97 and five top bars of 2 come to about 33.7; the deck is
        // not counted.
        Assert.InRange(laid, 0, budget);
    }

    private static void Ground(float x) => At(x, -0.5f).AddComponent(new BoxCollider2D { Size = new(8, 1) });

    private static Body2D Node(float x, float y, bool isAnchor = false) =>
        At(x, y).AddComponent(new Body2D { Kind = isAnchor ? BodyKind.Static : BodyKind.Dynamic });

    /// <returns>The bar's length.</returns>
    private float Bar(Body2D from, Body2D to, bool isRoad = false)
    {
        Lay(from, to, isRoad);
        return Vector2.Distance(from.Position, to.Position);
    }

    /// <summary>Places a bar of unit length between two nodes, stretched to reach them.</summary>
    private static void Relay(Body2D bar, Body2D from, Body2D to)
    {
        var (middle, along) = ((from.Position + to.Position) / 2, to.Position - from.Position);
        bar.Transform.Position = middle.WithZ(0);
        bar.Transform.Rotation = Quaternion.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
        // The hinge anchors at ±0.5 scale with the bar, so a length of 2 puts them 1 from the
        // middle, right on the nodes. The mass is not touched here.
        bar.Transform.LocalScale = new Vector3(along.Length(), 1, 1);
    }

    /// <summary>A bar between two nodes, hinged at its ends.</summary>
    private Body2D Lay(Body2D from, Body2D to, bool isRoad = false)
    {
        var mass = Vector2.Distance(from.Position, to.Position) * MassPerMetre;
        var bar = new SceneObject("Bar").AddComponent(new Body2D { Mass = mass });
        // The bar is placed before its hinges are added, so that their anchors already meet the
        // nodes.
        Relay(bar, from, to);
        // The collider hangs below the line between the nodes, which puts its top level with the
        // ground. Bars that are not road have no collider, so the car passes the truss freely.
        if (isRoad)
            bar.Owner.AddComponent(new BoxCollider2D { Size = new(0.95f, 0.2f), Center = new(0, -0.1f) });
        foreach (var (end, x) in new[] { (from, -0.5f), (to, 0.5f) })
        {
            var hinge = new HingeJoint2D
            {
                ConnectedBody = end,
                Anchor = new(x, 0),
                BreakForce = BreakForce,
            };
            hinges.Add(bar.Owner.AddComponent(hinge));
        }
        return bar;
    }

    /// <summary>A box on two wheels that its motors roll to the right.</summary>
    private static Body2D Car(float x)
    {
        const float wheelRadius = 0.3f;
        // The chassis spans 0.6 to 0.9 in height, just above wheels that stand on the ground at 0
        // and reach 0.6.
        var chassis = At(x, 0.75f).AddComponent(new Body2D { Mass = 36 });
        chassis.Owner.AddComponent(new BoxCollider2D { Size = new(1.6f, 0.3f) });
        foreach (var side in new[] { -0.6f, 0.6f })
        {
            var wheel = At(x + side, wheelRadius).AddComponent(new Body2D { Mass = 2 });
            wheel.Owner.AddComponent(new CircleCollider2D { Radius = wheelRadius });
            // Positive turns run anticlockwise, so the negative motor speed rolls the wheels to
            // the right.
            wheel.Owner.AddComponent(new HingeJoint2D { ConnectedBody = chassis, Motor = new Motor(-540, 200) });
        }
        return chassis;
    }
}
