using Krin.Engine.Motion;
using Krin.Engine.Navigation;
using Krin.Engine.Physics;
using WeaponStormEnter;
using static Krin.Content.Palette;

namespace Krin.Content.GatherTheSwords;

/// <summary>The hero, the enemies, the boss, the three weapons and the effects, as the game's store holds them.</summary>
internal static class Pieces
{
    public const float HeroScale = 1.4f;
    public const float EnemyScale = 1.3f;
    public const float BossScale = 2.3f;

    /// <summary>
    /// How wide the hero's reach for lying swords is, across his way: the band of swords that a part lays up the middle
    /// of the board, with room for a hand that drifts. Along his way it is his body's depth, so that the goal's line is
    /// crossed where he stands.
    /// </summary>
    public const float GatherWidth = 2.6f;

    private const float NavRadius = 0.3f;

    private static readonly PersonLook HeroLook = new(Blue)
    {
        Headwear = Headwear.Helmet,
        Accent = Gold,
        Trousers = Navy,
    };

    /// <summary>A sword planted in the board: the blade runs down its own up axis, so that on the ring its point looks outward.</summary>
    public static Template Sword() => Weapon(EnemyMgr.SwordType, SwordModel());

    public static Template Hammer() => Weapon(EnemyMgr.HammerType, HammerModel());

    public static Template IronRuler() => Weapon(EnemyMgr.IronRulerType, RulerModel());

    public static Template Hero()
    {
        var model = Figure
            .Person(PlayerItemView.ModelName, HeroLook)
            .Playing(ByTriggers("Stand", Move.Run))
            .Scaled(HeroScale);
        var glow = Effects.Sparkle("Glow", Gold, 1.2f, loops: true).At(0, 0.8f, 0);
        var charge = new Template("FX_Energy storage")
            .WithChildren(new Model().Ring(0.9f, 0.07f, Yellow).ToTemplate("Ring").Shadowless(), glow)
            .At(0, 0.05f, 0);
        return new Template(PlayerMgr.PlayerName)
            .Tagged(CameraMovement.PlayerTag)
            .With(new Body { Kind = BodyKind.Kinematic, UseGravity = true })
            .WithTriggerBox((GatherWidth, 1.4f, 0.7f), (0, 0.7f, 0))
            .WithChildren(
                model,
                charge,
                new Template("CameraStartPos").At(0, 12.5f, -9.5f).Turned(50, 0, 0),
                new Template("CameraFinalPos").At(0, 16, -13).Turned(50, 0, 0)
            );
    }

    /// <summary>An enemy with the weapon that it drops, or none.</summary>
    public static Template Enemy(string name, Color shirt, Template? weapon)
    {
        var look = new PersonLook(shirt)
        {
            Headwear = Headwear.Cap,
            IsAngry = true,
            Trousers = Ink,
            Accent = shirt.Darker(),
        };
        var man = Figure.Person(EnemyItemView.BodyName, look).Playing(FoeMoves()).WithRagdoll();
        man.Child(Figure.Body).WithChildren(new Template(EnemyItemView.HipsName));
        var hold = new Template(EnemyItemView.WeaponRootName)
            .At(0, -0.05f, 0.04f)
            .Scaled(1 / EnemyScale)
            .Turned(90, 0, 0);
        if (weapon is not null)
            hold.WithChildren(weapon);
        man.Child(Figure.RightHand).WithChildren(hold);
        var enemy = new Template(name)
            .WithSolidBox((0.6f, 1.3f, 0.6f), (0, 0.65f, 0))
            .With(
                new NavAgent
                {
                    Speed = EnemyItemView.MOVE_SPEED,
                    Radius = NavRadius,
                    TurnSpeed = 540,
                }
            )
            .WithChildren(man.Scaled(EnemyScale));
        if (weapon is null)
            enemy.With(new HoldWeaponProxy { IsHodeWeapon = false });
        return enemy;
    }

    public static Template Boss()
    {
        var look = new PersonLook(Purple)
        {
            Headwear = Headwear.HornedHelmet,
            Accent = Ink,
            Trousers = Ink,
            Bulk = 1.5f,
            IsAngry = true,
            IsMonster = true,
            Skin = Lime.Darker(0.2f),
        };
        var model = Figure.Person(BossItemView.ModelName, look).Playing(ByTriggers("Idle", Move.Walk));
        model
            .Child(Figure.RightHand)
            .WithChildren(
                new Template(EnemyItemView.WeaponRootName)
                    .Turned(90, 0, 0)
                    .WithChildren(SwordModel().ToTemplate("Blade").Scaled(0.8f))
            );
        return new Template("Boss")
            .Tagged(WeaponItemView.BossTag)
            .WithSolidBox((1.3f, 2.4f, 1.3f), (0, 1.2f, 0))
            .With(
                new NavAgent
                {
                    Speed = BossItemView.MOVE_SPEED,
                    Radius = 0.6f,
                    TurnSpeed = 360,
                }
            )
            .WithChildren(model.Scaled(BossScale), new Template("HPPos").At(0, 3.1f, 0));
    }

