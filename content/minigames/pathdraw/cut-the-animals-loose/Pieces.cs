/*
 * Builds the templates that Levels sets out, each joining a collider, a look and, where the piece
 * acts, a script. Animal has to run before Rope, which ties its joint to the body and its script
 * to the template that Animal made; Stand likewise needs a finished dog, whose position it reads.
 * The colliders of ropes, gate and crate are triggers, so they notice contact without blocking.
 * Collider sizes are in world units and go with the pictures in Looks, at 100 pixels a unit.
 */
using ZevaVirizAdIvevuv;
using static Krin.Content.Palette;

namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>The pieces of a level: animals, ropes, floors, homes, pillars, the stop zone, the stand and the cutter.</summary>
internal static class Pieces
{
    /// <summary>
    /// Each kind has a layer of its own, so that collisions can be told apart by kind; keep the
    /// three numbers different.
    /// </summary>
    public const int DogLayer = 12;
    public const int CatLayer = 13;
    public const int MouseLayer = 14;
    /// <summary>
    /// The middle of three drawing orders: the gate lies one below it, and the ropes one above.
    /// </summary>
    private const int SceneryOrder = 2;
    /// <summary>
    /// The same as the 110 pixels of Looks.Kennel. Half of it lifts the kennel's centre to -3.45,
    /// so that its foot rests on the ground at -4.
    /// </summary>
    private const float HomeHeight = 1.1f;

    /// <summary>
    /// Scale applies to the figure only. Box is the collider's size in world units and is not
    /// scaled, so a change to one calls for a look at the other.
    /// </summary>
    private sealed record Look(string Name, string Tag, int Layer, Species Species, Color Fur, float Scale, Xy Box);

    /// <summary>
    /// The mouse borrows the cat's species, made small by its scale and grey by its fur. The last
    /// arm also takes any value that is not named above.
    /// </summary>
    private static Look LookOf(Kind kind) =>
        kind switch
        {
            Kind.Dog => new("Dog", Tags.Dog, DogLayer, Species.Dog, Wood, 0.9f, (0.8f, 0.62f)),
            Kind.Cat => new("Cat", Tags.Cat, CatLayer, Species.Cat, Orange, 0.7f, (0.62f, 0.5f)),
            _ => new("Mouse", Tags.Mouse, MouseLayer, Species.Cat, Stone, 0.42f, (0.4f, 0.3f)),
        };

    public static Template Animal(Kind kind, Vector2 at, out Body2D body)
    {
        var look = LookOf(kind);
        // Without this the joint's pull and knocks against other bodies could tip the animal over.
        body = new Body2D { FreezesRotation = true };
        // The declared type is needed because the arms make different components. The mouse gets
        // no fight clip, in step with its empty list of meals in Moves.
        Component rules = kind switch
        {
            Kind.Dog => new Dog { DeadClip = Sounds.Lose, fightClip = Sounds.Growl },
            Kind.Cat => new Cat { DeadClip = Sounds.Wrong, fightClip = Sounds.Hit },
            _ => new Mouse { DeadClip = Sounds.Pop },
        };
        // The box is centred on the animal's origin, so the figure is lowered by half the box's
        // height to put its own origin at the box's foot: 0.31 for the dog. The quarter turn is
        // about the upright axis.
        var figure = Figure
            .Animal(look.Name, look.Fur, look.Species)
            .Playing(Moves.For(kind))
            .Scaled(look.Scale)
            .Turned(0, 90, 0)
            .At(0, -look.Box.Value.Y / 2, 0);
        var animal = new Template(look.Name)
            .Tagged(look.Tag)
            .At(at.X, at.Y)
            .With(body, new BoxCollider2D { Size = look.Box.Value }, new SoundSource { PlayOnEnable = false }, rules)
            .WithChildren(figure);
        // Set on the animal itself, which carries the body and the collider; the figure below it
        // is not changed here.
        animal.Layer = look.Layer;
        return animal;
    }

    /// <summary>
    /// The rope's own body is static, so only the animal swings. No length is passed on:
    /// Layout.AnimalAt has already placed the animal that far below the anchor, and moving either
    /// one alone changes the distance between them.
    /// </summary>
    public static Template Rope(Hanging hanging, Template animal, Body2D animalBody) =>
        new Template("Rope")
            .At(hanging.X, Layout.AnchorY(hanging))
            .With(
                new Body2D { Kind = BodyKind.Static },
                new DistanceJoint2D { ConnectedBody = animalBody },
                new EdgeCollider2D { IsTrigger = true, Radius = 0.05f },
                new LineRenderer { SortingOrder = SceneryOrder + 1 },
                new ZevaVirizAdIvevuv.Rope { targetAnimal = animal, material = Looks.Cord }
            );

