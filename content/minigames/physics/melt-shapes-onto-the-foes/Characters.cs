/*
 * Builds enemies, hostages and the player as template trees and wires each one's script to the
 * parts it drives. Enemy and Hostage share a path: Model makes the figure, Faces hangs the faces
 * on its head, and Body puts figure, effects and script under one root with the physics. Parts
 * have to exist before the script's fields can point to them, which sets the order of steps.
 * Layouts calls these two with the place of the character's feet, while Player takes a camera and
 * hand materials and is given no body or collider here.
 */
namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>The people of a level: enemies to crush, hostages to spare, and the player with the laser.</summary>
internal static class Characters
{
    public const float Height = 1.3f;
    public const float Width = 0.6f;

    /// <summary>
    /// How high a fallen body lies. The box that takes over from the outline at death is this low, so that what
    /// crushed the character comes to rest on the body rather than on the air where its head was.
    /// </summary>
    public const float LyingHeight = 0.45f;

    /// <summary>
    /// The corners run counterclockwise from the bottom left with y 0 at the feet, so a character
    /// stands on a surface when its template's y is that surface's top.
    /// </summary>
    private static readonly Vector2[] Outline =
    [
        new(-Width / 2, 0),
        new(Width / 2, 0),
        new(Width / 2, Height),
        new(-Width / 2, Height),
    ];

    /// <summary>
    /// Built on the first read and then shared by enemies and hostages, so a change to this
    /// controller reaches both. The caching also means that WithVictory adds its transition just
    /// once.
    /// </summary>
    private static AnimationController Moves =>
        field ??= WithVictory(Gait.Person.Controller(("Idle", Move.Idle), ("Dead", Move.Die), ("Victory", Move.Cheer)));

    public static Template Enemy(Xy at)
    {
        var enemy = new RaruzIvad3IEnemy();
        var model = Model("Enemy Figure", PersonLook.Goblin with { RightHand = Gear.Club });
        // Faces comes before the renderers are gathered because it adds parts under the figure's
        // head; the other way round, m_BodyRenderers could not take them in.
        Faces(model, enemy);
        enemy.m_BodyRenderers = model.GetComponentsInChildren<Renderer>();
        var hit = Effects.Burst("Hit", Palette.Lime, 1.2f).Waiting().Inactive();
        enemy.m_HitEffect = hit;
        return Body("Enemy", RaruzIvad3ITags.Enemy, at, enemy).WithChildren(model, hit);
    }

    public static Template Hostage(Xy at)
    {
        var hostage = new RaruzIvad3IHostage();
        var look = new PersonLook(Palette.Pink)
        {
            Headwear = Headwear.LongHair,
            Hair = Palette.Gold,
            Trousers = Palette.Purple,
        };
        var model = Model("Hostage Figure", look);
        Faces(model, hostage, happy: true);
        var renderers = model.GetComponentsInChildren<Renderer>();
        hostage.m_BodyRenderers = renderers;
        // The bubble hangs from the body's root and not from the figure, so the figure's scale
        // does not reach it and its renderers stay out of m_BodyRenderers.
        var help = HelpBubble();
        hostage.m_HelpObj = help;
        var hit = Effects.Burst("Hit", Palette.Pink, 1.2f).Waiting().Inactive();
        hostage.m_HitEffect = hit;
        return Body("Hostage", RaruzIvad3ITags.Hostage, at, hostage).WithChildren(model, help, hit);
    }

    /// <summary>The player, its back to the viewer, with the laser's beam reaching forward from its hands.</summary>
    public static Template Player(Camera camera, Material[] hands)
    {
        var look = new PersonLook(Palette.Blue) { Headwear = Headwear.Cap, RightHand = Gear.Gun };
        var model = Figure.Person("Player Figure", look).Playing(PlayerMoves).Scaled(1.5f);
        // The beam is a sibling of the figure, so the scale of 1.5 does not reach it. Each
        // cylinder is turned 90 degrees about x to lie along z, and with its middle at 0.5 and a
        // length of 1 it runs from 0 to 1. Scaling the beam along z therefore moves its far end
        // and leaves the near end at the hands.
        var beam = new Template("Laser")
            .At(0.15f, 1.0f, 0.2f)
            .WithChildren(
                new Template("Ray")
                    .At(0, 0, 0.5f)
                    .Turned(90, 0, 0)
                    .With(
                        new MeshRenderer(Shapes.Cylinder(0.035f, 1, 0.035f), Material.Unlit(Palette.Red.Lighter(0.3f)))
                    )
                    .Shadowless(),
                new Template("Glow")
                    .At(0, 0, 0.5f)
                    .Turned(90, 0, 0)
                    .With(
                        new MeshRenderer(Shapes.Cylinder(0.08f, 1, 0.08f), Material.Unlit(Palette.Red.WithAlpha(0.35f)))
                    )
                    .Shadowless()
            );
        // The hands are found by name, case counting, as the first and the last match among the
        // figure's mesh parts. A single match would fill both fields, and no match leaves both
        // null.
        var handParts = model.GetComponentsInChildren<MeshRenderer>();
        var player = new RaruzIvad3IPlayer
        {
            m_FireParticle = beam,
            m_Animator = model.GetComponent<Animator>(),
            m_camera = camera,
            m_Materials = hands,
            m_Hand01 = handParts.FirstOrDefault(part => part.Owner.Name.Contains("Hand", StringComparison.Ordinal)),
            m_Hand02 = handParts.LastOrDefault(part => part.Owner.Name.Contains("Hand", StringComparison.Ordinal)),
        };
        return new Template("Player")
            .At(0, Scenery.FrontTop, Scenery.PlayerDepth)
            .With(player)
            .WithChildren(model, beam);
    }

