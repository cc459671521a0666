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

    public const float SlotDepth = 0.12f;

    /// <summary>How far the slots stand to either side of the body's middle.</summary>
    private const float Aside = 0.09f;

    /// <summary>How far each row of slots stands below the one above it.</summary>
    private const float Down = 0.17f;

    /// <summary>The height of the top row of slots, at the chest.</summary>
    private const float TopRow = 0.1f;

    /// <summary>
    /// The slots, in three rows of two, from the chest to the hips, taking turns between his front and his back like
    /// the squares of a board. The scanner sees through the body, so no two slots stand closer than a whole item, and
    /// no item hides behind another in its picture.
    /// </summary>
    private static IEnumerable<Template> Slots()
    {
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 2; column++)
        {
            bool front = (row + column) % 2 == 0;
            float x = column == 0 ? -Aside : Aside;
            yield return new Template(front ? "Front Slot" : "Back Slot").At(
                x,
                TopRow - row * Down,
                front ? -SlotDepth : SlotDepth
            );
        }
    }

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