    /// <summary>The hit effects of the weapons, the blood of enemy and boss, and the blast of a throw.</summary>
    public static IEnumerable<Template> Effects3D() =>
        [
            Effects.Burst("FX_" + EnemyMgr.SwordType, Steel, 1.2f),
            Effects.Burst("FX_" + EnemyMgr.HammerType, Orange, 1.4f),
            Effects.Burst("FX_" + EnemyMgr.IronRulerType, Teal, 1.3f),
            Effects.Burst("FX_Blood_red", Red, 1.2f),
            Effects.Burst("FX_Blood_violet", Purple, 1.5f),
            Effects.Shockwave("FX_blast", Yellow, 3, liesFlat: false),
        ];

    /// <summary>
    /// A weapon and the box it cuts with, from a sword's point to its pommel, so that whatever the drawn blade touches
    /// is touched. The box's object stands where the game puts it, 0.4 up the weapon, and the box reaches down from it.
    /// </summary>
    private static Template Weapon(string type, Model model) =>
        new Template("sword").WithChildren(
            model.ToTemplate(type),
            new Template(WeaponItemView.ColliderName)
                .With(
                    new BoxCollider
                    {
                        Size = new(0.3f, 1.4f, 0.3f),
                        Center = new(0, -0.2f, 0),
                        IsTrigger = true,
                    }
                )
                .OnLayer(Layers.Number(WeaponItemView.SwordLayer))
        );

    private static Model SwordModel() =>
        new Model()
            .Box((0.12f, 0.85f, 0.03f), Steel.Lighter(0.3f), (0, 0.05f, 0), bevel: 0.01f)
            .Box((0.05f, 0.2f, 0.035f), Snow, (0, -0.42f, 0), turn: (0, 0, 45))
            .Box((0.42f, 0.07f, 0.09f), Gold, (0, 0.5f, 0), bevel: 0.02f)
            .Cylinder(0.04f, 0.28f, Bark, (0, 0.68f, 0))
            .Ball((0.1f, 0.1f, 0.1f), Gold, (0, 0.84f, 0));

    private static Model HammerModel() =>
        new Model()
            .Cylinder(0.05f, 0.9f, Wood, (0, 0.4f, 0))
            .Box((0.42f, 0.26f, 0.26f), Stone, (0, -0.1f, 0), bevel: 0.04f)
            .Box((0.46f, 0.05f, 0.28f), Slate, (0, -0.1f, 0));

    private static Model RulerModel() =>
        new Model()
            .Box((0.16f, 1.1f, 0.05f), Steel, (0, 0.1f, 0), bevel: 0.01f)
            .Box((0.17f, 0.03f, 0.055f), Ink, (0, -0.2f, 0))
            .Box((0.17f, 0.03f, 0.055f), Ink, (0, 0.1f, 0))
            .Box((0.17f, 0.03f, 0.055f), Ink, (0, 0.4f, 0))
            .Cylinder(0.05f, 0.22f, Red, (0, 0.74f, 0));

    /// <summary>The moves of the hero and the boss, each started by a trigger of its name.</summary>
    private static AnimationController ByTriggers(string stand, Move walk) =>
        Gait.Person.Controller(
            (stand, Move.Idle),
            ("Walk", walk),
            ("Attack", Move.Attack),
            ("Death", Move.Die),
            ("Victory", Move.Cheer)
        );

    /// <summary>Stands, walks after the hero, strikes, and reels when thrown back, by three bools.</summary>
    private static AnimationController FoeMoves()
    {
        var gait = Gait.Person;
        Transition To(string state, string flag) => new(state, When.True(flag));
        return new AnimationController("Foe")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle))
                {
                    Transitions = [To("Hit", "HitFly"), To("Attack", "Attack"), To("Walk", "SearchPlayer")],
                },
                new ControllerState(gait.Clip(Move.Walk))
                {
                    Transitions =
                    [
                        To("Hit", "HitFly"),
                        To("Attack", "Attack"),
                        new("Idle", When.False("SearchPlayer")),
                    ],
                },
                new ControllerState(gait.Clip(Move.Attack, seconds: 0.4f))
                {
                    Transitions = [To("Hit", "HitFly"), new("Idle", When.False("Attack"))],
                },
                new ControllerState(gait.Clip(Move.Hit, seconds: 0.6f))
                {
                    Transitions = [new("Idle", When.False("HitFly"))],
                },
            ],
        };
    }
}
