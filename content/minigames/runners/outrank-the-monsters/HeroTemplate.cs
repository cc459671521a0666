/*
 * Assembles the hero's template around one Hero component. Build makes the component first and
 * fills its fields with the blades, armour, effects and shadow as it creates them, then hangs
 * those same objects in the tree it returns, so a field and the scene refer to one object. The
 * small helpers each attach a piece to a named part of the knight's figure and return it for such
 * a field. Many pieces start inactive and wait to be switched on.
 */
using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The hero: a knight with a sword in each hand, its labels, its shield and its crush zone.</summary>
internal static class HeroTemplate
{
    /// <summary>
    /// Each name becomes a child of Effects, and its wording also picks the look in Effect, so a
    /// renamed entry can change its burst as well.
    /// </summary>
    private static readonly string[] EffectNames =
    [
        "PlayerRotate",
        "PlayerRotate1",
        "PlayerRunAttack",
        "PlayerRunAttack1",
        "PlayerRunAttack2",
        "PlayerAttack1",
        "PlayerAttack11",
        "PlayerAttack12",
        "PlayerAttack2",
        "PlayerAttack21",
        "PlayerAttack22",
        "GetBuff",
        "PlayerUpgrade2",
        "PlayerQTEJump",
        "PlayerQTEJump1",
        "PlayerQTEJump2",
        "Player_QTEAttack_Loop",
        "Player_LightSaber_QTEAttack_Loop",
        "Player_Lightning_QTEAttack_Loop",
        "Player_QTEAttack_End",
        "Player_LightSaber_QTEAttack_End",
        "Player_Lightning_QTEAttack_End",
    ];

    /// <summary>
    /// Built once and shared. Its eighteen state names draw on seven moves, so several look alike:
    /// PlayerRotate, for one, plays the jump.
    /// </summary>
    public static AnimationController Moves { get; } =
        Gait.Person.Controller(
            ("PlayerRun", Move.Run),
            ("PlayerIdle", Move.Idle),
            ("PlayerLightningRun", Move.Run),
            ("PlayerRunAttack", Move.Attack),
            ("PlayerLightningRunAttack", Move.Attack),
            ("PlayerRotate", Move.Jump),
            ("PlayerJump", Move.Jump),
            ("PlayerAttack1", Move.Cast),
            ("PlayerAttack2", Move.Attack),
            ("PlayerCheer", Move.Cheer),
            ("PlayerQTEJump", Move.Jump),
            ("PlayerQTEAttack", Move.Attack),
            ("PlayerQTEEnd", Move.Attack),
            ("PlayerSlideAttack", Move.Attack),
            ("PlayerHit", Move.Hit),
            ("PlayerQTE", Move.Attack),
            ("qteAtk", Move.Attack),
            ("qteEnd", Move.Attack)
        );

