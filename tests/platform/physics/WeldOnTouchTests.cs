/*
 * Covers joints that are created while trigger notices are being given. Ring lays Piece components
 * on kinematic bodies with trigger capsules; the first steps make them overlap, and OnTriggerEnter
 * then joins each pair once. Only after that may Harden be called, which makes the inner capsules
 * solid and the bodies dynamic, because the welds come from that first overlap. The tests then
 * roll a whole ring or overload a single weld, reading Welds, Breaks and the distances between
 * pieces.
 */
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>
/// Pieces laid as kinematic triggers weld themselves to what they overlap, from within the trigger notices, and then
/// turn into solid dynamic bodies that keep their shape.
/// </summary>
public sealed class WeldOnTouchTests : EngineTest
{
    private const int GameIterations = 6;
    private const float PieceRadius = 0.12f;
    private const float TriggerGrowth = 1.3f;
    private const int RingPieces = 10;
    private const float RingRadius = 0.8f;
    private const float RollSpin = 4;

    [Fact]
    public void A_ring_of_capsules_welded_by_their_triggers_lands_and_rolls_as_one_at_six_iterations()
    {
        World3D.Settings = World3D.Settings with { SolverIterations = GameIterations };
        At(0, -0.5f).AddComponent(new BoxCollider { Size = new Vector3(60, 1, 4) });
        var centre = new Vector3(0, RingRadius + 1, 0);
        var pieces = Ring(centre, breakForce: float.PositiveInfinity);
        StepSeconds(0.1f);
        // A piece in a closed ring meets the one before it and the one after it.
        Assert.All(pieces, piece => Assert.Equal(2, piece.Welds.Count));
        // Ten pieces have ten neighbouring pairs, so ten joints mean that no pair was welded from
        // both sides.
        Assert.Equal(RingPieces, pieces.Sum(piece => piece.Owner.GetComponents<FixedJoint>().Count()));

        foreach (var piece in pieces)
            piece.Harden();
        // The shape is measured before the fall, so that landing and rolling are both held against
        // it.
        var shape = Gaps(pieces);
        StepSeconds(1);
        // The loop changes only velocities, so the middle is the same for each piece.
        foreach (var piece in pieces)
            piece.Spin(Middle(pieces));
        StepSeconds(2);

        // The spin alone gives the ring no travel. It gets along x because its lowest part moves
        // backwards against the floor, which pushes it forwards.
        Assert.True(Middle(pieces).X > 2, $"The ring came to {Middle(pieces)}.");
        Assert.InRange(Middle(pieces).Y, RingRadius - 0.1f, RingRadius + 0.3f);
        Assert.All(Gaps(pieces).Zip(shape), gap => Assert.Equal(gap.Second, gap.First, 0.03f));
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void A_weld_made_in_a_trigger_notice_breaks_at_its_force_and_its_piece_hears_it()
    {
        // Two pieces overlap at one place only, so there is a single weld to load.
        var pieces = Ring(new Vector3(0, 3, 0), breakForce: 30, count: 2);
        StepSeconds(0.1f);
        Assert.Single(pieces.SelectMany(piece => piece.Owner.GetComponents<FixedJoint>()));
        foreach (var piece in pieces)
            piece.Harden();
        // Held still, the first piece carries the second by the weld, which has to last half a
        // second at the first mass.
        pieces[0].Body.IsKinematic = true;
        StepSeconds(0.5f);
        Assert.Equal(0, pieces.Sum(piece => piece.Breaks));

        // A mass of 20 weighs about 196 under ordinary gravity, far above the break force of 30.
        pieces[1].Body.Mass = 20;
        // The sum is 1 and not 2: of the two pieces just one hears of the break.
        StepUntil(() => pieces.Sum(piece => piece.Breaks) == 1, 2);
        StepUntil(() => pieces[1].Transform.Position.Y < 1, 2);
        Assert.Empty(pieces.SelectMany(piece => piece.Owner.GetComponents<FixedJoint>()));
    }

    /// <summary>Pieces along a circle, each overlapping its neighbours at the ends.</summary>
    private static List<Piece> Ring(Vector3 centre, float breakForce, int count = RingPieces)
    {
        var pieces = new List<Piece>();
        for (var i = 0; i < count; i++)
        {
            // Divides by the full ring's count even when fewer are laid, so two pieces are
            // neighbours 36 degrees apart and not on opposite sides.
            var angle = MathF.Tau * i / RingPieces;
            var along = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
            var start = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * RingRadius;
            pieces.Add(Piece.Lay(start, along, breakForce));
        }
        return pieces;
    }

    /// <summary>
    /// A plain mean without weights, which needs at least one piece.
    /// </summary>
    private static Vector3 Middle(List<Piece> pieces) =>
        pieces.Aggregate(Vector3.Zero, (sum, piece) => sum + piece.Body.WorldCenterOfMass) / pieces.Count;

    /// <summary>
    /// The last piece is measured against the first, so a closed ring has as many gaps as pieces.
    /// </summary>
    private static float[] Gaps(List<Piece> pieces) =>
        [
            .. pieces.Select(
                (piece, i) =>
                    Vector3.Distance(piece.Transform.Position, pieces[(i + 1) % pieces.Count].Transform.Position)
            ),
        ];

    /// <summary>A capsule that welds to every piece whose trigger it meets while it is still kinematic.</summary>
    private sealed class Piece : Component, ITriggerEnter, IJointBreak
    {
        public float breakForce;
        public CapsuleCollider? solid;

        /// <summary>
        /// Both partners list each other here, though only one of them holds the joint.
        /// </summary>
        public List<Body> Welds { get; } = [];
        public int Breaks { get; private set; }
        public Body Body => Owner.GetComponent<Body>()!;

        public static Piece Lay(Vector3 start, Vector3 along, float breakForce)
        {
            var item = At(start.X, start.Y, start.Z);
            item.Transform.Rotation = Quaternion.FromTo(Vector3.Up, along);
            // The chord between neighbouring starts: 2 × 0.8 × sin 18° is about 0.49. A piece
            // reaches that far from its start along the tangent, which ends close enough to the
            // next start for the widened triggers to overlap.
            var span = 2 * RingRadius * MathF.Sin(MathF.PI / RingPieces);
            var centre = new Vector3(0, span / 2, 0);
            item.AddComponent(new Body { IsKinematic = true, UseGravity = false });
            item.AddComponent(
                new CapsuleCollider
                {
                    Center = centre,
                    Radius = PieceRadius * TriggerGrowth,
                    Height = span + 2 * PieceRadius * TriggerGrowth,
                    IsTrigger = true,
                }
            );
            // The inner capsule begins as a trigger too, so overlapping pieces do not push each
            // other apart before they are welded.
            var solid = item.AddComponent(
                new CapsuleCollider
                {
                    Center = centre,
                    Radius = PieceRadius,
                    Height = span,
                    IsTrigger = true,
                }
            );
            return item.AddComponent(new Piece { breakForce = breakForce, solid = solid });
        }

        /// <summary>The outer trigger stays; the inner capsule becomes solid and the body falls.</summary>
        public void Harden()
        {
            solid!.IsTrigger = false;
            (Body.IsKinematic, Body.UseGravity) = (false, true);
        }

        /// <summary>Turns with the whole ring about its middle.</summary>
        public void Spin(Vector3 middle)
        {
            // The spin is negative about z, which rolls the ring towards positive x. The cross
            // product gives each piece the speed of a point on a turning wheel whose middle stands
            // still.
            var spin = new Vector3(0, 0, -RollSpin);
            (Body.Velocity, Body.AngularVelocity) = (Vector3.Cross(spin, Body.WorldCenterOfMass - middle), spin);
        }

        public void OnTriggerEnter(Collider other)
        {
            // A piece has two triggers, so the same pair can meet more than once; a partner
            // already listed is passed over, as is whatever has no Piece.
            if (other.Owner.GetComponent<Piece>() is not { } piece || Welds.Contains(piece.Body))
                return;
            // Has to come before the check below. Say A hears first: it lists B, finds itself
            // missing from B's list and makes the joint. When B hears, it lists A, finds itself in
            // A's list and makes none.
            Welds.Add(piece.Body);
            // The first of the two to hear of the touch makes the weld.
            if (!piece.Welds.Contains(Body))
                FixedJoint.Between(Body, piece.Body, breakForce);
        }

        public void OnJointBreak(JointBase joint) => Breaks++;
    }
}
