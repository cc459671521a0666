using ZoduZiDezER;
using static Krin.Content.DrawAShield.Pieces;

namespace Krin.Content.DrawAShield;

/// <summary>A level: its pieces (which may aim at the hero), a stroke that shields the hero from them, in world points, and where the hero stands.</summary>
public sealed record ShieldLevel(
    string Name,
    float HeroX,
    Func<Template, Template[]> Pieces,
    Vector2[] Solution,
    float HeroFloor = Layout.GroundTop,
    Pit? Pit = null
);

/// <summary>A gap in the ground, from one x to another, too deep to see the bottom of.</summary>
public sealed record Pit(float From, float To);

/// <summary>
/// The levels, of rising difficulty: one hazard at a time first, then several together, then in tight places where
/// the usual shield does not stand: beside a pit, in a pit, on a rock.
/// </summary>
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
        new(
            "Knife Man by the Pit",
            -1,
            _ => [KnifeMan(-3.4f), Stone(-1.2f, High + 0.5f), .. Cannon(3.2f, -1)],
            Arch(-1, right: PitFar + 0.3f),
            Pit: PitBeside(-1, 1)
        ),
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
            0.6f,
            _ =>
                [
                    .. Cannon(-3.6f, 1),
                    KnifeMan(2.7f),
                    Dog(3.4f),
                    Cloud(-2.4f, High + 0.6f),
                    Saw(2.1f, 1.5f),
                    ThornBall(0.6f, High + 1),
                ],
            Arch(0.6f, left: PitFar + 0.3f),
            Pit: PitBeside(0.6f, -1)
        ),
    ];

    // A pit beside the hero: its near edge leaves no room for a leg, however close to the hero, and its far edge lies
    // past the usual leg.
    private const float PitNear = 0.45f;
    private const float PitFar = 2.6f;

    /// <summary>The pit on the hero's right (1) or left (−1) side.</summary>
    private static Pit PitBeside(float heroX, int side)
    {
        var (near, far) = (heroX + side * PitNear, heroX + side * PitFar);
        return new Pit(MathF.Min(near, far), MathF.Max(near, far));
    }

    /// <summary>
    /// The usual shield: two legs on the ground beside the character, joined high above it; a leg may stand further
    /// out than the usual reach, past a pit.
    /// </summary>
    public static Vector2[] Arch(
        float heroX,
        float floor = Layout.GroundTop,
        float reach = Layout.ShieldReach,
        float? left = null,
        float? right = null
    )
    {
        float foot = floor + 0.2f;
        float top = floor + Layout.ShieldHeight;
        var (from, to) = (heroX - (left ?? reach), heroX + (right ?? reach));
        return [new(from, foot), new(from, top), new(to, top), new(to, foot)];
    }

    private static Template[] Grounds(Pit? pit) =>
        pit is null ? [Ground()] : [Ground(right: pit.From), Ground(left: pit.To)];

    /// <summary>The level's root, inactive, with its ground, character and pieces; the first carries the guide.</summary>
    public static Template Build(int number)
    {
        var plan = All[number - 1];
        var hero = Hero(plan.HeroX, plan.HeroFloor);
        var root = new Template($"Level {number}")
            .With(new SaveRuvLevel { levelIndex = number, levelPrefix = "Level" })
            .WithChildren(Grounds(plan.Pit))
            .WithChildren(hero)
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
