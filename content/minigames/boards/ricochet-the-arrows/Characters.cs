/*
 * Builds the templates of everyone who stands in the arena and of the arrows, which MainTemplate
 * stores in the level's holder. Every figure goes through Character, which makes the body, its
 * collider and the ring under it, and hands back the animator and the ring. The caller then adds
 * aiming lines or a strike and, last, the component that steers them. That order matters, because
 * the component's fields are filled from the out variables that the earlier calls in the chain
 * have set.
 */
using static Krin.Content.Palette;

namespace Krin.Content.RicochetTheArrows;

/// <summary>The archers, the melee fighters, the hostage and the arrows, each a template that the holder keeps.</summary>
internal static class Characters
{
    /// <summary>
    /// Height of every figure's collider. It does not grow with the figure's scale: a boss drawn at
    /// 1.25 keeps a capsule of 1.6 and differs only in radius.
    /// </summary>
    public const float Height = 1.6f;
    private const float BeamWidth = 0.05f;

    /// <summary>
    /// Line makes a new material from this one for each beam and tints that, so a colour set for
    /// one line does not reach the others.
    /// </summary>
    public static Material Beam { get; } = new(Shader.Unlit) { Name = "Aim Line" };

    /// <summary>The colour of a line's end that would hit the player's own side, as the key names it.</summary>
    public static readonly Color OwnSideHit = Red;

    /// <summary>
    /// Full length of each bar of the cross. A bar reaches 0.35 from the middle, and the ring round
    /// it has a radius of 0.7 * 0.55 = 0.385, just past the tips.
    /// </summary>
    private const float CrossArm = 0.7f;

    /// <summary>
    /// The warning of a line that would hit the player's own side: drawn last and over everything, because the figure
    /// that the line ends on stands between its end and the camera.
    /// </summary>
    private static readonly Material OverFigures = OwnSideMaterial();

    /// <summary>
    /// The blue shirt also decides the ring: RingOf knows the player's archer by the archer tag
    /// together with Blue, so another shirt colour would put the enemies' red ring under him. Sky
    /// is the colour of his arrows and of the key's swatch as well, and the three should change
    /// together.
    /// </summary>
    public static Template PlayerArcher() =>
        Archer(
            "archer",
            new PersonLook(Blue)
            {
                Headwear = Headwear.Helmet,
                LeftHand = Gear.Bow,
                Accent = Gold,
            },
            Sky,
            true
        );

    /// <summary>
    /// Orange is shared with the enemy arrows and with their swatch in the key at the foot of the
    /// screen.
    /// </summary>
    public static Template EnemyArcher() =>
        Archer(
            "enemy",
            new PersonLook(Red)
            {
                Headwear = Headwear.Hood,
                LeftHand = Gear.Bow,
                IsAngry = true,
            },
            Orange,
            false
        );

    /// <summary>
    /// Differs from the other archers in having two lines and an AIBossScr in place of a Player.
    /// The larger radius goes to the collider and the ring, while the scale of 1.25 enlarges the
    /// figure alone.
    /// </summary>
    public static Template BigEnemyArcher()
    {
        var look = new PersonLook(Purple)
        {
            Headwear = Headwear.HornedHelmet,
            LeftHand = Gear.Bow,
            IsAngry = true,
            Bulk = 1.3f,
        };
        // One beam is turned by minus this angle and the other by plus, so they open evenly about
        // the facing; the array holds the left one first.
        var lines = Piece.BigSpread;
        return Character(
                "bigenemy",
                look,
                Piece.BigRadius,
                ArenaRules.ArcherTag,
                ArenaRules.ArcherLayer,
                1.25f,
                out var figure,
                out var ring
            )
            .WithChildren(Line("Beam L", Orange, -lines, out var left), Line("Beam R", Orange, lines, out var right))
            .With(
                new AIBossScr
                {
                    zhuacrarr = [left, right],
                    isani = figure,
                    ring = ring,
                }
            );
    }

