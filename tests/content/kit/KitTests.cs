/*
 * Sweeps the generated shapes, figures, sounds and tables for faults that would spoil what is
 * built from them: triangles wound against their normals, animation channels without a joint,
 * clips too quiet or too loud, and badly quoted text. The tests are independent and need no
 * frames.
 */
using Krin.Engine.Audio;

namespace Krin.Content.Tests;

public sealed class KitTests : EngineTest
{
    [Fact]
    public void Every_shape_faces_the_way_its_normals_point()
    {
        Mesh[] shapes =
        [
            Shapes.Box(new Vector3(1, 2, 3), 0.2f),
            Shapes.Ball(),
            Shapes.Cylinder(1, 2, 0.5f),
            Shapes.Capsule(1, 2),
            Shapes.Torus(1, 0.3f),
            Shapes.Extrusion(Outlines.Star(1), 0.2f),
            Shapes.Tube([Vector3.Zero, Vector3.Right, new Vector3(2, 1, 0)], 0.1f),
            Shapes.Ball().Faceted(),
        ];
        Assert.All(
            shapes,
            shape =>
                Assert.All(
                    shape.Triangles.Chunk(3),
                    corner =>
                    {
                        var points = shape.VertexSpan;
                        // The cross product of two edges points to the side the winding faces; it
                        // must agree with the normal of the first corner.
                        var front = Vector3.Cross(
                            points[corner[1]] - points[corner[0]],
                            points[corner[2]] - points[corner[0]]
                        );
                        // The small tolerance lets through triangles without area, as may occur at
                        // a pole, where the product is about zero.
                        Assert.True(Vector3.Dot(front, shape.NormalSpan[corner[0]]) >= -1e-6f);
                    }
                )
        );
    }

    [Fact]
    public void Every_move_names_joints_that_its_figure_has()
    {
        Template[] figures =
        [
            Figure.Person("Person", Palette.Red),
            Figure.Animal("Wolf", Palette.Slate),
            Figure.Vehicle("Car", Palette.Red),
            Figure.Slime("Slime", Palette.Red),
        ];
        // Channel paths are resolved from the figure's root, and Find gives null for a joint that
        // does not exist.
        Assert.All(
            figures,
            figure =>
                Assert.All(
                    figure.RequireComponent<Animator>().Controller!.Clips.SelectMany(clip => clip.Channels),
                    channel => Assert.NotNull(figure.Transform.Find(channel.Path))
                )
        );
    }

    [Fact]
    public void Sounds_are_audible_and_unclipped()
    {
        // Reflection covers each public property of both classes, so a new sound is tested without
        // being listed; it must be static and a SoundClip.
        var clips = typeof(Sounds)
            .GetProperties()
            .Concat(typeof(Music).GetProperties())
            .Select(property => (SoundClip)property.GetValue(null)!);
        // The peak must lie between 5000 and 30000. Samples are widened to int first because
        // -32768 has no positive counterpart in 16 bits.
        Assert.All(
            clips,
            clip => Assert.InRange(clip.Samples.ToArray().Max(sample => Math.Abs((int)sample)), 5000, 30000)
        );
    }

    /// <summary>
    /// A field with a comma or quote is wrapped in quotes and its inner quotes are doubled, while
    /// 1.5 stays bare.
    /// </summary>
    [Fact]
    public void Tables_quote_where_they_must_and_end_every_line_with_crlf() =>
        Assert.Equal(
            "id,text\r\n1.5,\"a, \"\"b\"\"\"\r\n",
            new Table().Row("id", "text").Row(1.5f, "a, \"b\"").ToString()
        );
}