    public static Template Build()
    {
        var hero = new Hero();
        var look = new PersonLook(Palette.Blue)
        {
            Headwear = Headwear.Helmet,
            Accent = Palette.Gold,
            Cape = Palette.Red,
        };
        var models = Figure.Person("Knight", look).Playing(Moves);
        hero.animator = models.RequireComponent<Animator>();
        // The order is right hand, then left, first for the steel pair that shows from the start
        // and then for the sky-coloured pair that starts hidden.
        hero.sabers =
        [
            Blade(models, Figure.RightHand, "Sword", ItemParts.Saber(Palette.Steel)),
            Blade(models, Figure.LeftHand, "Sword", ItemParts.Saber(Palette.Steel)),
            Blade(models, Figure.RightHand, "Saber", ItemParts.Saber(Palette.Sky)).Inactive(),
            Blade(models, Figure.LeftHand, "Saber", ItemParts.Saber(Palette.Sky)).Inactive(),
        ];
        hero.lightSaberHolo = [Holo(models, Figure.RightHand), Holo(models, Figure.LeftHand)];
        hero.equips =
        [
            Armour(models, Figure.Body, (0, 0.16f, 0), Palette.Gold),
            Armour(models, Figure.LeftArm, (0, -0.05f, 0), Palette.Gold),
            Armour(models, Figure.RightArm, (0, -0.05f, 0), Palette.Gold),
            Crown(models),
        ];
        // The blades, holos and armour already hang on the figure here, and inactive ones count,
        // so the search can meet them too. Take keeps the first five in the search's order: a part
        // added to the figure, or this line moved, can change which five those are.
        hero.skinnedMeshRenderers = [.. models.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Take(5)];
        // Five places, of which index 1 alone differs: the pale red flash.
        hero.materials =
        [
            Model.Matte,
            Looks.Named(Material.Lit(Palette.Red.Lighter(0.6f)), "Flash"),
            Model.Matte,
            Model.Matte,
            Model.Matte,
        ];
        var effects = new Template("Effects").WithChildren([.. EffectNames.Select(Effect)]);
        hero.effects = effects.Transform;
        // The sparkles sit at heights 0.3, 0.7 and 1.1. ToArray runs the query once; the fields
        // and the children below then share the same three templates.
        var lightning = Enumerable
            .Range(0, 3)
            .Select(i =>
                Effects.Sparkle($"Lightning{i}", Palette.Yellow, 0.6f, loops: true).At(0, 0.3f + 0.4f * i, 0).Inactive()
            )
            .ToArray();
        (hero.lightningEffect1, hero.lightningEffect2, hero.lightningEffect3) = (
            lightning[0],
            lightning[1],
            lightning[2]
        );
        var shadow = new Model()
            .Cylinder(0.4f, 0.01f, Palette.Ink.WithAlpha(0.35f), sides: 16)
            .ToTemplate("Shadow")
            .At(0, 0.02f, 0)
            .Shadowless();
        hero.shadow = shadow;
        // A trigger of 3.2 against the hero's own 0.4, centred 1.5 further along the track, so it
        // reaches well ahead of him. No field of the hero is set to it here; it is only a child
        // named Crush.
        var crush = new Template("Crush")
            .With(new Crush())
            .WithTrigger(3.2f, (0, 0.5f, 1.5f))
            .Inactive()
            .WithChildren(Effects.Shockwave("Wave", Palette.Orange, 3f));
        return new Template("Hero")
            .With(hero)
            .WithTrigger(0.4f, (0, 0.5f, 0))
            .WithChildren([
                new Template("Models").WithChildren(models.Scaled(1.3f)),
                Ui.Sign("Level", "Lv 1", 0.5f, Palette.White).At(0, 2, 0).Turned(30, 0, 0),
                Ui.Sign("ReduceLevel", "-10", 0.55f, Palette.Red).At(0, 2, -0.1f).Turned(30, 0, 0).Inactive(),
                Ui.Sign("AddLevel", "+1", 0.55f, Palette.Lime).At(0, 2, -0.1f).Turned(30, 0, 0).Inactive(),
                new Model()
                    .Ball(1.7f, Palette.Sky.WithAlpha(0.35f))
                    .ToTemplate("Shield", Looks.Named(Material.Lit(Color.White).MakeTransparent(), "Shield"))
                    .At(0, 0.7f, 0)
                    .Shadowless()
                    .Inactive(),
                new Template("CameraPoint").At(0, 1, 0),
                crush,
                effects,
                shadow,
                .. lightning,
            ]);
    }

    /// <summary>
    /// The model is built upright along Y; the quarter turn about X lays it along Z, so that it
    /// points forward from the hand. The figure must have a child with the hand's name.
    /// </summary>
    private static Template Blade(Template figure, string hand, string name, Model model)
    {
        var blade = model.ToTemplate(name).At(0, -0.05f, 0.05f).Turned(90, 0, 0).Scaled(0.55f);
        figure.Child(hand).WithChildren(blade);
        return blade;
    }

    /// <summary>
    /// At 0.4 forward the sparkle lies near the middle of the saber's glowing tube, which Blade's
    /// offset and scale put at 0.05 + 0.7 * 0.55, about 0.44.
    /// </summary>
    private static Template Holo(Template figure, string hand)
    {
        var holo = Effects.Sparkle("Holo", Palette.Sky, 0.4f, loops: true).At(0, -0.05f, 0.4f).Inactive();
        figure.Child(hand).WithChildren(holo);
        return holo;
    }

    private static Template Armour(Template figure, string part, Xyz at, Color color)
    {
        var piece = new Model().Ball((0.36f, 0.22f, 0.3f), color).ToTemplate("Armour").At(at).Inactive();
        figure.Child(part).WithChildren(piece);
        return piece;
    }

    private static Template Crown(Template figure)
    {
        var crown = new Model()
            .Cylinder(0.12f, 0.1f, Palette.Gold, topRadius: 0.14f)
            .Ball(0.05f, Palette.Red, (0, 0.1f, 0.1f))
            .ToTemplate("Crown")
            .At(0, 0.3f, 0)
            .Inactive();
        figure.Child(Figure.Head).WithChildren(crown);
        return crown;
    }

    /// <summary>
    /// The first match wins: names with Attack get a sky burst, GetBuff and PlayerUpgrade2 a gold
    /// sparkle, and the rest, such as PlayerQTEJump, a white shockwave. The inner child is called
    /// Burst in all three cases, so its path does not depend on the kind.
    /// </summary>
    private static Template Effect(string name) => new Template(name).WithChildren((
                name.Contains("Attack") ? Effects.Burst("Burst", Palette.Sky, 1.2f)
                : name.Contains("Upgrade") || name.Contains("Buff") ? Effects.Sparkle("Burst", Palette.Gold, 1.2f)
                : Effects.Shockwave("Burst", Palette.White, 1.2f)
            ).Waiting().At(0, 0.6f, 0.6f));
}
