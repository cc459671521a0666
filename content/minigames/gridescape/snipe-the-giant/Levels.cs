using static Krin.Content.Palette;

namespace Krin.Content.SnipeTheGiant;

/// <summary>One giant of a level: how it moves, whether it is armoured, where it comes from, and its base health.</summary>
internal sealed record GiantPlan(Gait3 Gait, bool Armoured, float X, float Z, float Health = Levels.BaseHealth);

internal sealed record LevelPlan(GiantPlan[] Giants, int People);

/// <summary>The levels, from one bare giant to packs of armoured ones that walk, crawl and leap.</summary>
internal static class Levels
{
    public const float BaseHealth = 100;

    /// <summary>
    /// The last level's giants: a shot's damage and a giant's health both grow with the level number, so a giant of the
    /// usual base health took as many rifle shots as on the first level, and four of them, at eight aimed sniper shots
    /// each, were more than a person's hand could fire in time. At this base the sniper rifle needs six.
    /// </summary>
    private const float LastHealth = 70;

    public static LevelPlan[] All { get; } =
    [
        new([new(Gait3.Walker, false, 10, 150)], 6),
        new([new(Gait3.Walker, false, -25, 150), new(Gait3.Jumper, false, 30, 120)], 6),
        new([new(Gait3.Walker, true, 0, 160), new(Gait3.Jumper, false, -35, 130)], 7),
        new([new(Gait3.Crawler, false, 25, 150), new(Gait3.Walker, false, -30, 170)], 7),
        // Two armoured walkers, the second some seven seconds behind the first: side by side they reached the square
        // together, and a person who took a moment to look lost nearly every civilian while felling the first.
        new([new(Gait3.Walker, true, -20, 150), new(Gait3.Walker, true, 30, 230)], 8),
        new(
            [new(Gait3.Walker, false, -40, 150), new(Gait3.Jumper, true, 0, 130), new(Gait3.Crawler, false, 40, 170)],
            8
        ),
        new(
            [new(Gait3.Walker, true, -35, 160), new(Gait3.Crawler, true, 35, 150), new(Gait3.Jumper, false, 0, 120)],
            8
        ),
        new([new(Gait3.Walker, true, -30, 170), new(Gait3.Walker, true, 30, 170), new(Gait3.Crawler, true, 0, 150)], 8),
        new(
            [new(Gait3.Crawler, true, -40, 160), new(Gait3.Walker, true, 40, 160), new(Gait3.Jumper, true, -10, 130)],
            8
        ),
        // Four armoured giants that reach the square one after another, from either side and from far down the street:
        // all four at once were more than a person's hand could hold a sight on. The jumper and the crawler start far
        // back and out to the sides, and ten people wait: a carbine in a hand that lets go between bursts felled the
        // pack only after nearly everyone was caught.
        new(
            [
                new(Gait3.Walker, true, -30, 160, LastHealth),
                new(Gait3.Jumper, true, 50, 265, LastHealth),
                new(Gait3.Walker, true, 5, 235, LastHealth),
                new(Gait3.Crawler, true, -45, 215, LastHealth),
            ],
            10
        ),
    ];

    private static readonly Color[] Skins = [Lime.Darker(0.2f), Stone, Red.Darker(0.3f), Purple.Darker(0.2f)];

    public static Template Level(int number, LevelPlan plan)
    {
        var hud = new Hud();
        var rack = Weapons.Rack(out var guns);
        var display = hud.Display(guns, plan.Giants.Any(giant => giant.Armoured), out _);
        var camera = Content
            .Stage.Camera((0, 26, -30), (0, 10, 60), 80, Palette.Sky, name: "GameCamera")
            .WithChildren(rack);
        var balloons = Balloons();
        var objects = new Template("ObjectRoot");
        var splash = Effects.Burst("Blood", Red.Darker(0.2f), 3);
        var giants = new Template("Giants")
            .With(new KobJuJiJuRen.HealthBoardLayout())
            .WithChildren(
                plan.Giants.Select(
                    (giant, index) =>
                        Giants
                            .Of(giant.Gait, giant.Armoured, giant.Health, Skins[index % Skins.Length], hud, splash)
                            .At(giant.X, 0, giant.Z)
                            .Turned(0, 180, 0)
                )
            );
        var city = new Template("City").WithChildren(
            City.Ground(),
            City.Buildings(seed: number * 31),
            City.Cars(seed: number * 17)
        );
        var level = new Template("Level")
            .WithSound(Music.Battle, loops: true)
            .WithChildren(giants, city, City.People(plan.People, seed: number * 13));
        return new Template($"Level{number}")
            .With(
                new KobJuJiJuRen.LevelEnter
                {
                    gameCamera = camera.RequireComponent<Camera>(),
                    HarmAddQiQiu = balloons,
                    ObjectRoot = objects,
                }
            )
            .WithChildren(
                camera,
                Content.Stage.Sun(pitch: 50, yaw: -30),
                display,
                new Template("GameObjectRoot").WithChildren(level),
                balloons,
                objects,
                SkyDome()
            );
    }

    /// <summary>
    /// Every balloon floats at the holder's place, a few steps in front of the tower, and the level shows one. As it
    /// floats off it grows to 88 times its size within 3 seconds but climbs for 50: on a holder of ordinary size it
    /// swelled over the tower, hid the sky and the street and took the shots meant for the giants. So the balloon is
    /// drawn tiny on a holder scaled up as much as it grows, and the holder's up points away from the tower and into
    /// the sky: the balloon's climb carries it off about as fast as it grows, and it drifts away into the haze.
    /// </summary>
    private static Template Balloons()
    {
        const float Near = 1 / 16f;
        const float Drift = 87;
        var (pitch, yaw) = (65f, 15f);
        var burst = Effects.Confetti("Pop", 0.3f);
        return new Template("HarmAddQiQiu")
            .At(1.6f, 27, -24)
            .Turned(pitch, yaw, 0)
            .Scaled(Drift)
            .WithChildren(
                new[] { Red, Yellow, Purple }.Select(color =>
                    new Template("Balloon")
                        .With(
                            new SphereCollider { Radius = 2.2f * Near / Drift, IsTrigger = true },
                            new HarmAddQiQiu { texiao = burst }
                        )
                        .WithChildren(
                            // Hangs upright, whichever way the holder points.
                            new Template("Upright")
                                .Turned(-pitch, 0, 0)
                                .WithChildren(
                                    new Model()
                                        .Ball((4, 4.6f, 4), color)
                                        .Cone(0.6f, 0.8f, color.Darker(), (0, -2.5f, 0), (180, 0, 0))
                                        .Rod((0, -2.8f, 0), (0.3f, -7, 0), 0.05f, White)
                                        .ToTemplate("Look")
                                        .Turned(0, -yaw, 0)
                                        .Scaled(Near / Drift)
                                )
                        )
                        .Inactive()
                )
            );
    }

    /// <summary>A dome of sky round everything, since the cameras keep their colour from frame to frame.</summary>
    private static Template SkyDome()
    {
        var material = new Material(Shader.Unlit)
        {
            Name = "Sky Dome",
            State = new RenderState { Cull = CullMode.None },
        };
        var dome = new Model().Ball((1, 1, 1), Palette.Sky.Lighter(0.2f), sides: 24);
        return dome.ToTemplate("sky01", material).Scaled(3000).Shadowless();
    }
}