    /// <summary>
    /// Both fighters carry the block tag and layer rather than the archers', so RingOf gives them
    /// red whatever their shirt. They use the same Player component as the archers, with a strike
    /// instead of lines and isplayer left false.
    /// </summary>
    public static Template Melee(bool boss)
    {
        var look = new PersonLook(boss ? Slate : Red)
        {
            Headwear = boss ? Headwear.HornedHelmet : Headwear.Hood,
            RightHand = Gear.Sword,
            IsAngry = true,
            Bulk = boss ? 1.3f : 1,
        };
        // The boss's name begins with the same word, so a search for that word within a name finds
        // both fighters, while an exact comparison finds only the ordinary one.
        string name = boss ? ArenaRules.MeleeWord + "boss" : ArenaRules.MeleeWord;
        float radius = boss ? Piece.BigRadius : Piece.CharacterRadius;
        // Starts inactive, so the shockwave stays unseen until something switches it on through
        // jinzhanbox.
        var strike = Effects.Shockwave("Strike", Orange, 1.6f).At(0, 0.1f, 0).Inactive();
        return Character(
                name,
                look,
                radius,
                ArenaRules.BlockTag,
                ArenaRules.BlockLayer,
                boss ? 1.25f : 1,
                out var figure,
                out var ring
            )
            .WithChildren(strike)
            .With(
                new Player
                {
                    jinzhanbox = strike,
                    isani = figure,
                    ring = ring,
                }
            );
    }

    /// <summary>
    /// The ring is still built and hung under the hostage, gold because of the tag; only the
    /// reference to it is discarded, as RenZhiScr is given nothing but the animator.
    /// </summary>
    public static Template Hostage() =>
        Character(
                "hostage",
                new PersonLook(Cream) { Headwear = Headwear.Cap, Accent = Pink },
                Piece.CharacterRadius,
                ArenaRules.HostageTag,
                ArenaRules.HostageLayer,
                1,
                out var figure,
                out _
            )
            .With(new RenZhiScr { isani = figure });

    /// <summary>An arrow: a shaft with a head and feathers, pointing along z.</summary>
    public static Template Arrow(string name, Color feathers) =>
        new Model()
            .Rod((0, 0, -0.35f), (0, 0, 0.3f), 0.025f, Wood)
            .Cone(0.06f, 0.14f, Steel, at: (0, 0, 0.3f), turn: (90, 0, 0))
            .Box((0.12f, 0.02f, 0.14f), feathers, at: (0, 0, -0.3f))
            .ToTemplate(name)
            .With(new JianTouMove(), new GlowRenderer { color = feathers, scale = 1.2f })
            .WithChildren(Effects.Trail("Trail", feathers.Lighter(0.3f), 0.4f));

    /// <summary>
    /// The player's and the enemy's archer differ only in what is passed in. The single beam is not
    /// turned, so it runs straight along the facing, and it still goes into an array because the
    /// field holds several.
    /// </summary>
    private static Template Archer(string name, PersonLook look, Color line, bool isPlayer) =>
        Character(
                name,
                look,
                Piece.CharacterRadius,
                ArenaRules.ArcherTag,
                ArenaRules.ArcherLayer,
                1,
                out var figure,
                out var ring
            )
            .WithChildren(Line("Beam", line, 0, out var beam))
            .With(
                new Player
                {
                    isplayer = isPlayer,
                    zhuacrarr = [beam],
                    isani = figure,
                    ring = ring,
                }
            );

