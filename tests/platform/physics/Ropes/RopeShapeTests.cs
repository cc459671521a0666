/*
 * Tests how a rope changes length and how it is shown: the cursor that adds and removes particles,
 * the stretching scale, and the follower, particle view and tube that read the rope's particles or
 * curve. Straight builds a rope along x from the origin, so that expected positions follow from x
 * alone. Tests with a hook attach particle 0 to it and step the physics before they measure; the
 * others compare straight after the call, with no step between.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Physics.Tests;

public sealed class RopeShapeTests : EngineTest
{
    private static Rope Straight(float length)
    {
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(Vector3.Zero, new Vector3(length, 0, 0));
        return rope;
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(true, 0.25f)]
    [InlineData(false, 3f)]
    [InlineData(false, 0f)]
    public void The_cursor_adds_and_removes_particles_to_reach_a_length(bool towardEnd, float length)
    {
        var rope = Straight(1);
        rope.CursorTowardEnd = towardEnd;
        // The cursor is put at the end opposite to the one it faces, so that it has the whole rope
        // ahead of it.
        rope.CursorPosition = towardEnd ? 0 : 1;
        var ends = (rope.GetPosition(0), rope.GetPosition(rope.ParticleCount - 1));
        // Tied to no transform, this attachment is here to show that it stays with the last
        // particle when that particle's index changes.
        var end = rope.Attach(rope.ParticleCount - 1, null);

        rope.ChangeLength(length);
        Assert.Equal(length, rope.RestLength, 0.001f);
        var links = Enumerable.Range(0, rope.ElementCount).Select(rope.Element).ToArray();
        // At length 0 both bounds are 2, so the rope keeps its two end particles; otherwise the
        // count may exceed the whole spacings in the length by up to two.
        Assert.InRange(rope.ParticleCount, Math.Max(2, (int)(length / rope.Spacing)), (int)(length / rope.Spacing) + 2);
        Assert.Equal(ends, (rope.GetPosition(0), rope.GetPosition(rope.ParticleCount - 1)));
        Assert.Equal(rope.ParticleCount - 1, end.Particle);
        // Particles added or removed must leave every link joining a particle to the one numbered
        // next.
        Assert.All(links, link => Assert.Equal(link.First + 1, link.Second));
    }

    /// <summary>A new scale keeps the hanging rope as it is; a length given at rest afterwards pulls the rope in to that many times its length.</summary>
    [Theory]
    [InlineData(2.5f)]
    [InlineData(0.8f)]
    public void A_new_stretching_scale_keeps_the_rope_and_scales_its_lengths_at_rest(float scale)
    {
        var hook = Stage.At(0, 3);
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(new Vector3(0, 3, 0), new Vector3(0, 1, 0));
        rope.Attach(0, hook.Transform);
        Step(60);
        // Measured once the rope has settled, so that a later difference comes from the scale and
        // not from the first swing.
        var (count, bottom) = (rope.ParticleCount, rope.GetPosition(rope.ParticleCount - 1));

        rope.ChangeStretchingScale(scale);
        Step(60);
        Assert.Equal((scale, count), (rope.StretchingScale, rope.ParticleCount));
        // The rest length is divided by the scale, 2 / 2.5 = 0.8 or 2 / 0.8 = 2.5, so that rest
        // length times scale is still 2 and the rope's bottom stays put.
        Assert.Equal(2 / scale, rope.RestLength, 0.01f);
        Stage.Near(bottom, rope.GetPosition(count - 1));

        rope.CursorPosition = 0;
        rope.ChangeLength(0.4f);
        Step(120);
        // The length given is a rest length, so the rope should hang 0.4 × 2.5 = 1 below the hook,
        // or 0.4 × 0.8 = 0.32.
        Assert.Equal(
            0.4f * scale,
            Vector3.Distance(hook.Transform.Position, rope.GetPosition(rope.ParticleCount - 1)),
            0.05f
        );
    }

    /// <summary>The follower rides the curve late in the frame, where the stepped rope now lies, and never turns.</summary>
    [Fact]
    public void A_follower_keeps_to_its_point_of_the_curve_without_turning()
    {
        var hook = Stage.At(0, 3);
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(new Vector3(0, 3, 0), new Vector3(1.5f, 3, 0));
        rope.Attach(0, hook.Transform);
        var turn = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        // The plug starts well away from the rope, so it can match the curve only if the follower
        // moves it.
        var plug = Stage.At(5, 5);
        plug.Transform.Rotation = turn;
        var follower = plug.AddComponent(new RopeCurveFollower { Rope = rope, Offset = new Vector3(0, -0.1f, 0) });

        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            // The offset is added along the world's axes: the plug's own rotation does not turn
            // it.
            Stage.Near(rope.PointAt(1) + follower.Offset, plug.Transform.Position, 1e-4f);
        }
        // The free end started at height 3, so this shows that the checks above were made on a
        // moving rope.
        Assert.True(rope.GetPosition(rope.ParticleCount - 1).Y < 2.5f, "The rope should have swung down.");
        Assert.Equal(turn, plug.Transform.Rotation);
    }

    [Fact]
    public void Each_particle_shows_as_a_picture_as_wide_as_the_rope_turned_to_the_camera()
    {
        var camera = Stage.At(0, 0, -10).AddComponent<Camera>();
        // With the camera turned, pictures lined up with the world's axes would fail the direction
        // check below.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0, 0);
        var rope = Straight(1);
        var view = rope.Owner.AddComponent(new RopeParticleView { RadiusScale = 2, Color = Color.Red });

        var list = new DrawList().Collect(camera);
        Assert.Equal(rope.ParticleCount, list.Count);
        // Sorting by x pairs each draw with its particle whatever the order of the list, because
        // the particles run along x.
        var draws = Enumerable.Range(0, list.Count).Select(i => list[i]).OrderBy(draw => draw.Matrix.Translation.X);
        Assert.All(
            draws.Zip(Enumerable.Range(0, rope.ParticleCount)),
            pair =>
            {
                var (draw, particle) = pair;
                Assert.Equal(Color.Red, draw.Tint);
                Stage.Near(rope.GetPosition(particle), draw.Matrix.Translation, 1e-4f);
                var across = Vector3.TransformNormal(Vector3.UnitX, draw.Matrix);
                // The rope is two radii wide and RadiusScale doubles that, so the picture's x axis
                // must be four radii long.
                Assert.Equal(4 * rope.Radius, across.Length(), 1e-4f);
                Stage.Near(
                    Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation),
                    across / across.Length(),
                    1e-4f
                );
            }
        );
        // The bounds must take in the thickness of the rope, not just the centres of its
        // particles.
        Assert.True(view.Bounds.Contains(rope.GetPosition(0) - new Vector3(rope.Radius, 0, 0)));
    }

    [Fact]
    public void The_curve_runs_through_the_particles_and_the_tube_wraps_it()
    {
        var rope = Straight(1);
        Stage.Near(Vector3.Zero, rope.PointAt(0), 1e-4f);
        Stage.Near(new Vector3(0.5f, 0, 0), rope.PointAt(0.5f), 1e-3f);
        Stage.Near(new Vector3(1, 0, 0), rope.PointAt(1), 1e-4f);

        var (tube, mesh) = (new RopeTube { Sides = 6, Smoothing = 1 }, new Mesh());
        tube.Build(rope, mesh, Matrix4x4.Identity);
        // Smoothing 1 adds one ring inside each link, and one more ends the rope: ten links would
        // give 21 rings. Six sides take seven vertices a ring, and each side between two rings
        // takes two triangles, hence six indices.
        var rings = rope.ElementCount * 2 + 1;
        Assert.Equal(rings * 7, mesh.VertexCount);
        Assert.Equal((rings - 1) * 6 * 6, mesh.TriangleSpan().Length);
        Assert.All(mesh.Vertices, vertex => Assert.Equal(rope.Radius, new Vector2(vertex.Y, vertex.Z).Length(), 1e-4f));

        // Of ten links, nine would be left in two pieces: 2 × 9 + 2 = 20 rings, with 18 bands of
        // sides between them.
        rope.TearAt(4);
        tube.Build(rope, mesh, Matrix4x4.Identity);
        Assert.Equal((rings - 1) * 7, mesh.VertexCount); // the torn link is left out, and its two ends each get a ring
        Assert.Equal((rings - 3) * 6 * 6, mesh.TriangleSpan().Length); // and no side joins the two pieces
    }

    /// <summary>Each ring of the tube stands round a point of the rope's curve, in the space that the tube is built in.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tube_follows_the_curve_in_its_space(bool closed)
    {
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(
            [.. Enumerable.Range(0, 12).Select(i => new Vector3(MathF.Cos(i * 0.5f), MathF.Sin(i * 0.5f), 0.05f * i))],
            closed
        );
        var (tube, mesh) = (new RopeTube { Sides = 6, Smoothing = 2 }, new Mesh());
        // The matrices apply from left to right, so the scale comes last and halves the
        // translation too, to (1, -0.5, 1.5).
        var space =
            Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.3f, 1.1f)
            * Matrix4x4.CreateTranslation(2, -1, 3)
            * Matrix4x4.CreateScale(0.5f);
        tube.Build(rope, mesh, space);

        // Smoothing 2 samples each link at 0, 1/3 and 2/3, and one last point ends the row; on a
        // closed rope that is particle 0 again.
        var curve = Enumerable
            .Range(0, rope.ElementCount)
            .SelectMany(link => Enumerable.Range(0, 3).Select(step => rope.CurvePoint(link, step / 3f)))
            .Append(rope.GetPosition(closed ? 0 : rope.ParticleCount - 1))
            .Select(point => Vector3.Transform(point, space))
            .ToArray();
        var vertices = mesh.Vertices;
        Assert.Equal(curve.Length * 7, vertices.Length);
        for (var ring = 0; ring < curve.Length; ring++)
        {
            // Six of the ring's seven vertices are averaged, one for each side, so that no corner
            // weighs more than another in the centre.
            var round = vertices.Skip(ring * 7).Take(6).ToArray();
            var center = round.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex) / 6;
            Stage.Near(curve[ring], center, 1e-4f);
            // Rings keep the rope's full radius although the space halves the curve: the space
            // moves the centres but does not scale the thickness.
            Assert.All(round, vertex => Assert.Equal(rope.Radius, Vector3.Distance(vertex, center), 1e-4f));
        }
    }

    /// <summary>A rope at rest leaves its mesh alone; whatever the tube is made from makes it anew.</summary>
    [Fact]
    public void The_tube_is_built_again_only_when_what_it_shows_changed()
    {
        var rope = Straight(1);
        var (tube, mesh) = (new RopeTube { Sides = 6, Smoothing = 1 }, new Mesh());
        tube.Build(rope, mesh, Matrix4x4.Identity);
        // The changes add up in this order, and each is compared with the mesh that the one before
        // it left.
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("a particle", () => rope.SetPosition(3, rope.GetPosition(3) + new Vector3(0, 0.2f, 0))),
            ("the space", () => { }),
            ("the sides", () => tube.Sides = 8),
            ("the thickness", () => tube.Thickness = 2),
            ("the mesh itself", () => mesh.Clear()),
        };
        foreach (var (what, change) in changes)
        {
            var (version, vertices) = (mesh.Version, mesh.Vertices);
            change();
            var space = what == "the space" ? Matrix4x4.CreateTranslation(0, 1, 0) : Matrix4x4.Identity;
            tube.Build(rope, mesh, space);
            Assert.True(what == "nothing" ? mesh.Version == version : mesh.Version != version, what);
            // A cleared mesh must come back with the same vertices, so there the version changes
            // while the content does not.
            var rebuiltTheSame = what is "nothing" or "the mesh itself";
            Assert.True(rebuiltTheSame == mesh.Vertices.SequenceEqual(vertices), what);
            var rings = mesh.VertexCount / (tube.Sides + 1);
            Assert.Equal((rings - 1) * tube.Sides * 6, mesh.TriangleSpan().Length);
            // Going back to the identity here keeps the next case from being rebuilt because of
            // the space instead of its own change.
            if (what == "the space")
                tube.Build(rope, mesh, Matrix4x4.Identity);
        }
    }
}
