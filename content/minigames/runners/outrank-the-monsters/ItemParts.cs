/*
 * Builds the originals of the monsters, obstacles and props, with the managers that hold them.
 * Monsters, Obstacles and Props work alike: each makes its originals, puts them under the caller's
 * parking template, and returns a separate template whose manager refers to those originals and to
 * parking. The caller therefore has to place both parking and the returned template. Saber and
 * MonsterMaterials also serve the hero and the boss, so a change to either shows there too.
 */
using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The monsters, obstacles and props of the track, as the managers' pools copy them.</summary>
internal static class ItemParts
{
    /// <summary>The side of the box with which a pillar strikes the hero.</summary>
    private const float PillarSide = 0.93f;

    /// <summary>
    /// Shared by the slime and the goblin, so a change to a move shows on both.
    /// </summary>
    private static readonly AnimationController MonsterMoves = Gait.Blob.Controller(
        ("MonsterIdle", Move.Idle),
        ("MonsterHit", Move.Hit)
    );

    public static Template Monsters(Template parking)
    {
        var small = Monster("MonsterSmall", Figure.Slime("Look", Palette.Purple), 1.1f, ZiDerOdeDare.Monster.Small);
        // The extra child is a second trigger, 5 wide and 5 units off along Z, apart from the one
        // that Monster puts on the body. It has no tag or component here, only its name to tell it
        // by.
        var middle = Monster(
                "MonsterMiddle",
                Figure.Person("Look", PersonLook.Goblin with { Bulk = 1.3f }),
                1.6f,
                ZiDerOdeDare.Monster.Middle
            )
            .WithChildren(new Template("MonsterMiddle_Pre").WithTriggerBox((5, 2, 1), (0, 1, 0)).At(0, 0, 5));
        parking.WithChildren(small, middle);
        return new Template("Enemies").With(
            new MonsterManager
            {
                recycledNodesRoot = parking.Transform,
                originalSmall = small,
                originalMiddle = middle,
            }
        );
    }

    public static Template Obstacles(Template parking)
    {
        // All three meshes pass through Looks.Upright because they take turns on the same collider
        // child; a new kind needs the same turn to stand as they do.
        var wall = Looks.Upright(Barrier());
        var blade = Looks.Upright(
            new Model()
                .Cylinder(0.9f, 0.12f, Palette.Steel, (0, 0.9f, 0), (90, 0, 0), sides: 12)
                .Cylinder(0.22f, 0.2f, Palette.Red, (0, 0.9f, 0), (90, 0, 0))
        );
        // A square post as wide as the box that strikes the hero: drawn round, the box's corners reached past it, and
        // a hero steered round the front of a pillar was struck while it looked clear.
        var pillar = Looks.Upright(
            new Model()
                .Box((PillarSide, 3.4f, PillarSide), Looks.Pillar, (0, 1.7f, 0), bevel: 0.02f)
                .Ball(0.5f, Palette.Red, (0, 3.4f, 0))
        );
        // At 4.6 wide, a rail centred on the track runs past the outer lanes at -1.7 and 1.7.
        var rail = new Model().Box((4.6f, 0.12f, 0.12f), Palette.Slate, (0, 0.06f, 0));
        // One original serves all the kinds: it starts as the wall with its rail hidden, and the
        // manager's mesh list holds the other shapes.
        var obstacle = new Template("Obstacle")
            .Scaled(1)
            .WithChildren(
                new Template("collider")
                    .Tagged(BaseUnit.ObstacleTag)
                    .With(new MeshRenderer(wall, Model.Matte), new Obstacle())
                    .WithTriggerBox((0.9f, 0.9f, 0.5f), (0, 0, 0.5f)),
                new Template("rail").With(new MeshRenderer(Looks.Upright(rail), Model.Matte)).Inactive()
            );
        parking.WithChildren(obstacle);
        // The order of mdlList follows the standing traps of the level data, where types 0, 2 and
        // 4 are a wall, a saw and a pillar.
        return new Template("Obstacles").With(
            new ObstacleManager
            {
                recycledNodesRoot = parking.Transform,
                original = obstacle,
                mdlList = [wall, blade, pillar],
            }
        );
    }