    /// <summary>A figure with its upright collider, tagged and layered for the lines and the traps.</summary>
    private static Template Character(
        string name,
        PersonLook look,
        float radius,
        string tag,
        int layer,
        float scale,
        out Animator animator,
        out Template ring
    )
    {
        // Only this child is scaled. The collider and the ring hang on the root, so they keep the
        // radius that was asked for.
        var figure = Figure.Person("Figure", look).Playing(Moves()).Scaled(scale);
        animator = figure.RequireComponent<Animator>();
        // The ring lies 0.08 outside the collider and 0.02 above the foot, which keeps it out of
        // the plane of the ground.
        ring = new Model().Ring(radius + 0.08f, 0.05f, RingOf(tag, look)).ToTemplate("Ring").At(0, 0.02f, 0);
        return new Template(name)
            .Tagged(tag)
            .OnLayer(layer)
            .With(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = Height,
                    Center = new Vector3(0, Height / 2, 0),
                }
            )
            .WithChildren(figure, ring);
    }

    /// <summary>Blue under the player's archer, gold under a hostage, red under every enemy.</summary>
    private static Color RingOf(string tag, PersonLook look) =>
        tag == ArenaRules.HostageTag ? Gold
        : tag == ArenaRules.ArcherTag && look.Shirt == Blue ? Sky
        : Red;

    /// <summary>An aiming line: the beam's look runs from its start along z, and its length is the beam's z scale.</summary>
    private static Template Line(string name, Color color, float turn, out ZhuScr line)
    {
        var material = new Material(Beam) { Name = $"{name} Line" };
        material.SetColor("_Color", color);
        // The box is one unit long and moved forward by half of that, so it covers z from 0 to 1.
        // A z scale of 4 then stretches it from 0 to 4 with its start in place; centred on zero,
        // it would grow backwards too.
        var look = new Model().Box((BeamWidth, 0.02f, 1), color).ToTemplate("Look", material).At(0, 0, 0.5f);
        var marker = new Model()
            .Ball((0.22f, 0.22f, 0.22f), color.Lighter(0.3f))
            .ToTemplate("Marker", material)
            .With(new GlowRenderer { color = color, scale = 1.6f });
        var stretch = OwnSideStretch();
        var cross = OwnSideCross();
        // The component refers to the same templates that are added as children below, so a part
        // left out of either place would be unreachable or missing from the line.
        line = new ZhuScr
        {
            lightball = marker,
            selfstretch = stretch,
            selfmark = cross,
        };
        // The turn does not move the start, so the two beams of the big archer leave from one
        // point and part from there.
        return new Template(name)
            .At(0, ArenaPlan.LineHeight, Piece.LineStart)
            .Turned(0, turn, 0)
            .With(line)
            .WithChildren(look, marker, stretch, cross);
    }

    /// <summary>
    /// Runs while the static fields are being set, which happens in the order they are written.
    /// OwnSideHit must therefore stay above OverFigures, or the warning would be made with a colour
    /// not yet set.
    /// </summary>
    private static Material OwnSideMaterial()
    {
        var material = new Material(Shader.Unlit) { Name = "Own Side Warning", RenderQueue = RenderQueue.Overlay };
        // Ignoring depth lets the warning show through figures in front of it, and the overlay
        // queue keeps things drawn later from covering it; neither is enough alone.
        material.State = material.State with { Depth = DepthMode.Ignore };
        material.SetColor("_Color", OwnSideHit);
        return material;
    }

    /// <summary>The last stretch of a line that ends on the player's side, a little wider than the line.</summary>
    private static Template OwnSideStretch() =>
        new Template("Own Side Stretch").WithChildren(
            new Model().Box((BeamWidth * 1.6f, 0.02f, 1), OwnSideHit).ToTemplate("Look", OverFigures).At(0, 0, 0.5f)
        );

    /// <summary>A cross over the thing that the line would hit.</summary>
    private static Template OwnSideCross() =>
        new Model()
            .Box((CrossArm, 0.03f, 0.06f), OwnSideHit, turn: (0, 45, 0))
            .Box((CrossArm, 0.03f, 0.06f), OwnSideHit, turn: (0, -45, 0))
            .Ring(CrossArm * 0.55f, 0.03f, OwnSideHit)
            .ToTemplate("Own Side Cross", OverFigures)
            .With(new GlowRenderer { color = OwnSideHit, scale = 1.4f });

    /// <summary>
    /// Only the attack leads on by itself, back to "stand", and that word must match the name given
    /// to the idle clip. The other states have no transition and last until something changes them.
    /// The state named "run" plays the cheer.
    /// </summary>
    private static AnimationController Moves()
    {
        var gait = Gait.Person;
        return new AnimationController("Archer")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle, "stand")),
                new ControllerState(gait.Clip(Move.Walk, "walk")),
                new ControllerState(gait.Clip(Move.Shoot, "attack")) { Transitions = [new("stand")] },
                new ControllerState(gait.Clip(Move.Die, "die")),
                new ControllerState(gait.Clip(Move.Cheer, "run")),
            ],
        };
    }
}
