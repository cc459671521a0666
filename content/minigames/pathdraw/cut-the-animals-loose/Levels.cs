/*
 * Assembles the object tree of one level from its plan. Level makes the brush first, because both
 * the camera and the screen need the same one, then hangs each animal with its rope, and last
 * joins everything under one root. Animals are grouped by kind below Check, while the dogs are
 * also listed in plan order so that Parts can find the one a stand belongs to.
 */
using ZevaVirizAdIvevuv;
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>A level's template: the camera with the brush, the scenery, the animals on their ropes and the screen.</summary>
internal static class Levels
{
    /// <summary>
    /// Matches the depth of Layout.GroundBottom, -6.4, so a view centred on y = 0 ends where the
    /// ground does.
    /// </summary>
    private const float CameraHalfHeight = 6.4f;

    public static Template Level(int number, Plan plan)
    {
        var camera = Stage.FlatCamera(CameraHalfHeight, Sky);
        var brush = new PathBrush { brush = Looks.Chalk, star = Pieces.Cutter() };
        camera.With(brush);
        var check = new Template("Check").With(new VirtoryCheck());
        // The loop below looks groups up by kind, so a kind without an entry here throws
        // KeyNotFoundException.
        var groups = new Dictionary<Kind, Template>
        {
            [Kind.Cat] = new Template("Cats"),
            [Kind.Dog] = new Template("Dogs"),
            [Kind.Mouse] = new Template("Mouse"),
        };
        var ropes = new Template("Ropes");
        var dogs = new List<Template>();
        foreach (var hanging in plan.Ropes)
        {
            // The body is handed out separately because the rope's joint connects to it, while the
            // rope's script takes the whole animal.
            var animal = Pieces.Animal(hanging.Kind, Layout.AnimalAt(hanging), out var body);
            groups[hanging.Kind].WithChildren(animal);
            ropes.WithChildren(Pieces.Rope(hanging, animal, body));
            if (hanging.Kind == Kind.Dog)
                dogs.Add(animal);
        }
        // All three groups go in, even those left empty by the plan.
        check.WithChildren([.. groups.Values, ropes]);
        return new Template($"Level {number}")
            .With(new SoundSource { PlayOnEnable = false })
            .WithChildren(
                camera,
                Stage.Sun(pitch: 30, yaw: -30),
                new Template("Audio").With(new SoundSource { PlayOnEnable = false }, new AudioManager()),
                Scenery.Backdrop(),
                new Template("Pieces").WithChildren(Parts(plan, dogs)),
                check,
                Screen.Build(number, plan, brush)
            );
    }

    private static IEnumerable<Template> Parts(Plan plan, List<Template> dogs)
    {
        yield return Pieces.Ground();
        yield return Pieces.Kennel();
        yield return Looks.Beam.ToTemplate("Beam", 3).At(0, Layout.BeamY + 0.1f);
        if (plan.HasLedge)
        {
            yield return Pieces.Ledge();
            yield return Pieces.CatHouse();
        }
        foreach (float x in plan.PillarsOrNone)
            yield return Pieces.Pillar(x, Layout.PillarHeight);
        // Only null means no gate; a stop at x = 0 is still built.
        if (plan.StopAt is { } stop)
            yield return Pieces.StopZone(stop);
        // The index counts dogs only, not ropes: after a mouse and a cat, the first dog is still
        // 0. An index past the last dog throws.
        if (plan.StandUnder is { } index)
            yield return Pieces.Stand(dogs[index]);
    }
}
