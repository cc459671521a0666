using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The boss behind the gate, in a look for each theme, with its damage numbers and effects.</summary>
internal static class BossTemplate
{
    public const float Z = 172;

    // The hero leaps at the boss's head and the camera rises with him, so a badge over the head sweeps down through
    // the hero's label. Held low beside the boss's legs, on the side away from the hero's label, it stays below and
    // right of it and in view through the whole fight, and near enough to the legs that at the start of the boss's
    // knock-out flight, while it is largest on the screen, it stays within the right edge; small enough for both.
    private static Template[] BossBadge() => LevelBadge.Over(height: 1.8f, size: 0.75f, side: -1.3f);

    private static readonly PersonLook[] Themes =
    [
        new(Palette.Orange)
        {
            Skin = Palette.DarkSkin,
            Headwear = Headwear.HornedHelmet,
            Bulk = 1.5f,
            IsAngry = true,
            IsMonster = true,
        },
        new(Palette.Teal)
        {
            Skin = Palette.Sky.Darker(0.2f),
            Headwear = Headwear.Crown,
            Bulk = 1.5f,
            IsAngry = true,
            IsMonster = true,
        },
        new(Palette.Snow)
        {
            Skin = Palette.Steel,
            Headwear = Headwear.Hood,
            Bulk = 1.5f,
            IsAngry = true,
            IsMonster = true,
            HasBeard = true,
        },
        new(Palette.Red)
        {
            Skin = Palette.Ink.Lighter(0.2f),
            Headwear = Headwear.HornedHelmet,
            Bulk = 1.5f,
            IsAngry = true,
            IsMonster = true,
        },
    ];

    private static AnimationController Moves { get; } =
        Gait.Person.Controller(
            ("idle", Move.Idle),
            ("att", Move.Attack),
            ("BossAttack", Move.Attack),
            ("BossHit", Move.Hit),
            ("BossHit2", Move.Hit),
            ("die", Move.Die)
        );

    public static Template Build()
    {
        var parking = new Template("Parking").Inactive();
        var number = new Template("HurtTxt")
            .With(new HurtTxt())
            .WithChildren(Ui.Sign("Text", "-1", 1.0f, Palette.Red).Turned(0, 180, 0));
        parking.WithChildren(number);
        var looks = Themes
            .Select(
                (look, i) =>
                    Figure
                        .Person($"Look{i}", look with { RightHand = Gear.Club })
                        .Playing(Moves)
                        .Scaled(2.6f)
                        .Inactive()
            )
            .ToArray();
        var monster = new Monster { materials = ItemParts.MonsterMaterials(), enableCollision = true };
        var shadow = new Model()
            .Cylinder(1.3f, 0.01f, Palette.Ink.WithAlpha(0.35f), sides: 20)
            .ToTemplate("Shadow")
            .At(0, 0.02f, 0)
            .Shadowless();
        monster.shadowGo = shadow;
        var attack = Effects.Explosion("Slam", 1.4f).Waiting().At(0, 0.5f, 1.5f);
        var boss = new Template(BaseUnit.BossName)
            .Tagged(BaseUnit.MonsterTag)
            .With(monster)
            .WithTrigger(1.2f, (0, 1.2f, 0))
            .WithChildren([.. looks, shadow, attack, .. BossBadge()]);
        var left = Effects.Confetti("LeftEffect", 2).Waiting().At(-4, 5, 4);
        var right = Effects.Confetti("RightEffect", 2).Waiting().At(4, 5, 4);
        var hit = Effects.Sparkle("HitEffect", Palette.Yellow, 2).Waiting().At(0, 3, 4);
        var manager = new BossManager
        {
            bosses = [.. looks],
            originHurtTxt = number,
            recycledNodesRoot = parking.Transform,
            leftEffect = left.RequireComponent<ParticleEmitter>(),
            rightEffect = right.RequireComponent<ParticleEmitter>(),
            hitEffect = hit.RequireComponent<ParticleEmitter>(),
        };
        return new Template("Boss").With(manager).At(0, 0, Z).WithChildren(parking, boss, left, right, hit);
    }
}