    // A road block of red and white stripes between two posts, spiked on top, that reads as a trap and not as a box
    // to open.
    private static Model Barrier()
    {
        const int Stripes = 5;
        const float Width = 1.8f;
        float stripe = Width / Stripes;
        var barrier = new Model()
            .Box((0.14f, 1.1f, 0.3f), Palette.Slate, (-Width / 2, 0.55f, 0))
            .Box((0.14f, 1.1f, 0.3f), Palette.Slate, (Width / 2, 0.55f, 0));
        for (int i = 0; i < Stripes; i++)
        {
            // The middle of stripe i: with stripes of 0.36 the first lies at -0.72 and the last at
            // 0.72, so their outer edges meet the posts' centres at -0.9 and 0.9.
            float x = -Width / 2 + stripe * (i + 0.5f);
            // The lower row swaps the colours of the upper one, which makes a chequered face.
            barrier
                .Box((stripe, 0.32f, 0.22f), i % 2 == 0 ? Palette.Red : Palette.White, (x, 0.8f, 0))
                .Box((stripe, 0.32f, 0.22f), i % 2 == 0 ? Palette.White : Palette.Red, (x, 0.38f, 0))
                .Cone(0.12f, 0.3f, Palette.Steel, (x, 1.1f, 0));
        }
        return barrier;
    }

    public static Template Props(Template parking)
    {
        var boardA = Board("BoardA", Palette.Yellow, "BounceB");
        var boardB = Board("BoardB", Palette.Teal, "BounceA")
            .WithChildren(
                new Model().Cone(0.3f, 0.7f, Palette.White).ToTemplate("direction").At(0, 0.5f, 0),
                RunWall(PropManager.LeftWall, -1),
                RunWall(PropManager.RightWall, 1)
            );
        // The full name is needed because, inside this class, Props alone means the method.
        var power = PowerUp("Prop", Krin.Content.Props.Gem(Palette.Orange));
        var saber = PowerUp("LightSaber", Saber(Palette.Sky));
        var lightning = PowerUp("Lightning", Bolt());
        parking.WithChildren(boardA, boardB, power, saber, lightning);
        // The mesh list gives the one Prop original two looks: the gem it starts with, then the
        // shield, which has no template of its own.
        return new Template("Props").With(
            new PropManager
            {
                recycledNodesRoot = parking.Transform,
                originalBoardA = boardA,
                originalBoardB = boardB,
                originalProp = power,
                originLightSaber = saber,
                originLightning = lightning,
                mdlList = [Krin.Content.Props.Gem(Palette.Orange).Mesh, ShieldModel().Mesh],
            }
        );
    }

    /// <summary>
    /// Stacked from y = 0 upwards: the grip ends near 0.25, where the glowing tube begins, and the
    /// ball caps the tube's end at 1.15. With the grip's end at the origin, a hand can hold the
    /// model without a further shift along its length.
    /// </summary>
    public static Model Saber(Color glow) =>
        new Model()
            .Cylinder(0.05f, 0.25f, Palette.Ink, (0, 0.12f, 0))
            .Cylinder(0.06f, 0.9f, glow, (0, 0.7f, 0))
            .Ball(0.12f, glow.Lighter(0.5f), (0, 1.15f, 0));

    /// <summary>
    /// Only the figure is scaled, not the root, so the shadow, trigger and badge are worked out
    /// from scale instead. For the small monster's 1.1 the trigger is 0.495 at height 0.55 and the
    /// badge hangs at 1.1 * 0.9 + 0.45 = 1.44; for the middle one's 1.6 it hangs at 1.89.
    /// </summary>
    private static Template Monster(string name, Template look, float scale, int type)
    {
        var monster = new Monster { materials = MonsterMaterials() };
        var figure = look.Skinned().Playing(MonsterMoves).Scaled(scale).Turned(0, 180, 0);
        monster.animator = figure.RequireComponent<Animator>();
        var shadow = new Model()
            .Cylinder(0.5f * scale, 0.01f, Palette.Ink.WithAlpha(0.35f), sides: 16)
            .ToTemplate("Shadow")
            .At(0, 0.02f, 0)
            .Shadowless();
        monster.shadowGo = shadow;
        return new Template(name)
            .Tagged(BaseUnit.MonsterTag)
            .With(monster)
            .WithTrigger(0.45f * scale, (0, 0.5f * scale, 0))
            .WithChildren([figure, shadow, .. LevelBadge.Over(scale * 0.9f + 0.45f)]);
    }

