using DeduzoviRodudi;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using static Krin.Content.Palette;
using ClipEvent = Krin.Engine.Motion.AnimationEvent;
using EventRelay = DeduzoviRodudi.AnimationEvent;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>
/// The foes of the levels, one builder a kind of entry: a figure on a body that never turns, its model turned to the
/// side it looks, with a mount in the hand for each kind of weapon; the boss, larger, with its shield; the turret.
/// </summary>
internal static class EnemyPieces
{
    public const float BossScale = 1.5f;

    /// <summary>How wide the boss's shield is: it stands well out round him.</summary>
    public const float BossShieldWidth = Pieces.FigureWidth * BossScale * 2.2f;
    private const float ShieldSeconds = 0.5f;

    private static readonly Color[] Coats = [Red, Purple, Slate, Earth, Pine];

    public static Template Enemy(FoeEntry foe)
    {
        var enemy = new EnemyBase
        {
            enemyType = (EnemyType)foe.Kind,
            enemyWeaponType = (EnemyWeaponType)foe.Weapon,
            skinType = foe.Skin,
            canMove = foe.CanMove,
        };
        var (root, model) = Figure(foe.Name, Red, 1, foe.X, foe.Feet, Facing.Left);
        (enemy.pivot, enemy.facing) = (model.Transform, -1);
        var hand = model.Child(Krin.Content.Figure.RightHand);
        // The mounts stay off the foes' layer, so that a weapon dropped at death does not stop the player's throws;
        // the shield alone is a foe's blocking part.
        hand.WithChildren(LongRangeMount(), MeleeMount());
        return root.With(enemy, new EnemyStateMachine());
    }

    public static Template Boss(BossEntry boss)
    {
        var (x, feet) = boss.Spots[0];
        var (root, model) = Figure(boss.Name, Gold.Darker(0.3f), BossScale, x, feet, Facing.Left);
        float height = Pieces.FigureHeight * BossScale;
        var body = new EnemyBossBase
        {
            bossTpye = boss.BossType,
            pivot = model.Transform,
            allPosArray = [.. boss.Spots.Select(spot => new Vector3(spot.X, spot.Feet + height / 2, 0))],
            grayMat = Looks.Grey,
            whiteMat = Looks.Flash,
        };
        model.Child(Krin.Content.Figure.RightHand).WithChildren(BossMount());
        var shield = new Template(EnemyBossBase.ShieldName)
            .With(new BoxCollider2D { Size = new(BossShieldWidth, height * 1.2f) })
            .WithChildren(Shield.Bubble(height))
            .Tagged(GameLayers.BlockingTag);
        return root.With(body, new EnemyBossStateMachine { healtlh = boss.Health })
            .WithChildren(shield)
            .OnLayer(GameLayers.Enemy);
    }

    /// <summary>A turret beside its gunner: the barrel is its first child and holds the shot it copies.</summary>
    public static Template Turret(TurretEntry turret, Template gunner)
    {
        var shot = Shots.Of(turret.Shot).At(0, 0.7f, 0).Inactive();
        var barrel = new Template("Barrel")
            .At(0, 0.15f, 0)
            .WithChildren(
                new Model()
                    .Box((0.22f, 0.22f, 0.9f), Steel.Darker(0.2f), at: (0, 0, 0.35f))
                    .Box((0.35f, 0.35f, 0.35f), Steel)
                    .ToTemplate("Look"),
                shot
            )
            .Turned(-90, 0, 0);
        var paotai = new Paotai { connectedEnemy = gunner.RequireComponent<EnemyBase>(), grayMat = Looks.Grey };
        return new Template(turret.Name)
            .At(turret.X, turret.Y, 0)
            .With(new Body2D { Kind = BodyKind.Kinematic }, new BoxCollider2D { Size = new(0.8f, 0.6f) }, paotai)
            .WithChildren(barrel, new Model().Box((0.8f, 0.5f, 0.8f), Slate).ToTemplate("Base"))
            .OnLayer(GameLayers.Ground);
    }

    /// <summary>What all foes share, for the level root.</summary>
    public static EnemyReferenceList References() =>
        new()
        {
            LongWeaponList = [Shots.Knife(KnifeLook(Steel)), Shots.Knife(KnifeLook(Gold)), Shots.Boomerang()],
            grayMat = Looks.Grey,
            knifeController = Moves("Knife", Move.Attack, nameof(EventRelay.LongRangeAttack)),
            swordController = Moves("Sword", Move.Attack, nameof(EventRelay.MeleeWeaponAttack)),
            rocketController = Moves("Rocket", Move.Shoot, nameof(EventRelay.RocketFire)),
            unarmAttackController = Moves("Fists", Move.Push, nameof(EventRelay.MeleeWeaponAttack)),
            enemySkinList = [.. Coats.Select(coat => SkinMesh(Look(coat, boss: false)))],
            bossWeaponList = [.. Enumerable.Range(0, EnemyBossBase.MostSkinnedKind + 1).Select(_ => Shots.Missile())],
            enemyBossSkinList = [.. Coats.Select(coat => SkinMesh(Look(coat.Darker(0.2f), boss: true)))],
        };