    private static AnimationController PlayerMoves
    {
        // Makes a new controller on each read. Both transitions watch the same flag: Idle gives
        // way to Fire when it is true, and Fire to Idle when it is false.
        get
        {
            var moves = Gait.Person.Controller(("Idle", Move.Idle), ("Fire", Move.Cast));
            moves.FindState("Idle")!.Transitions.Add(new Transition("Fire", When.True(RaruzIvad3IPlayer.IsFire)));
            moves.FindState("Fire")!.Transitions.Add(new Transition("Idle", When.False(RaruzIvad3IPlayer.IsFire)));
            return moves;
        }
    }

    private static AnimationController WithVictory(AnimationController moves)
    {
        // Changes the controller it is given and returns that same one. The state is looked up by
        // name, so the name must match the one passed in Moves.
        moves.FindState("Idle")!.Transitions.Add(new Transition("Victory", When.True(RaruzIvad3IHostage.IsVictory)));
        return moves;
    }

    /// <summary>
    /// The half turn about y makes these figures face the opposite way to the player.
    /// </summary>
    private static Template Model(string name, PersonLook look) =>
        Figure.Person(name, look).Playing(Moves).Scaled(Height).Turned(0, 180, 0);

    /// <summary>
    /// Both colliders start at the feet: the outline reaches up to 1.3, the box to 0.45, with its
    /// centre at half its height. Rotation is frozen so that a knock cannot tip the character over.
    /// The character layer is in Pieces.Layers.Hit but not in Moving, so the mask given to fans and
    /// trampolines leaves characters out.
    /// </summary>
    private static Template Body(string name, string tag, Xy at, RaruzIvad3ICharacter character) =>
        new Template(name)
            .Tagged(tag)
            .OnLayer(RaruzIvad3ITags.CharacterLayer)
            .At(at.Value.X, at.Value.Y, 0)
            .With(
                new Body2D
                {
                    FreezesRotation = true,
                    Mass = 1,
                    RidesParent = true,
                },
                new PolygonCollider2D { Points = Outline },
                new BoxCollider2D { Size = new Vector2(Width, LyingHeight), Center = new Vector2(0, LyingHeight / 2) },
                new SoundSource { PlayOnEnable = false },
                character
            );

    /// <summary>The faces over the figure's own: none for the usual one, crossed eyes when dead, rosy cheeks when glad.</summary>
    private static void Faces(Template model, RaruzIvad3ICharacter character, bool happy = false)
    {
        var head = model.Child(Figure.Head);
        var normal = new Template("Face Normal");
        var dead = new Model()
            .Pair(side =>
                side.Box((0.1f, 0.025f, 0.02f), Palette.Ink, (0.08f, 0.03f, 0.2f), (0, 0, 45))
                    .Box((0.1f, 0.025f, 0.02f), Palette.Ink, (0.08f, 0.03f, 0.2f), (0, 0, -45))
            )
            .ToTemplate("Face Dead")
            .Inactive();
        var glad = new Model()
            .Pair(side => side.Ball((0.07f, 0.05f, 0.02f), Palette.Pink.Darker(0.1f), (0.12f, -0.06f, 0.19f)))
            .ToTemplate("Face Happy")
            .Inactive();
        head.WithChildren(normal, dead, glad);
        // The position in the array tells the faces apart: 0 normal, 1 dead, 2 glad. The normal
        // face is an empty template that keeps place 0 filled, so the others do not shift.
        character.m_Faces = happy ? [normal, dead, glad] : [normal, dead];
    }

    /// <summary>
    /// A bar over a dot makes an exclamation mark, set at z -0.12 because the ball's front is at
    /// -0.1 and would otherwise hide it. The ball's middle is at 1.3 + 0.55 = 1.85 and its half
    /// height is 0.375, so it clears the character's top by 0.175.
    /// </summary>
    private static Template HelpBubble() =>
        new Model()
            .Ball((0.9f, 0.75f, 0.2f), Palette.White)
            .Box((0.1f, 0.32f, 0.05f), Palette.Red, (0, 0.08f, -0.12f))
            .Box((0.1f, 0.1f, 0.05f), Palette.Red, (0, -0.2f, -0.12f))
            .Cone(0.12f, 0.3f, Palette.White, (-0.28f, -0.38f, 0), (0, 0, 150))
            .ToTemplate("Help")
            .At(0.55f, Height + 0.55f, -0.1f);
}
