using static Krin.Content.Palette;

namespace Krin.Content.ScrubItClean;

/// <summary>What makes a room livelier: animals on the shelf, a bee on its round, bubbles that pop at the vent.</summary>
internal static class Extra
{
    /// <summary>The vent sits on the frame's top rim, below the level and progress bar that it would hide.</summary>
    private const float VentHeight = 2.6f;

    private const float VentDepth = -0.16f;

    private static AnimationController Walker =>
        field ??= new AnimationController("Walker")
        {
            States =
            [
                new ControllerState(Gait.Animal.Clip(Move.Idle))
                {
                    Transitions = [new Transition(nameof(Move.Walk), When.True(AnimalMoveComponent.WalkFlag))],
                },
                new ControllerState(Gait.Animal.Clip(Move.Walk))
                {
                    Transitions = [new Transition(nameof(Move.Idle), When.False(AnimalMoveComponent.WalkFlag))],
                },
            ],
        };

    public static IEnumerable<Template> For(Extras extras, float shelfTop, float depth)
    {
        if (extras.HasFlag(Extras.Cat))
            yield return Cat(shelfTop, depth);
        if (extras.HasFlag(Extras.Dog))
            yield return Dog(shelfTop, depth);
        if (extras.HasFlag(Extras.Bee))
            yield return Bee();
        if (extras.HasFlag(Extras.Bubbles))
            yield return Bubbles(shelfTop);
    }

    private static Template Cat(float shelfTop, float depth)
    {
        var points = Points("Cat Walk", shelfTop, depth, -1.9f, -0.6f, 0.8f, 1.9f);
        var cat = Figure
            .Animal("Cat", Orange, Species.Cat)
            .Playing(Walker)
            .Scaled(0.45f)
            .At(-1.2f, shelfTop, depth)
            .With(new AnimalMoveComponent { moveSpeed = 0.6f, movePoints = Children(points) });
        return new Template("Cat").WithChildren(points, cat);
    }

    private static Template Dog(float shelfTop, float depth)
    {
        // Its runs end short of the screen's sides, so that it stands whole at either end.
        var points = Points("Dog Run", shelfTop, depth, -1.8f, 1.8f);
        var dog = Figure
            .Animal("Dog", Wood, Species.Dog)
            .Playing(Walker)
            .Scaled(0.5f)
            .At(1.3f, shelfTop, depth)
            .Turned(0, -90, 0)
            .WithSound(Sounds.Growl)
            .With(new DogMoveComponent { moveSpeed = 1.4f, movePoints = Children(points) });
        return new Template("Dog").WithChildren(points, dog);
    }

    private static Template Bee()
    {
        var look = new Model()
            .Ball((0.22f, 0.18f, 0.3f), Yellow)
            .Ball((0.2f, 0.16f, 0.08f), Ink, (0, 0, 0.03f))
            .Ball((0.16f, 0.04f, 0.12f), White.WithAlpha(0.9f), (0.1f, 0.1f, 0))
            .Ball((0.16f, 0.04f, 0.12f), White.WithAlpha(0.9f), (-0.1f, 0.1f, 0))
            .ToTemplate("Look")
            .Shadowless()
            .Twirling(seconds: 0.6f, bob: 0.05f);
        // The round moves the bee and its look only twirls and bobs inside it: a bob on the bee itself would pin its
        // height, and it would hang at the frame's top corner for ever. Its round crosses the pictures, where its
        // shadow would read as a speck still to scrub.
        var bee = new Template("Bee").At(-1.6f, 1.95f, -1.2f).WithChildren(look);
        // The top of its round stays below the level and progress bar, and its sides short of the screen's.
        var route = new Template("Bee Route")
            .With(new GuideComponent { moveTarget = bee })
            .WithChildren(
                new Template("P1").At(-1.6f, 1.95f, -1.2f),
                new Template("P2").At(1.6f, 2.1f, -1.4f),
                new Template("P3").At(1.6f, -0.6f, -1.3f),
                new Template("P4").At(-1.6f, -0.3f, -1.2f)
            );
        return new Template("Bee").WithChildren(route, bee);
    }

    private static Template Bubbles(float shelfTop)
    {
        // Its catch spans every bubble's way up, so that none rises on over the bar.
        var vent = new Model()
            .Box((1.6f, 0.2f, 0.12f), Steel, bevel: 0.03f)
            .Box((1.4f, 0.03f, 0.14f), Slate, (0, 0.04f, 0), bevel: 0)
            .Box((1.4f, 0.03f, 0.14f), Slate, (0, -0.04f, 0), bevel: 0)
            .ToTemplate("Vent")
            .At(1.1f, VentHeight, VentDepth)
            .WithTriggerBox((5, 1.2f, 3));
        var bubbles = new Template("Bubbles")
            .At(0.4f, shelfTop + 0.1f, -0.6f)
            .Turned(-90, 0, 0)
            .With(
                new ParticleEmitter
                {
                    Loops = true,
                    Rate = 2,
                    Shape = EmitterShape.Box(new Vector3(3.6f, 0.2f, 0.2f)),
                    Lifetime = 14,
                    StartSpeed = (0.3f, 0.5f),
                    StartSize = (0.05f, 0.13f),
                    StartColor = Sky.Lighter(0.6f).WithAlpha(0.45f),
                    MaxParticles = 60,
                },
                new ParticleRenderer { Texture = Skin.Disc.Texture, SortingOrder = 105 },
                new ParticlesComponent { volumes = [vent.RequireComponent<BoxCollider>()] }
            );
        return new Template("Bubbles Group").WithChildren(vent, bubbles);
    }

    private static Template Points(string name, float shelfTop, float depth, params float[] xs) =>
        new Template(name).WithChildren(
            xs.Select((x, index) => new Template($"Point {index + 1}").At(x, shelfTop, depth))
        );

    private static List<SceneObject> Children(Template group) =>
        [.. Enumerable.Range(0, group.Transform.ChildCount).Select(index => group.Transform.GetChild(index).Owner)];
}
