/*
 * Builds the template of one character, player or rival, out of the same parts. Player and Rival
 * choose the names, the tag and the colour, and Build joins the runner, the tower, the reach ring,
 * the canvases and the sounds under one root. The runner and the tower are siblings, so the runner
 * can leave while the tower stays. A single flag decides the rest: which manager drives the
 * runner, whether he shows through towers, and whether the tower has a second body for a change of
 * owner.
 */
using ZodizIrira;
using static Krin.Content.Palette;

namespace Krin.Content.CarryBricksToTheTower;

/// <summary>
/// A character with its tower, as the game lands it: the runner, the tower's level bodies with their archers, the
/// reach ring, the tower's and the runner's canvases and the sounds. The player and the rivals differ by a look.
/// </summary>
internal static class Characters
{
    /// <summary>
    /// The tower gets bodies for levels 1 to 9, which all exist from the start and are shown by
    /// switching them on.
    /// </summary>
    public const int LevelBodies = 9;

    /// <summary>Where the runner stands before its tower, toward the arena.</summary>
    private static readonly Xyz RunnerSpot = (1.35f, 0, 0.3f);

    private static readonly int CharacterLayer = Layers.Number("L14");
    private static readonly int TowerLayer = Layers.Number("L13");
    private const float TowerWidth = 1.3f;
    private const float LevelHeight = 0.42f;
    private const float BaseHeight = 0.6f;

    /// <summary>
    /// Made once and shared by the runners. The states with bricks use other moves than the empty
    /// ones: a loaded runner walks instead of running, and stands in the pushing pose.
    /// </summary>
    public static AnimationController Moves { get; } =
        Gait.Person.Controller(
            (DATA_NAME.ANIMENAME_IdleEmpty, Move.Idle),
            (DATA_NAME.ANIMENAME_RunEmpty, Move.Run),
            (DATA_NAME.ANIMENAME_RunBrick, Move.Walk),
            (DATA_NAME.ANIMENAME_IdleBrick, Move.Push),
            (DATA_NAME.ANIMENAME_Dead, Move.Die)
        );

    /// <summary>
    /// The tower's animation swells it to 1.12 of its size and turns it once about its height in
    /// 0.4 seconds. It ends at full scale and at 360 degrees, which looks the same as the start, so
    /// going back to rest shows no jump.
    /// </summary>
    private static AnimationController TowerMoves { get; } =
        new("Tower")
        {
            States =
            [
                new ControllerState("Still"),
                new ControllerState(
                    new AnimationClip(DATA_NAME.ANIMENAME_TowerRotateAnime)
                    {
                        Length = 0.4f,
                        Channels =
                        {
                            Channel.Scale("", (0, 1), (0.15f, 1.12f), (0.4f, 1)),
                            Channel.Rotation("", (0, 0, 0, 0), (0.4f, 0, 360, 0)),
                        },
                    }
                )
                {
                    // The one way out leads to the state without a clip, so the turn is a single
                    // flourish and not a loop.
                    Transitions = [new Transition("Still")],
                },
            ],
        };

    public static Template Player() =>
        Build("Player", DATA_NAME.NAME_PMGO, DATA_TAG.TAG_Player, DATA_Color.playerColor, player: true);

    /// <summary>
    /// Makes a rival whose tag comes from its index and whose look comes from its colour. The index
    /// must lie within TAG_Enemies; the arena passes the positions of its five rival colours, 0 to
    /// 4.
    /// </summary>
    public static Template Rival(CharacterColors color, int index)
    {
        // A colour not listed here is drawn yellow, though the names and thisEnemyColor below
        // still carry the colour that was passed in.
        var shade = color switch
        {
            CharacterColors.Pink => DATA_Color.chColor_Pink,
            CharacterColors.Green => DATA_Color.chColor_Green,
            CharacterColors.Red => DATA_Color.chColor_Red,
            CharacterColors.Purple => DATA_Color.chColor_Purple,
            _ => DATA_Color.chColor_Yellow,
        };
        var rival = Build($"Rival {color}", $"Character_{color}", DATA_TAG.TAG_Enemies[index], shade, player: false);
        // The runner is found again by the name given to Build just above, so the two strings must
        // stay the same.
        rival.Child($"Character_{color}").RequireComponent<EnemyManager>().thisEnemyColor = color;
        return rival;
    }