    /// <summary>A floor that animals run on.</summary>
    public static Template Floor(string name, float left, float right, float top, float bottom, Sprite look)
    {
        // Right must exceed left, and top must exceed bottom, or the size turns negative. The
        // ledge, from 0 down to -0.5, becomes a box of 7.2 by 0.5 centred at y = -0.25. The
        // picture is not stretched to fit, so the caller has to draw it at the same size.
        var size = new Vector2(right - left, top - bottom);
        return new Template(name)
            .Tagged(Tags.Ground)
            .At((left + right) / 2, (top + bottom) / 2)
            .With(new BoxCollider2D { Size = size }, new SpriteRenderer { Sprite = look, SortingOrder = SceneryOrder });
    }

    /// <summary>
    /// Measures come from Layout for both the box and the picture, which keeps them equal: 7.2 by
    /// 2.4, centred at y = -5.2.
    /// </summary>
    public static Template Ground() =>
        Floor(
            "Ground",
            Layout.Left,
            Layout.Right,
            Layout.GroundTop,
            Layout.GroundBottom,
            Looks.Earth("Ground", Layout.Right - Layout.Left, Layout.GroundTop - Layout.GroundBottom)
        );

    public static Template Ledge() =>
        Floor(
            "Ledge",
            Layout.Left,
            Layout.Right,
            Layout.LedgeTop,
            Layout.LedgeBottom,
            Looks.Plank("Ledge", Layout.Right - Layout.Left, Layout.LedgeTop - Layout.LedgeBottom)
        );

    /// <summary>The dogs' home, where the level is won.</summary>
    public static Template Kennel() =>
        new Template("Goal")
            .At(Layout.HomeX, Layout.GroundTop + HomeHeight / 2)
            .With(
                new BoxCollider2D { Size = new Vector2(1, HomeHeight) },
                new SpriteRenderer { Sprite = Looks.Kennel, SortingOrder = SceneryOrder },
                new Goal()
            );

    /// <summary>The cats' and mice's home at the end of their ledge: whoever runs into it is gone inside.</summary>
    public static Template CatHouse() =>
        new Template("Cat House")
            .Tagged(Tags.Removal)
            .At(Layout.HomeX, Layout.LedgeTop + 0.5f)
            .With(
                new BoxCollider2D { Size = new Vector2(0.8f, 1) },
                new SpriteRenderer { Sprite = Looks.CatHouse, SortingOrder = SceneryOrder }
            );

    /// <summary>A stone pillar hanging from the beam: the cutter stops when it runs into one.</summary>
    public static Template Pillar(float x, float height)
    {
        // The centre lies half the height below the beam, so the top stays at 3.9 whatever the
        // height. With Layout.PillarHeight the pillar ends at 0.3, just above the ledge, and
        // leaves Layout.Lane at 4.4 free above it.
        var look = Looks.Pillar(height);
        return new Template("Pillar")
            .Tagged(Tags.FollowerStop)
            .At(x, Layout.BeamY - height / 2)
            .With(
                new BoxCollider2D { Size = new Vector2(0.5f, height) },
                new SpriteRenderer { Sprite = look, SortingOrder = SceneryOrder }
            );
    }

    /// <summary>A gate from the ground up past the ledge: dogs wait at it for the cats, cats for the mice.</summary>
    public static Template StopZone(float x) =>
        new Template("Stop")
            .At(x, (Layout.GroundTop + Layout.LedgeTop + 1.6f) / 2)
            .With(
                new BoxCollider2D { Size = new Vector2(0.3f, 5.6f), IsTrigger = true },
                new SpriteRenderer { Sprite = Looks.Gate, SortingOrder = SceneryOrder - 1 },
                new Stop()
            );

    /// <summary>A crate under its dog, which follows the dog's swing and breaks when the dog lands on it.</summary>
    public static Template Stand(Template dog) =>
        new Template("Stand")
            .At(dog.Transform.LocalPosition.X + 0.2f, Layout.GroundTop + 0.45f)
            .With(
                new BoxCollider2D { Size = new Vector2(0.9f, 0.9f), IsTrigger = true },
                new SpriteRenderer { Sprite = Looks.Crate, SortingOrder = SceneryOrder },
                new Stand { Animal = dog, follow = dog }
            );

    /// <summary>The cutter, which runs along the stroke.</summary>
    public static Template Cutter() =>
        new Template("Star")
            .Tagged(Tags.Cutter)
            .With(
                new Body2D
                {
                    GravityScale = 0,
                    FreezesRotation = true,
                    Mass = 0.01f,
                },
                new CapsuleCollider2D { Size = new Vector2(0.3f, 0.3f) },
                new move { audioClip = Sounds.Whoosh }
            )
            .WithChildren(Looks.Spark.ToTemplate("Look", 12), Effects.Sparkle("Sparks", Yellow, 0.4f, loops: true));
}
