using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>
/// The travellers: a figure turned to walk down the line, body slots at its front (near the frisk camera) and its
/// back, brows that show how he feels, and the ghost of his body that only the scanner sees.
/// </summary>
internal static class Travellers
{
    /// <summary>The traveller's own point is the middle of his body, so that the hand's reach is the same above and below.</summary>
    public const float Middle = 0.5f;

    public const int ScanLayer = 16;

    /// <summary>The scanner's picture of the body, which the main views leave out.</summary>
    public const int GhostLayer = 17;

    private const float SlotDepth = 0.12f;

    /// <summary>Where the front slots sit on the body: at the chest and the belly, two a side.</summary>
    private static readonly (float X, float Y)[] FrontFaces =
    [
        (-0.1f, 0.12f),
        (0.1f, 0.12f),
        (-0.09f, -0.1f),
        (0.09f, -0.1f),
    ];

    /// <summary>
    /// The back slots: between the shoulders, in the small of the back and in the back pockets. The scanner sees through
    /// the body, so they keep clear of the front ones, and no item hides behind another in its picture.
    /// </summary>
    private static readonly (float X, float Y)[] BackFaces =
    [
        (0, 0.25f),
        (0, 0.01f),
        (-0.08f, -0.24f),
        (0.08f, -0.24f),
    ];

    public static readonly PersonLook[] Looks =
    [
        new(Blue) { RightHand = Gear.Suitcase },
        new(Orange) { Headwear = Headwear.Cap, Accent = Navy },
        new(Pink)
        {
            Headwear = Headwear.LongHair,
            Hair = Gold,
            Trousers = Slate,
        },
        new(Green)
        {
            Headwear = Headwear.StrawHat,
            HasBeard = true,
            RightHand = Gear.Sack,
        },
        new(Purple)
        {
            Headwear = Headwear.Beanie,
            Skin = DarkSkin,
            Trousers = Ink,
        },
        new(Yellow)
        {
            Headwear = Headwear.Bald,
            Skin = DarkSkin,
            Bulk = 1.3f,
        },
    ];

    private static AnimationController Moves =>
        field ??= WithWalkUp(
            Gait.Person.Controller(
                (CharacterMoves.OfficerIdle, Move.Idle),
                (CharacterMoves.RunToSaoMiao, Move.Walk),
                (CharacterMoves.Happy, Move.Cheer),
                (CharacterMoves.Nervous, Move.Sad),
                (CharacterMoves.Arrested, Move.Hit),
                (CharacterMoves.LetThrough, Move.Cheer),
                (CharacterMoves.Dance, Move.Jump)
            )
        );

    public static Template[] Templates() => [.. Looks.Select((look, index) => Make($"Traveller {index}", look))];

    private static Template Make(string name, PersonLook look)
    {
        var figure = Figure.Person("Figure", look).Playing(Moves).At(0, -Middle, 0).Turned(0, 180, 0);
        var brows = Brows();
        figure.Child(Figure.Head).WithChildren(brows);
        var slots = Slots().ToArray();
        var ghost = Ghost(look);
        var traveller = new Character
        {
            Animator = figure.RequireComponent<Animator>(),
            FaceAnimator = brows.RequireComponent<Animator>(),
            RTObj = ghost,
            PropPoses = [.. slots.Select(slot => slot.Transform)],
        };
        return new Template(name).With(traveller).WithChildren([figure, ghost, .. slots]);
    }

    /// <summary>Four slots on his front (below the middle in depth) and four on his back.</summary>
    private static IEnumerable<Template> Slots() =>
        [
            .. FrontFaces.Select(face => new Template("Front Slot").At(face.X, face.Y, -SlotDepth)),
            .. BackFaces.Select(face => new Template("Back Slot").At(face.X, face.Y, SlotDepth)),
        ];

    /// <summary>A pale body on the scanner's own layer.</summary>
    private static Template Ghost(PersonLook look)
    {
        var ghost = Figure
            .Person("Ghost", PersonLook.Plain(Sky.Darker(0.35f)) with { Bulk = look.Bulk })
            .At(0, -Middle, 0)
            .Turned(0, 180, 0);
        ghost.RequireComponent<Animator>().Enabled = false;
        foreach (var part in ghost.GetComponentsInChildren<Transform>())
            part.Owner.Layer = GhostLayer;
        return ghost;
    }

    /// <summary>The walk up the line takes as long as the line's move, and ends standing.</summary>
    private static AnimationController WithWalkUp(AnimationController controller)
    {
        var walk = controller.States.First(state => state.Name == CharacterMoves.RunToSaoMiao);
        var clip = Gait.Person.Clip(Move.Walk, CharacterMoves.RunToSaoMiao, seconds: 1);
        clip.Loops = false;
        walk.Source = clip;
        walk.Transitions = [new Transition(CharacterMoves.OfficerIdle)];
        return controller;
    }

    /// <summary>Brows that rise when he is glad and knit when he is nervous.</summary>
    private static Template Brows()
    {
        (string State, Xyz Size)[] faces =
        [
            (CharacterMoves.OfficerIdle, (1, 1, 1)),
            (CharacterMoves.Happy, (1.5f, 1.3f, 1)),
            (CharacterMoves.LetThrough, (1.5f, 1.3f, 1)),
            (CharacterMoves.Dance, (1.7f, 1.6f, 1)),
            (CharacterMoves.Nervous, (0.6f, 1.5f, 1)),
            (CharacterMoves.Arrested, (0.8f, 2, 1)),
        ];
        var controller = new AnimationController("Face")
        {
            States =
            [
                .. faces.Select(face => new ControllerState(
                    new AnimationClip(face.State)
                    {
                        Loops = true,
                        Length = 0.5f,
                        Channels = { Channel.Scale("", (0, face.Size.Value), (0.5f, face.Size.Value)) },
                    }
                )),
            ],
        };
        return new Model()
            .Box((0.07f, 0.018f, 0.02f), Bark.Darker(0.3f), (-0.07f, 0, 0), (0, 0, -8))
            .Box((0.07f, 0.018f, 0.02f), Bark.Darker(0.3f), (0.07f, 0, 0), (0, 0, 8))
            .ToTemplate("Brows")
            .At(0, 0.3f, 0.18f)
            .With(new Animator { Controller = controller });
    }
}