    private static Template Build(string name, string runnerName, string tag, Color color, bool player)
    {
        var runner = Runner(runnerName, tag, color, player);
        var parts = new List<Template>
        {
            runner,
            Tower(tag, color),
            Ring(),
            TowerCanvas(color),
            HealthCanvas(color),
            new Template(DATA_NAME.AudioNAME_TowerLevelUp).WithSound(Sounds.PowerUp),
        };
        // The low body stands for a tower that has passed to the player, so the player's own
        // character goes without it.
        if (!player)
            parts.Add(PublicBody());
        return new Template(name).WithChildren(parts);
    }

    /// <summary>
    /// Makes the figure that walks about, with its manager, its collider and the named points for
    /// the hand and the body's centre. The capsule is 1.3 high with its middle at 0.65, so its foot
    /// is at the template's origin.
    /// </summary>
    private static Template Runner(string name, string tag, Color color, bool player)
    {
        var look = new PersonLook(color) { Trousers = color.Darker(0.45f), Headwear = Headwear.Cap };
        var figure = Figure.Person(FigureSpacing.BodyName, look).Playing(Moves).Scaled(1.25f);
        // The figure must be complete by now, because the materials are changed on the renderers
        // it already has.
        if (player)
            SeenThrough(figure, color);
        Component brain = player ? new PlayerManager() : new EnemyManager();
        // At RunnerSpot the runner starts clear of his tower: 1.35 less the capsule's 0.3 and the
        // tower's half width of 0.65 leaves a gap of 0.4.
        var runner = new Template(name)
            .Tagged(tag)
            .OnLayer(CharacterLayer)
            .At(RunnerSpot)
            .With(
                new Body { UseGravity = false, Mass = 1 },
                new CapsuleCollider
                {
                    Radius = 0.3f,
                    Height = 1.3f,
                    Center = new Vector3(0, 0.65f, 0),
                },
                brain
            )
            .WithChildren(
                figure,
                new Template(DATA_NAME.NAME_CharacterHand).At(0, 0.62f, 0.32f),
                new Template(DATA_NAME.NAME_BodyCenter).At(0, 0.5f, 0),
                new Model()
                    .Cylinder(0.36f, 0.01f, Ink.WithAlpha(0.3f), sides: 16)
                    .ToTemplate("Shadow")
                    .At(0, 0.1f, 0)
                    .Shadowless()
            );
        if (player)
            runner.WithChildren(new Template(DATA_NAME.AudioNAME_PickUp).WithSound(Sounds.Pop));
        return runner;
    }

    /// <summary>
    /// The player's figure is drawn after the towers, and before it a flat shape of itself wherever what is already
    /// drawn hides it: standing behind a tower to stack, he shows through it.
    /// </summary>
    private static void SeenThrough(Template figure, Color color)
    {
        // The late place in the queue is set on a new material made from Model.Matte. Setting it
        // on Model.Matte itself would move whatever else is drawn with that material.
        var body = new Material(Model.Matte) { Name = "Player", RenderQueue = RenderQueue.LastOpaque };
        // The flat shape comes one place before the body. Drawn after it, the shape would also
        // colour the parts of the figure that lie behind the figure's own nearer parts, such as an
        // arm behind the chest.
        var shape = Material.Unlit(color.WithAlpha(ShapeAlpha));
        (shape.Name, shape.RenderQueue) = ("Player Through", RenderQueue.LastOpaque - 1);
        shape.State = RenderState.Transparent with { Depth = DepthMode.Behind };
        // Each renderer keeps its materials in order, with Matte swapped for the later body, and
        // gains the flat shape as one more at the end. Materials other than Matte stay as they are
        // and keep their own place in the queue.
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.SharedMaterials =
            [
                .. renderer.SharedMaterials.Select(material => material == Model.Matte ? body : material),
                shape,
            ];
    }

    /// <summary>
    /// Below 1, so the tower in front still shows faintly through the flat shape.
    /// </summary>
    private const float ShapeAlpha = 0.6f;

