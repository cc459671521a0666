/*
 * Assembles the hostage and the spy, with their origin at the feet. Both start from a person
 * figure whose Animator is replaced by a ClipPlayer, and both carry two box colliders, one upright
 * and enabled, one low and disabled, which are handed to the behaviour together with the clips.
 * The hostage also gets a head collider and a set of mouths and eyes. Parts are made first,
 * because the behaviour needs references to them.
 */
using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>The hostage and the spy: a figure with its clips and a face, on an upright body.</summary>
internal static class Characters
{
    public const string HostageName = "人质 Hostage";
    public const string SpyName = "间谍 Spy";
    private const float Width = 0.44f;
    private const float Height = 1.0f;
    /// <summary>
    /// The head sphere spans 0.88 to 1.24, so it overlaps the top of the standing box, which ends
    /// at 1.0, and leaves no gap at the neck.
    /// </summary>
    private const float HeadRadius = 0.18f;
    private const float HeadHeight = 1.06f;

    public static Template Hostage(float x, float y = 0)
    {
        var figure = Figure("Model", new PersonLook(Yellow) { Headwear = Headwear.Cap }, HostagePlayer());
        var (mouths, eyes) = Face(figure);
        // The head collider hangs on the root rather than on the rig, so clips do not move it. Its
        // name comes from Ele_Stone, so the two cannot drift apart.
        var head = new Template(Ele_Stone.HeadName).At(0, HeadHeight).With(new SphereCollider { Radius = HeadRadius });
        var stand = new BoxCollider { Size = new Vector3(Width, Height, 0.4f), Center = new Vector3(0, Height / 2, 0) };
        // The lying box is centred at half its height, 0.175, so it rests on the same ground line
        // as the standing one.
        var lie = new BoxCollider
        {
            Size = new Vector3(0.95f, 0.35f, 0.4f),
            Center = new Vector3(0.3f, 0.175f, 0),
            Enabled = false,
        };
        var hostage = new Ele_Hostage
        {
            animPlayer = figure.RequireComponent<ClipPlayer>(),
            clips = HostageEntries(),
            col1 = stand,
            col2 = lie,
            colHead = head.RequireComponent<SphereCollider>(),
            mouths = mouths,
            eyes = eyes,
        };
        return new Template(HostageName)
            .Tagged("Player")
            .At(x, y)
            .With(Body(1, Upright), stand, lie)
            .WithTriggerBox((1.3f, 1.5f, 0.6f), (0, 0.75f, 0))
            .With(hostage)
            .WithChildren(figure, head);
    }

    public static Template Spy(float x, float y = 0, float shootAfter = 10)
    {
        var figure = Figure(
            "Model",
            new PersonLook(Ink)
            {
                Headwear = Headwear.Hood,
                IsMasked = true,
                RightHand = Gear.Gun,
                IsAngry = true,
            },
            SpyPlayer()
        );
        // Placed on the figure, the same object that carries the ClipPlayer.
        figure.With(new ClipEvents());
        // A fixed point on the root, so the aim of the clips does not shift it.
        var muzzle = new Template("Muzzle").At(0.35f, 0.7f);
        var stand = new BoxCollider { Size = new Vector3(Width, Height, 0.4f), Center = new Vector3(0, Height / 2, 0) };
        var dead = new BoxCollider
        {
            Size = new Vector3(0.95f, 0.3f, 0.4f),
            Center = new Vector3(0.3f, 0.15f, 0),
            Enabled = false,
        };
        var spy = new Ele_Spy
        {
            animPlayer = figure.RequireComponent<ClipPlayer>(),
            clips = SpyEntries(),
            col1 = stand,
            col2 = dead,
            gunFirePoint = muzzle.Transform,
            shootTimer = shootAfter,
        };
        return new Template(SpyName)
            .Tagged("Enemy")
            .At(x, y)
            .With(Body(1, Upright), stand, dead, spy)
            .WithChildren(figure, muzzle);
    }

    private static Template Figure(string name, PersonLook look, ClipPlayer clips)
    {
        // The full name is needed because this method hides the Figure class. The half turn makes
        // the side of the head that bears the face look towards negative z.
        var figure = Krin.Content.Figure.Person(name, look).Scaled(FigureScale).Turned(0, 180, 0);
        // Removed at once and before the ClipPlayer is added, so that two players never drive the
        // same rig.
        figure.RequireComponent<Animator>().DestroyNow();
        return figure.With(clips);
    }

    // Four mouths, from closed to wide, and open and shut eyes, on the front of the head.
    private static (List<SceneObject> Mouths, List<SceneObject> Eyes) Face(Template figure)
    {
        // The path relies on the names inside the person's rig; renaming a joint there breaks it.
        var head = figure.Child("Rig/Body/Head");
        var mouths = new List<SceneObject>();
        // The order is the meaning of the list: index 0 is the closed mouth and index 3 the
        // widest.
        float[] openings = [0.012f, 0.03f, 0.05f, 0.07f];
        foreach (float opening in openings)
        {
            var mouth = new Model()
                .Box((0.09f, opening, 0.02f), Ink, (0, 0.14f, 0.115f))
                .ToTemplate($"Mouth {mouths.Count}");
            head.WithChildren(mouth);
            mouths.Add(mouth);
        }
        var eyes = new List<SceneObject>();
        // The open pair comes first, at index 0, and the shut pair second, as a thin slit. The
        // count is read before the pair is added, so the names start at 0 too.
        foreach (float size in new[] { 0.05f, 0.015f })
        {
            var pair = new Model()
                .Box((0.035f, size, 0.02f), Ink, (-0.05f, 0.21f, 0.115f))
                .Box((0.035f, size, 0.02f), Ink, (0.05f, 0.21f, 0.115f))
                .ToTemplate($"Eyes {eyes.Count}");
            head.WithChildren(pair);
            eyes.Add(pair);
        }
        return (mouths, eyes);
    }
}
