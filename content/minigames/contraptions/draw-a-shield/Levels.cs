using ZoduZiDezER;
using static Krin.Content.DrawAShield.Pieces;

namespace Krin.Content.DrawAShield;

/// <summary>A level: its pieces, and a stroke that shields the character from them, in world points.</summary>
public sealed record ShieldLevel(string Name, float HeroX, Func<Template[]> Pieces, Vector2[] Solution);

/// <summary>The levels, of rising difficulty: one hazard at a time first, then several together, then in tight places.</summary>
public static class Levels
{
    private const float High = 4;

    public static IReadOnlyList<ShieldLevel> All { get; } =
    [
        new("Falling Stone", 0, () => [Stone(0, High)], Arch(0)),
        new("Thorns and Stones", 0.4f, () => [ThornBall(0.1f, High), Stone(1, High + 1)], Arch(0.4f)),
        new("Guard Dog", -0.8f, () => [Dog(2.6f)], Arch(-0.8f)),
        new("Bomb from Above", 0.6f, () => [DropBomb(0.6f, High), Dog(-2.8f), Plate(1.6f, High + 1)], Arch(0.6f)),
        new("Gun Man", -1, () => [GunMan(2.8f, -1), Crate(-1.2f, High)], Arch(-1)),
        new("Knife Man", 0.8f, () => [KnifeMan(-2.8f), Stone(0.6f, High + 0.5f)], Arch(0.8f)),
        new("Cannon", -0.9f, () => [.. Cannon(2.9f, -1), ThornBall(-0.9f, High + 1)], Arch(-0.9f)),
        new("Saw Blade", -0.6f, () => [Saw(2.6f, 1), Stone(-0.8f, High)], Arch(-0.6f)),
        new("Spring Trap", -1.2f, () => [Spring(2.2f, 40, 28), Stone(2.45f, High), Dog(-3.2f)], Arch(-1.2f)),
        new("Rain Cloud", 0.3f, () => [Cloud(2.9f, High), GunMan(-3, 1)], Arch(0.3f)),
        new("Two Bombs", 0, () => [DropBomb(0.2f, High), .. Cannon(-3, 1), GunMan(3, -1)], Arch(0)),
        new(
            "Everything at Once",
            0.2f,
            () => [Dog(-2.9f), KnifeMan(3), Cloud(-2.6f, High + 0.6f), Saw(2.6f, 1.5f), ThornBall(0.2f, High + 1)],
            Arch(0.2f)
        ),
    ];

    /// <summary>The usual shield: two legs on the ground beside the character, joined high above it.</summary>
    public static Vector2[] Arch(float heroX, float floor = Layout.GroundTop)
    {
        float foot = floor + 0.2f;
        float top = floor + Layout.ShieldHeight;
        var (left, right) = (heroX - Layout.ShieldReach, heroX + Layout.ShieldReach);
        return [new(left, foot), new(left, top), new(right, top), new(right, foot)];
    }

    /// <summary>The level's root, inactive, with its ground, character and pieces; the first carries the guide.</summary>
    public static Template Build(int number)
    {
        var plan = All[number - 1];
        var hero = Hero(plan.HeroX);
        var root = new Template($"Level {number}")
            .With(new SaveRuvLevel { levelIndex = number, levelPrefix = "Level" })
            .WithChildren(Ground(), hero)
            .WithChildren(plan.Pieces());
        if (number == 1)
        {
            var guide = Looks.Dots(plan.Solution, 0.3f).ToTemplate("Guide");
            root.WithChildren(guide);
            root.RequireComponent<SaveRuvLevel>().guide = guide;
        }
        return root.Inactive();
    }
}
