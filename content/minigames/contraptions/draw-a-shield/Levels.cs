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
    Pit? Pit = null,
    Step[]? Land = null
);

/// <summary>A gap in the ground, from one x to another, too deep to see the bottom of.</summary>
public sealed record Pit(float From, float To);

/// <summary>Ground of one height, or a pit where it has none, from where the step before it ends (or the left edge) to the given x.</summary>
public sealed record Step(float To, float? Top);

/// <summary>
/// The levels, of rising difficulty: one hazard at a time first, then several together, then in tight places where
/// the usual shield does not stand: in a pit, on a rock, across a step, under a cliff.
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
            "Gun Man across the Step",
            StepHeroX,
            _ => [Stone(StepHeroX + 0.1f, Top + StoneOverRoof), GunMan(-LedgeX, 1, Top), GunMan(LedgeX, -1, Top)],
            LongLeg(new(StepHeroX - MesaFoot, Top + 0.2f), Top + Layout.ShieldHeight, StepHeroX + StepLeg),
            Top,
            Land:
            [
                new(-GunLedgeLeft, Top),
                new(StepHeroX - MesaHalf, null),
                new(StepEdge(StepHeroX), Top),
                new(StepHeroX + PostNear, null),
                new(StepHeroX + PostFar, G),
                new(LedgeLeft, null),
                new(Layout.Right, Top),
            ]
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
            "Under the Cliff, across the Step",
            CliffHeroX,
            _ =>
                [
                    GunMan(LedgeX, -1, Top),
                    Cloud(2.6f, High + 0.8f),
                    ThornBall(CliffHeroX + 0.1f, High + 1.4f),
                    Stone(0.3f, High + 1),
                ],
            LongLeg(new(FaceBehind(CliffHeroX) - 1.4f, CliffTop + 0.25f), CliffTop + 0.25f, CliffHeroX + StepLeg),
            Top,
            Land:
            [
                new(FaceBehind(CliffHeroX), CliffTop),
                new(StepEdge(CliffHeroX), Top),
                new(CliffHeroX + PostNear, null),
                new(CliffHeroX + PostFar, G),
                new(LedgeLeft, null),
                new(Layout.Right, Top),
            ]
        ),
    ];

    // The hero stands on raised ground whose edge, at his side, leaves no room for a leg. Below it only a post of
    // ground stands within a leg's reach, too far down for the usual leg; the rest is a pit. A ledge at the far side,
    // as high as the hero's ground, carries a gun man.
    private const float Rise = 2.0f;
    private const float Top = G + Rise;
    private const float StepGap = 0.15f;
    private const float StepLeg = 1.5f;
    private const float LedgeX = 3.65f;
    private const float LedgeLeft = 3.1f;
    private const float PostNear = 1.2f;
    private const float PostFar = 1.85f;
    private const float StepHeroX = -1.1f;

    // On the step level the hero's ground is a mesa with a pit on its left too, and a gun man on a ledge beyond each
    // pit: a box wide enough to tip its right leg onto the post has its left leg off the mesa, and one whose left leg
    // stands at the mesa's edge tips off it. Only a short leg well on the mesa and a long one down to the post hold.
    private const float MesaHalf = 1.3f;
    private const float MesaFoot = 1.1f;

    // The left ledge ends at the gun man's front, so a leg drawn clear of him finds no corner of it to rest on.
    private const float GunLedgeLeft = LedgeX - Layout.HeroWidth / 2;

    // Its stone hangs just above the shield's roof, low enough that a box built tall round it drops it on the hero.
    private const float StoneOverRoof = 3.4f;

    // The cliff at the hero's back: its face stands too close to him for a leg, and its top above a box's.
    private const float CliffGap = 0.15f;
    private const float CliffTop = Top + 2.6f;
    private const float CliffHeroX = -0.8f;

    /// <summary>Where the hero's raised ground ends, just beyond his right side.</summary>
    private static float StepEdge(float heroX) => heroX + Layout.HeroWidth / 2 + StepGap;

    /// <summary>The x of the cliff's face when it stands at the hero's back, too close to him for a leg.</summary>
    private static float FaceBehind(float heroX) => heroX - Layout.HeroWidth / 2 - CliffGap;

    /// <summary>
    /// A shield that rises from where it starts (the ground, or a cliff top it lies on) to its roof, runs over the
    /// hero, and has a leg long enough to reach the ground below the step.
    /// </summary>
    public static Vector2[] LongLeg(Vector2 from, float roof, float legX)
    {
        Vector2[] rise = from.Y < roof ? [from, new(from.X, roof)] : [from];
        return [.. rise, new(legX, roof), new(legX, G + 0.2f)];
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

    private static Template[] Grounds(ShieldLevel plan)
    {
        if (plan.Land is { } land)
            return
            [
                .. land.Select((step, i) => (From: i == 0 ? Layout.Left : land[i - 1].To, step))
                    .Where(part => part.step.Top is not null)
                    .Select(part => Ground(part.From, part.step.To, part.step.Top!.Value)),
            ];
        return plan.Pit is { } pit ? [Ground(right: pit.From), Ground(left: pit.To)] : [Ground()];
    }

    /// <summary>The level's root, inactive, with its ground, character and pieces; the first carries the guide.</summary>
    public static Template Build(int number)
    {
        var plan = All[number - 1];
        var hero = Hero(plan.HeroX, plan.HeroFloor);
        var root = new Template($"Level {number}")
            .With(new SaveRuvLevel { levelIndex = number, levelPrefix = "Level" })
            .WithChildren(Grounds(plan))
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
