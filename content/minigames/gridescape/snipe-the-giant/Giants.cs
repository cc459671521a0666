using static Krin.Content.Palette;

namespace Krin.Content.SnipeTheGiant;

/// <summary>How a giant gets about: the state it starts in, and so its speed.</summary>
internal enum Gait3
{
    Walker,
    Crawler,
    Jumper,
}

/// <summary>The giants: a person of the kit twelve times over, with hit areas named for the parts of its skeleton.</summary>
internal static class Giants
{
    public const float Height = 16;
    private const float BoardHeight = 1.25f;

    /// <summary>The moves that play once although the kit's clips for them loop.</summary>
    private static readonly string[] PosedAsLoops = [TaiTanController.Stomp, TaiTanController.HeadHit];

    private static readonly (string Path, string Name, float Radius, Xyz At)[] Limbs =
    [
        (Figure.LeftArm, "Bip001 L UpperArm", 0.07f, (0, -0.06f, 0)),
        (Figure.RightArm, "Bip001 R UpperArm", 0.07f, (0, -0.06f, 0)),
        (Figure.LeftHand, "Bip001 L Hand", 0.06f, (0, -0.03f, 0)),
        (Figure.RightHand, "Bip001 R Hand", 0.06f, (0, -0.03f, 0)),
        (Figure.LeftLeg, "Bip001 L Thigh", 0.08f, (0, -0.08f, 0)),
        (Figure.RightLeg, "Bip001 R Thigh", 0.08f, (0, -0.08f, 0)),
        (Figure.LeftLeg, "Bip001 L Calf", 0.07f, (0, -0.22f, 0)),
        (Figure.RightLeg, "Bip001 R Calf", 0.07f, (0, -0.22f, 0)),
    ];

    /// <param name="health">The giant's base health, which the level number then multiplies.</param>
    public static Template Of(Gait3 gait, bool armoured, float health, Color skin, Hud hud, Template splash)
    {
        var controller = new TaiTanController
        {
            BloodVolume = health,
            kjBV = armoured ? 1 : -1,
            penjian = splash,
        };
        var figure = Figure
            .Person(
                "Figure",
                new PersonLook(skin.Darker(0.3f))
                {
                    Skin = skin,
                    Trousers = Bark,
                    Hair = Ink,
                }
            )
            .Playing(Moves(gait))
            .Scaled(Height);
        var (head, body) = (Around(figure.Child(Figure.Head)), Around(figure.Child(Figure.Body)));
        (string, string, float, Xyz)[] parts =
        [
            (Figure.Head, TaiTanController.Head, head.Radius, head.Centre),
            (Figure.Body, "Bip001 Spine", body.Radius, body.Centre),
            .. Limbs,
        ];
        foreach (var (path, name, radius, at) in parts)
            figure
                .Child(path)
                .WithChildren(
                    new Template(name)
                        .At(at)
                        .With(new SphereCollider { Radius = radius }, new TaiTanCollider { taiTan = controller })
                );
        var board = HealthBoard(hud, skin, out var fill);
        controller.bloodVolumeSlider = fill;
        return new Template("Giant")
            .With(controller)
            .WithSound(Sounds.Hit)
            .WithChildren(figure, Gear(armoured), board.At(0, Height * BoardHeight, 0));
    }

    /// <summary>
    /// The ball round what a node of the figure draws, the head with its hair above the neck that its node turns on:
    /// a player aims at the giant he sees, and a ball round the head's node took the shots at the chin but let those
    /// at the eyes and the brow go by.
    /// </summary>
    private static (float Radius, Xyz Centre) Around(Template node)
    {
        var drawn = node.RequireComponent<MeshRenderer>().Mesh!.Bounds;
        var half = drawn.Extents;
        return (MathF.Max(half.X, MathF.Max(half.Y, half.Z)), drawn.Center);
    }