    /// <summary>The tower: a body for each level, each with its archers on top, and the reach of the archers.</summary>
    private static Template Tower(string tag, Color color)
    {
        // Levels count from 1 here, as LevelBody's heights and names do, so the first body in the
        // array is "Level 1". The tower starts with a solid box just 0.6 high, since the taller
        // boxes on the bodies are off; the sphere is a trigger and blocks nothing.
        var bodies = Enumerable.Range(1, LevelBodies).Select(level => LevelBody(level, color)).ToArray();
        return new Template(DATA_NAME.NAME_Bases)
            .Tagged(tag)
            .OnLayer(TowerLayer)
            .With(
                new Animator { Controller = TowerMoves },
                new Tower(),
                new ArchersManager(),
                new BoxCollider
                {
                    Size = new Vector3(TowerWidth, BaseHeight, TowerWidth),
                    Center = new Vector3(0, BaseHeight / 2, 0),
                },
                new SphereCollider { Radius = 3.9f, IsTrigger = true }
            )
            .WithChildren(bodies);
    }

    /// <summary>
    /// Makes the tower as it looks at one level, complete from the ground up, so a single body is
    /// meant to show at a time and level 1 alone starts active. The box collider matches the height
    /// but starts disabled.
    /// </summary>
    private static Template LevelBody(int level, Color color)
    {
        // Level 1 is 0.6 + 0.42 = 1.02 high, and level 9 is 4.38.
        float height = BaseHeight + LevelHeight * level;
        var body = new Model()
            .Box((TowerWidth, height, TowerWidth), Stone.Lighter(0.2f), at: (0, height / 2, 0), bevel: 0.05f)
            .Box((TowerWidth + 0.06f, 0.12f, TowerWidth + 0.06f), color, at: (0, height - 0.2f, 0))
            .Box((TowerWidth + 0.1f, 0.16f, TowerWidth + 0.1f), Slate, at: (0, height, 0));
        // One band for each level, 0.42 apart from the ground. Level 3 has them at 0.42, 0.84 and
        // 1.26, with its top at 1.86, so the last band always lies 0.6 below the top.
        for (int band = 1; band < level + 1; band++)
            body.Box(
                (TowerWidth + 0.02f, 0.05f, TowerWidth + 0.02f),
                Stone.Darker(0.1f),
                at: (0, band * LevelHeight, 0)
            );
        // Two archers at level 1, three at level 2, and four from level 3 on, where the limit
        // holds however tall the tower grows.
        int archers = Math.Min(level + 1, 4);
        // The roof slab is 0.16 thick about the tower's height, so 0.08 more puts the archers'
        // feet on it.
        var group = new Template(DATA_NAME.NAME_Archers)
            .At(0, height + 0.08f, 0)
            .WithChildren(Enumerable.Range(0, archers).Select(i => Archer(i, archers, color)));
        var shape = body.ToTemplate("Body")
            .With(
                new BoxCollider
                {
                    Size = new Vector3(TowerWidth, height, TowerWidth),
                    Center = new Vector3(0, height / 2, 0),
                    Enabled = false,
                }
            );
        var levelBody = new Template($"Level {level}").WithChildren(group, shape);
        return level == 1 ? levelBody : levelBody.Inactive();
    }

    /// <summary>An archer: the spot its arrows leave from, the upper body that aims, and its body, bow and string.</summary>
    private static Template Archer(int index, int count, Color color)
    {
        // Spreads the archers evenly from -0.4 to 0.4: four stand at -0.4, -0.133, 0.133 and 0.4.
        // A lone archer is set in the middle, since the formula would divide zero by zero for him.
        float x = count == 1 ? 0 : (index / (count - 1f) - 0.5f) * 0.8f;
        // Every other archer steps back, so neighbours stand in a zigzag and overlap less.
        float z = index % 2 == 0 ? -0.15f : 0.15f;
        return new Template($"Archer {index}")
            .At(x, 0, z)
            .WithChildren(
                new Template("Muzzle").At(0, 0.45f, 0.2f),
                new Template("Upper"),
                new Model()
                    .Cylinder(0.11f, 0.3f, color, sides: 12)
                    .Ball(0.2f, Palette.Skin, at: (0, 0.4f, 0))
                    .Cylinder(0.12f, 0.07f, color.Darker(0.3f), at: (0, 0.5f, 0), sides: 12)
                    .ToTemplate(DATA_NAME.BODYNAME_Body),
                new Model()
                    .Ring(0.16f, 0.03f, Wood, at: (0, 0.3f, 0.14f), turn: (0, 90, 0))
                    .ToTemplate(DATA_NAME.BODYNAME_Gong),
                new Model()
                    .Rod((0, 0.14f, 0.14f), (0, 0.46f, 0.14f), 0.008f, White)
                    .ToTemplate(DATA_NAME.BODYNAME_GongXian)
            );
    }

