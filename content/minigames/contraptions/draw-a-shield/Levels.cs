using ZoduZiDezER;
using static Krin.Content.DrawAShield.Pieces;

namespace Krin.Content.DrawAShield;

/// <summary>A level: its pieces (which may aim at the hero), a stroke that shields the hero from them, in world points, and where the hero stands.</summary>
public sealed record ShieldLevel(
    string Name,
    float HeroX,
    Func<Template, Template[]> Pieces,
    Vector2[] Solution,
    float HeroFloor = Layout.GroundTop
);

/// <summary>The levels, of rising difficulty: one hazard at a time first, then several together, then in tight places.</summary>
public static class Levels
{
    private const float High = 4;
    private const float G = Layout.GroundTop;

    // The pit of the rain level: two blocks beside the hero, and the lid that rests on them.
    private const float PitX = 0.3f;
    private const float PitHalf = 1.6f;
    private const float BlockHeight = 1.6f;
    private const float LidHalf = 2;

    // The rock of the bombs level, on which the hero stands.
    private const float RockWidth = 2.4f;
    private const float RockHeight = 1.5f;

    public static IReadOnlyList<ShieldLevel> All { get; } =
    [
        new("Falling Stone", 0, _ => [Stone(0, High)], Arch(0)),
        new("Thorns and Stones", 0.4f, _ => [ThornBall(0.1f, High), Stone(1, High + 1)], Arch(0.4f)),
        new("Guard Dog", -0.8f, _ => [Dog(2.6f)], Arch(-0.8f)),
        new("Bomb from Above", 0.6f, _ => [DropBomb(0.6f, High), Dog(-2.8f), Plate(1.6f, High + 1)], Arch(0.6f)),
        new("Gun Man", -1, _ => [GunMan(2.8f, -1), Crate(-1.2f, High)], Arch(-1)),
        new("Knife Man", 0.8f, _ => [KnifeMan(-2.8f), Stone(0.6f, High + 0.5f)], Arch(0.8f)),
        new("Cannon", -0.9f, _ => [.. Cannon(2.9f, -1), ThornBall(-0.9f, High + 1)], Arch(-0.9f)),
        new("Saw Blade", -0.6f, _ => [Saw(2.6f, 1), Stone(-0.8f, High)], Arch(-0.6f)),
        new("Spring Trap", -1.2f, _ => [Spring(2.2f, 40, 28), Stone(2.45f, High), Dog(-3.2f)], Arch(-1.2f)),
        new(
            "Rain in the Pit",
            PitX,
            _ =>
                [
                    Wall(PitX - PitHalf, G + BlockHeight / 2, 1, BlockHeight),
                    Wall(PitX + PitHalf, G + BlockHeight / 2, 1, BlockHeight),
                    Cloud(2.9f, High),
                    GunMan(-3, 1),
                ],
            [new(PitX - LidHalf, G + BlockHeight + 0.25f), new(PitX + LidHalf, G + BlockHeight + 0.25f)]
        ),
        new(
            "Two Bombs on the Rock",
            0,
            hero =>
                [
                    Wall(0, G + RockHeight / 2, RockWidth, RockHeight),
                    DropBomb(0.1f, High + 0.5f),
                    .. Cannon(-3.1f, 1, target: hero),
                ],
            Arch(0, G + RockHeight, RockWidth / 2 - 0.15f),
            G + RockHeight
        ),
        new(
            "Everything at Once",
            0.2f,
            _ => [Dog(-2.9f), KnifeMan(3), Cloud(-2.6f, High + 0.6f), Saw(2.6f, 1.5f), ThornBall(0.2f, High + 1)],
            Arch(0.2f)
        ),
    ];

    /// <summary>The usual shield: two legs on the ground beside the character, joined high above it.</summary>
    public static Vector2[] Arch(float heroX, float floor = Layout.GroundTop, float reach = Layout.ShieldReach)
    {
        float foot = floor + 0.2f;
        float top = floor + Layout.ShieldHeight;
        var (left, right) = (heroX - reach, heroX + reach);
        return [new(left, foot), new(left, top), new(right, top), new(right, foot)];
    }

    /// <summary>The level's root, inactive, with its ground, character and pieces; the first carries the guide.</summary>
    public static Template Build(int number)
    {
        var plan = All[number - 1];
        var hero = Hero(plan.HeroX, plan.HeroFloor);
        var root = new Template($"Level {number}")
            .With(new SaveRuvLevel { levelIndex = number, levelPrefix = "Level" })
            .WithChildren(Ground(), hero)
            .WithChildren(plan.Pieces(hero));
        if (number == 1)
        {
            var guide = Looks.Dots(plan.Solution, 0.3f).ToTemplate("Guide");
            root.WithChildren(guide);
            root.RequireComponent<SaveRuvLevel>().guide = guide;
        }
        return root.Inactive();
    }
}