    /// <summary>One state a move, started in the giant's own; the moves that play once come back to it.</summary>
    private static AnimationController Moves(Gait3 gait)
    {
        (string, Move)[] others =
        [
            (TaiTanController.Hit, Move.Hit),
            (TaiTanController.HeadHit, Move.Fall),
            (TaiTanController.Pound, Move.Attack),
            (TaiTanController.Stomp, Move.Push),
            (TaiTanController.LieDown, Move.Die),
        ];
        (string, Move)[] ways =
        [
            (TaiTanController.Walk, Move.Walk),
            (TaiTanController.Jump, Move.Jump),
            (TaiTanController.Crawl, Move.Climb),
        ];
        var first = gait switch
        {
            Gait3.Crawler => ways[2],
            Gait3.Jumper => ways[1],
            _ => ways[0],
        };
        var moves = Gait.Person.Controller([first, .. ways.Where(way => way != first), .. others]);
        foreach (var state in moves.States.Where(state => PosedAsLoops.Contains(state.Name)))
            PlayOnce(state, backTo: first.Item1);
        return moves;
    }

    /// <summary>
    /// A stomp and a stagger pose as a push and a fall, which loop for other figures; a giant's play once and walk on,
    /// or one that stomps at a car would stand there for ever.
    /// </summary>
    private static void PlayOnce(ControllerState state, string backTo)
    {
        ((AnimationClip)state.Source!).Loops = false;
        state.Transitions = [new(backTo)];
    }

    /// <summary>Five straps and the armour: its first child the broken pieces, its second the plate whole.</summary>
    private static Template Gear(bool armoured)
    {
        var straps = Enumerable.Range(1, 5).Select(index => new Template($"Strap {index}"));
        var plate = new Model()
            .Box((0.36f, 0.3f, 0.06f), Steel, (0, 0, 0.14f))
            .Box((0.3f, 0.05f, 0.07f), Gold, (0, 0.1f, 0.15f))
            .ToTemplate("Plate");
        var broken = new Template("Broken")
            .WithChildren(
                Enumerable
                    .Range(0, 4)
                    .Select(index =>
                        new Model()
                            .Box((0.17f, 0.14f, 0.06f), Steel.Darker(0.1f))
                            .ToTemplate($"Piece {index + 1}")
                            .At(index % 2 == 0 ? -0.09f : 0.09f, index < 2 ? 0.07f : -0.07f, 0.14f)
                    )
            )
            .OnLayer(KobJuJiJuRen.LevelEnter.RubbleLayer)
            .Inactive();
        var armour = new Template("Armour").At(0, 0.42f, 0).WithChildren(broken, armoured ? plate : plate.Inactive());
        return new Template("Gear").Scaled(Height).WithChildren([.. straps, armour]);
    }

    /// <summary>
    /// A board over the head with the health bar, which points the way from the edge while the giant is out of view.
    /// Its frame is the giant's own skin, so that boards standing close together still show whose each is, and it is
    /// drawn over the buildings.
    /// </summary>
    private static Template HealthBoard(Hud hud, Color skin, out Image fill)
    {
        var frame = Ui.Box("Frame", skin).Stretch();
        var bar = Ui.Bar("Bar", Red).Pin(Alignment.Centre, (0, 0), (300, 40));
        fill = bar.Part<Image>("Fill");
        bar.WithChildren(Ui.Text("Text", "0/0", 26, White).Stretch());
        var board = Ui.WorldCanvas("Health", (320, 60), pixelsPerUnit: 20)
            .With(
                new TaiTanXueTiao { ChangeScale = true, ScaleRatio = 1 },
                new OffScreenMarker { Screen = hud.ArrowsRect, Arrow = hud.Arrow }
            )
            .WithChildren(frame, bar);
        // A board that stands aside of its giant may have a building nearer the view, whose edge cut its number in half.
        board.RequireComponent<Canvas>().OverWorld = true;
        return board;
    }
}