    private static (Template Root, Template Model) Figure(
        string name,
        Color coat,
        float scale,
        float x,
        float feet,
        float yaw
    )
    {
        var model = Krin
            .Content.Figure.Person("Model", Look(coat, boss: scale > 1))
            .Playing(scale > 1 ? BossMoves() : Moves("Foe", Move.Attack, nameof(EventRelay.MeleeWeaponAttack)))
            .Skinned()
            .WithRagdollParts()
            .With(new EventRelay());
        float height = Pieces.FigureHeight * scale;
        model.Scaled(Pieces.FigureScale * scale).At(0, -height / 2, 0).Turned(0, yaw, 0);
        var root = new Template(name)
            .At(x, feet + height / 2, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, FreezesRotation = true },
                new BoxCollider2D { Size = new(Pieces.FigureWidth * scale, height) }
            )
            .WithChildren(model, Puppet(model))
            .OnLayer(GameLayers.Enemy);
        return (root, model);
    }

    /// <summary>
    /// The figure's flat rag doll, out of the world and unseen while the animation alone drives the figure; a foe's
    /// death and a boss's rules bring it in. Killed, it goes down with the death clip as it goes limp.
    /// </summary>
    private static Template Puppet(Template model) =>
        new Template("Puppet").With(
            new ActiveRagdoll
            {
                Figure = model.Transform,
                Flat = true,
                Mode = RagdollMode.Disabled,
                MappingWeight = 0,
                DyingSeconds = Gait.Person.Clip(Move.Die).Length,
            }
        );

    /// <summary>A foe's look; every foe wears the same headwear, and every boss its crown, so that skins share a rig.</summary>
    private static PersonLook Look(Color coat, bool boss) =>
        new(coat)
        {
            Headwear = boss ? Headwear.Crown : Headwear.Cap,
            Accent = Slate,
            IsAngry = true,
            Trousers = Ink,
        };

    private static Mesh SkinMesh(PersonLook look) =>
        Krin.Content.Figure.Person("Skin", look).Skinned().Part<SkinnedMeshRenderer>("Skin").Mesh!;

    /// <summary>The thrown weapons, the shield and the launcher, in the order of their weapon types.</summary>
    private static Template LongRangeMount()
    {
        Template[] held =
        [
            Held(KnifeLook(Steel), (0.1f, 0.5f)),
            Held(KnifeLook(Gold), (0.1f, 0.5f)),
            Held(BoomerangLook(), (0.5f, 0.2f)),
            HeldShield(),
            Launcher(),
        ];
        return Mount("LongRange", PosTag.longrangeweapon, held);
    }

    private static Template MeleeMount() =>
        Mount("Melee", PosTag.meleeweapon, [.. SwordColours().Select(colour => Held(SwordLook(colour), (0.12f, 1)))]);

    private static Template BossMount() =>
        Mount(
            "BossWeapon",
            PosTag.meleeweapon,
            [.. Enumerable.Range(0, EnemyBossBase.MostSkinnedKind + 1).Select(_ => BossSword())]
        );

    private static Template Mount(string name, PosTag tag, Template[] weapons) =>
        new Template(name)
            .With(new EnemyWeaponPosTag { posTag = tag })
            .WithChildren([.. weapons.Select(weapon => weapon.Inactive())]);

    private static Color[] SwordColours() => [Steel, Gold, Sky, Red, Purple];

    private static Template Held(Template look, (float Width, float Height) size) =>
        new Template(look.Name)
            .With(new EnemyWeaponTag(), new BoxCollider2D { Size = new(size.Width, size.Height), Enabled = false })
            .WithChildren(look);

    /// <summary>
    /// The shield stands from the bearer's soles to over his head, raised off the hand that holds it: hung from the
    /// hand's middle it reached into the ledge under him, where it could not be seen.
    /// </summary>
    private const float ShieldHeight = 0.85f;
    private const float ShieldRise = 0.24f;

    private static Template HeldShield() =>
        new Template("Shield")
            .At(0, 0, 0.15f)
            .With(new EnemyWeaponTag(), new BoxCollider2D { Size = new(0.9f, 1.4f) }, new EnemyShield())
            .WithChildren(
                new Model()
                    .Box((0.8f, ShieldHeight, 0.1f), Steel, at: (0, ShieldRise, 0))
                    .Box((0.5f, ShieldHeight - 0.3f, 0.12f), Red, at: (0, ShieldRise, 0.02f))
                    .ToTemplate("Look")
            )
            .Tagged(GameLayers.BlockingTag)
            .OnLayer(GameLayers.Enemy);

    private static Template Launcher() =>
        new Template("Launcher")
            .With(new EnemyWeaponTag())
            .WithChildren(
                new Model().Box((0.25f, 0.25f, 1.1f), Pine.Darker(0.2f), at: (0, 0.1f, 0.2f)).ToTemplate("Look"),
                Shots.Bomb().At(0, 0.1f, 0.9f).Turned(180, 0, 0).Inactive()
            );

    private static Template BossSword()
    {
        var sword = new EnemySword();
        return new Template("Sword")
            .With(new EnemyWeaponTag(), new BoxCollider2D { Size = new(0.2f, 1.4f), IsTrigger = true }, sword)
            .WithChildren(SwordLook(Gold).Scaled(1.4f));
    }

    internal static Template KnifeLook(Color blade) =>
        new Model()
            .Box((0.06f, 0.32f, 0.03f), blade, at: (0, 0.12f, 0))
            .Box((0.08f, 0.16f, 0.06f), Wood, at: (0, -0.12f, 0))
            .ToTemplate("Knife");

    internal static Template BoomerangLook() =>
        new Model()
            .Box((0.4f, 0.09f, 0.04f), Wood, at: (-0.12f, 0.05f, 0))
            .Box((0.09f, 0.4f, 0.04f), Wood, at: (-0.28f, -0.1f, 0))
            .ToTemplate("Boomerang");

    private static Template SwordLook(Color blade) =>
        new Model()
            .Box((0.08f, 0.7f, 0.03f), blade, at: (0, 0.4f, 0))
            .Box((0.26f, 0.06f, 0.08f), Gold, at: (0, 0.03f, 0))
            .Box((0.07f, 0.2f, 0.07f), Wood, at: (0, -0.09f, 0))
            .ToTemplate("Sword");

    /// <summary>
    /// An animation set whose attack clip calls its relay at the strike; the attack and the death stay on their last
    /// pose, so that the machines can tell when they have played through.
    /// </summary>
    private static AnimationController Moves(string name, Move attack, string strike)
    {
        var gait = Gait.Person;
        return new AnimationController(name)
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle, EnemyBase.States.Idle)),
                new ControllerState(gait.Clip(Move.Walk, EnemyBase.States.Walk)),
                new ControllerState(gait.Clip(attack, EnemyBase.States.Attack).WithEvent(Gait.Strike, strike)),
                new ControllerState(gait.Clip(Move.Die, EnemyBase.States.Dead)),
            ],
        };
    }

    /// <summary>
    /// How long the boss's throw takes, its rocket leaving halfway: slow enough that a player who comes into its sight
    /// sees the arm go up and can throw or teleport away before the rocket leaves, and has a breath between rockets.
    /// </summary>
    private const float BossAttackSeconds = 2;

    private static AnimationController BossMoves()
    {
        var gait = Gait.Person;
        var strike = nameof(EventRelay.BossAttack);
        return new AnimationController("Boss")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle, EnemyBase.States.Idle)),
                new ControllerState(
                    gait.Clip(Move.Attack, EnemyBase.States.Attack, BossAttackSeconds).WithEvent(Gait.Strike, strike)
                ),
                new ControllerState(gait.Clip(Move.Cheer, EnemyBossBase.States.Angry))
                {
                    Transitions = [new(EnemyBossBase.States.Angry2)],
                },
                new ControllerState(gait.Clip(Move.Hit, EnemyBossBase.States.Angry2, ShieldSeconds)),
                new ControllerState(gait.Clip(Move.Die, EnemyBase.States.Dead)),
            ],
        };
    }

    /// <summary>The boss's shield: a pale, see-through pane in front of it.</summary>
    private static class Shield
    {
        private static readonly Material Glass = new Material(Shader.Lit)
        {
            Name = "Shield",
            Color = Color.White.WithAlpha(0.35f),
        }.MakeTransparent();

        public static Template Bubble(float height) =>
            new Model()
                .Box((Pieces.FigureWidth * BossScale * 2.2f, height * 1.2f, 0.05f), Sky, at: (0, 0, -0.8f))
                .ToTemplate("Bubble", Glass);
    }
}