    /// <summary>The low body that a tower shows once it has passed to the player.</summary>
    private static Template PublicBody() =>
        new Model()
            .Box((TowerWidth, 0.35f, TowerWidth), Stone.Lighter(0.2f), at: (0, 0.175f, 0), bevel: 0.05f)
            .Box((TowerWidth + 0.06f, 0.1f, TowerWidth + 0.06f), DATA_Color.playerColor, at: (0, 0.35f, 0))
            .ToTemplate(DATA_NAME.NAME_Tower00)
            .With(
                new BoxCollider
                {
                    Size = new Vector3(TowerWidth, 0.35f, TowerWidth),
                    Center = new Vector3(0, 0.175f, 0),
                    Enabled = false,
                }
            )
            .Inactive();

    /// <summary>
    /// The line gets no points here, so the ring has no size yet; Loop joins its last point to the
    /// first once they are set.
    /// </summary>
    private static Template Ring() =>
        new Template(DATA_NAME.NAME_Circle)
            .At(0, 0.04f, 0)
            .With(new LineRenderer { Loop = true, SharedMaterial = Material.Lit(White) });

    /// <summary>
    /// Makes the tower's level sign: the number above, the bar below and a star at the right. It
    /// leans by 50 degrees, the pitch of the overview camera and close to the follow camera's 47,
    /// so it is seen almost face on.
    /// </summary>
    private static Template TowerCanvas(Color color)
    {
        var bar = Ui.SliderBar(DATA_NAME.NAME_TowerLevelSlider, color).Pin(Alignment.Bottom, (0, 0), (150, 26));
        // The fill is looked up by the path the slider bar gave it and then renamed. After this
        // line the old path no longer finds it.
        bar.Child("Fill Area/Fill").Name = DATA_NAME.NAME_TowerUISliderFill;
        var canvas = Ui.WorldCanvas(DATA_NAME.NAME_TowerCanvas, (170, 80))
            .Turned(50, 0, 0)
            .WithChildren(
                Ui.Group(
                    FigureSpacing.FaceName,
                    Ui.Title(DATA_NAME.NAME_TowerLevelNumText, "1", 34).Pin(Alignment.Top, (0, 0), (160, 48)),
                    bar,
                    Ui.Picture(DATA_NAME.NAME_Sign, Icons.Star).Pin(Alignment.Right, (20, 10), 30)
                )
            );
        // The camera looks down on the towers from the front, so a tower's own roof lies between it and its figure.
        canvas.GetComponent<Canvas>()!.OverWorld = true;
        return canvas;
    }

    /// <summary>
    /// The health figure over a character's head, drawn over the towers: a player stacking behind his own tower still
    /// reads the arrows taking his health.
    /// </summary>
    private static Template HealthCanvas(Color color)
    {
        // The canvas starts 2 above the runner's spot but hangs from the character's root beside
        // the runner, not under him, so it does not inherit his steps or turns.
        var canvas = Ui.WorldCanvas(DATA_NAME.NAME_CharacterUI, (140, 60))
            .At(RunnerSpot.Value + new Vector3(0, 2, 0))
            .Turned(50, 0, 0)
            .WithChildren(
                Ui.Group(
                    FigureSpacing.FaceName,
                    Ui.SliderBar(DATA_NAME.NAME_CharacterSlider, color, 1).Pin(Alignment.Bottom, (0, 0), (120, 20)),
                    Ui.Title(DATA_NAME.NAME_CharacterHealthText, "100", 26).Pin(Alignment.Top, (0, 0), (120, 36))
                )
            );
        canvas.GetComponent<Canvas>()!.OverWorld = true;
        return canvas;
    }
}