    /// <summary>
    /// The order is plain, strong, middle, hit. Each call makes a new list, so a change to one
    /// monster's list leaves the others' as they are.
    /// </summary>
    internal static List<Material> MonsterMaterials() =>
        [
            Model.Matte,
            Looks.Named(Material.Lit(Palette.Red.Lighter(0.55f)), "Strong"),
            Looks.Named(Material.Lit(Palette.Orange.Lighter(0.4f)), "Middle"),
            Looks.Named(Material.Lit(Palette.White.Lighter(0.8f)), "Hit"),
        ];

    private static Template Board(string name, Color color, string bounce)
    {
        var plate = new Model()
            .Box((2.2f, 0.18f, 1.6f), color, (0, 0.09f, 0))
            .Box((1.6f, 0.04f, 1.0f), color.Lighter(0.35f), (0, 0.2f, 0));
        // The channel finds its target by the name Plate, which must match the child added below.
        // The plate swells to 1.35 and is back at 1 when the clip ends.
        var clip = new AnimationClip(bounce)
        {
            Length = 0.4f,
            Channels = { Channel.Scale("Plate", (0, 1), (0.12f, 1.35f), (0.4f, 1)) },
        };
        var rest = new AnimationClip(bounce + "Default")
        {
            Length = 0.5f,
            Channels = { Channel.Scale("Plate", (0, 1)) },
        };
        // The resting state comes first, and the bounce has a transition back to it by name, so
        // the board settles and can bounce again.
        var moves = new AnimationController(name)
        {
            States = [new ControllerState(rest), new ControllerState(clip) { Transitions = [new(rest.Name)] }],
        };
        // The trigger sits on the root and the animation scales only the child, so a bounce does
        // not change the area that the hero touches.
        return new Template(name)
            .Tagged(BaseUnit.PropTag)
            .With(new Prop(), new Animator { Controller = moves })
            .WithTriggerBox((2.2f, 1, 1.2f), (0, 0.5f, 0))
            .WithChildren(plate.ToTemplate("Plate"));
    }

    // The wall that a side board throws the hero onto: a unit long from the board on, stretched by the manager to the
    // length of the run, standing just outside the track's edge on its side, so that the hero is seen running on it.
    private static Template RunWall(string name, int side) =>
        new Model()
            .Box((0.3f, 3.6f, 1), Palette.Teal, (0, 1.2f, 0.5f))
            .Box((0.34f, 0.25f, 1), Palette.Teal.Darker(0.2f), (0, 3.0f, 0.5f))
            .ToTemplate(name)
            .At(side * 2.85f, 0, 0)
            .Inactive();

    /// <summary>
    /// The turning and the scale of 1.5 apply to the inner children, while the trigger stays still
    /// on the root at its own size.
    /// </summary>
    private static Template PowerUp(string name, Model look) =>
        new Template(name)
            .Tagged(BaseUnit.PropTag)
            .With(new Prop())
            .WithTrigger(0.6f, (0, 0.6f, 0))
            .WithChildren(
                new Template("Spin").At(0, 0.45f, 0).Twirling().WithChildren(look.ToTemplate("Look").Scaled(1.5f))
            );

    private static Model ShieldModel() =>
        new Model()
            .Slab(Outlines.Star(0.3f, points: 6, innerShare: 0.85f), 0.1f, Palette.Blue)
            .Ball(0.14f, Palette.Gold, (0, 0, -0.06f));

    /// <summary>
    /// The seven points go once round the outline, clockwise from the top left; the steps at 0.05
    /// and -0.08 make the zigzag. A point added out of turn would make the edges cross.
    /// </summary>
    private static Model Bolt() =>
        new Model().Slab(
            [
                new(-0.1f, 0.4f),
                new(0.2f, 0.4f),
                new(0.05f, 0.05f),
                new(0.22f, 0.05f),
                new(-0.15f, -0.45f),
                new(-0.02f, -0.08f),
                new(-0.2f, -0.08f),
            ],
            0.1f,
            Palette.Yellow
        );
}
