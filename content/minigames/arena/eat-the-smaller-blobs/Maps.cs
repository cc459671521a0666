using Dadoveridoz;
using static Krin.Content.Palette;

namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>
/// The arenas: a round floor walled all round, the zone where blobs start and drops are laid, the player's spawn
/// points, and solid things that stand in the way.
/// </summary>
internal static class Maps
{
    public const float ArenaRadius = 24;
    private const float WallRadius = ArenaRadius + 0.8f;
    private const int WallPieces = 48;
    private const float FloorDepth = 0.4f;

    /// <summary>Where the walls' colliders face the arena: a blob pressed against the rail stops here.</summary>
    public const float WallFace = WallRadius + WallOut - WallThickness / 2;
    private const float WallOut = 0.5f;
    private const float WallThickness = 1.4f;

    /// <summary>How far out the jelly's mask reaches: past whatever the farthest view shows.</summary>
    public const float MaskReach = 200;
    private const int MaskPieces = 96;
    private const int RockMaskPieces = 32;

    /// <summary>How far before the blobs, toward the height view, the mask lies, so that it hides what lies behind it.</summary>
    public const float MaskLift = 0.5f;

    /// <summary>A zone where drops are laid: its middle and radius. The first is also where the rivals start.</summary>
    private static readonly (float X, float Y, float R)[] WholeFloor = [(0, 0, ArenaRadius - 1)];

    private static readonly (float X, float Y)[] ThreeBirths = [(0, -14), (-12, -6), (12, -6)];

    /// <summary>
    /// The garden stands a rock where the near start of the other floors lies, so its near start is off to one side,
    /// with open floor between it and the middle.
    /// </summary>
    private static readonly (float X, float Y)[] GardenBirths = [(-6, -15), (-12, -6), (12, -6)];

    /// <summary>
    /// The first arena: a fence of rocks with one narrow gap parts the far half, where the rival starts
    /// and mostly stays, from the near half, where the jelly starts alone among drops of its own; a newcomer grows
    /// there and goes through the gap when ready to hunt.
    /// </summary>
    private static readonly (float X, float Y, float R)[] TwoHalves = [(-4, 13, 9), (0, -11, 13)];

    /// <summary>Off the line from the gap, so that a rival making for the jelly meets the rocks.</summary>
    private static readonly (float X, float Y)[] NearHalf = [(-10, -14)];

    private const float FenceY = 2;
    private const float FenceRock = 2.6f;

    /// <summary>Rocks that touch one another, but for a gap four units wide on the right.</summary>
    private static readonly (float X, float Y, float R)[] Fence =
    [
        .. new[] { -23.6f, -19.6f, -14.6f, -9.6f, -4.6f, 0.4f, 5.4f, 14.6f, 19.6f, 23.6f }.Select(x =>
            (x, FenceY, FenceRock)
        ),
    ];

    /// <summary>Each map's name, as the level table gives it, its zones, where the jelly may start, and its obstacles.</summary>
    public static readonly (
        string Name,
        Color Floor,
        (float X, float Y, float R)[] Zones,
        (float X, float Y)[] Births,
        (float X, float Y, float R)[] Rocks
    )[] All =
    [
        ("Nest", Grass.Darker(0.3f), TwoHalves, NearHalf, Fence),
        ("Meadow", Grass.Darker(0.35f), WholeFloor, ThreeBirths, []),
        ("Pond", Water.Darker(0.45f), WholeFloor, ThreeBirths, [(0, 0, 3.5f)]),
        (
            "Rocks",
            Stone.Darker(0.45f),
            WholeFloor,
            ThreeBirths,
            [(-9, 8, 2), (10, 6, 2.5f), (-6, -10, 2.2f), (8, -9, 1.8f)]
        ),
        (
            "Garden",
            Leaf.Darker(0.45f),
            WholeFloor,
            GardenBirths,
            [(0, 12, 2), (0, -12, 2), (12, 0, 2), (-12, 0, 2), (0, 0, 1.5f)]
        ),
    ];

    public static IEnumerable<(string Path, Template Map)> Templates() =>
        All.Select(map => (GameDefine.MapPath(map.Name), Build(map.Name, map.Floor, map.Zones, map.Births, map.Rocks)));

    private static Template Build(
        string name,
        Color floor,
        (float X, float Y, float R)[] zones,
        (float X, float Y)[] births,
        (float X, float Y, float R)[] rocks
    )
    {
        var born = new Template("PlayerBorn").WithChildren(
            births.Select((at, i) => new Template($"Born{i}").At(at.X, at.Y, 0))
        );
        var map = new MapBehaviour
        {
            mEmptyZoneArr =
            [
                .. zones.Select(zone => new MapBehaviour.EmptyZone
                {
                    pos = new Vector3(zone.X, zone.Y, 0),
                    radius = zone.R,
                }),
            ],
            mPlayerBornTrans = born.Transform,
        };
        return new Template(name.ToLowerInvariant())
            .With(map)
            .WithChildren([Floor(floor), born, .. Wall(), JellyMask(rocks), .. rocks.Select(Rock)]);
    }

    private static Template Floor(Color floor)
    {
        var model = new Model()
            .Cylinder(
                ArenaRadius + 1.5f,
                FloorDepth,
                floor,
                at: (0, 0, FloorDepth / 2 + 0.05f),
                turn: (90, 0, 0),
                sides: 64
            )
            .Box((140, 140, 0.2f), floor.Darker(0.45f), at: (0, 0, 1.2f));
        for (int ring = 6; ring < ArenaRadius; ring += 6)
            model.Ring(ring, 0.05f, floor.Lighter(0.08f), at: (0, 0, 0.04f), turn: (90, 0, 0));
        return model.ToTemplate("Floor");
    }

    /// <summary>A low wall on the rim, with box colliders all round that keep the blobs in.</summary>
    private static IEnumerable<Template> Wall()
    {
        yield return new Model().Ring(WallRadius, 0.45f, Slate, at: (0, 0, -0.1f), turn: (90, 0, 0)).ToTemplate("Rim");
        float length = 2 * MathF.PI * WallRadius / WallPieces * 1.1f;
        for (int i = 0; i < WallPieces; i++)
        {
            float angle = 360f * i / WallPieces;
            float radians = float.DegreesToRadians(angle);
            yield return new Template($"Wall{i}")
                .At(MathF.Cos(radians) * (WallRadius + WallOut), MathF.Sin(radians) * (WallRadius + WallOut), 0)
                .Turned(0, 0, angle)
                .With(new BoxCollider2D { Size = new Vector2(WallThickness, length) });
        }
    }

    /// <summary>
    /// A blob's jelly is drawn wider than its solid circles, so one pressed against the rail would spill over it and
    /// beyond, and one pressed against a rock would lie half under the rock, its face and eyes hidden by the stone. A
    /// black ring in the height view, from the walls' face outwards, and a black disc on each rock's foot leave no
    /// height there, and the jelly stops at the rail and at the rock. Only the height view sees it.
    /// </summary>
    private static Template JellyMask((float X, float Y, float R)[] rocks)
    {
        var model = new Model();
        foreach (var rock in rocks)
            model.Slab(
                Enumerable.Range(0, RockMaskPieces).Select(i => Around(MathF.Tau * i / RockMaskPieces, rock.R)),
                0.1f,
                Color.Black,
                at: (rock.X, rock.Y, -MaskLift)
            );
        for (int i = 0; i < MaskPieces; i++)
        {
            float from = MathF.Tau * i / MaskPieces;
            float to = MathF.Tau * (i + 1.02f) / MaskPieces;
            model.Slab(
                [Around(from, WallFace), Around(to, WallFace), Around(to, MaskReach), Around(from, MaskReach)],
                0.1f,
                Color.Black,
                at: (0, 0, -MaskLift)
            );
        }
        var mask = model.ToRenderer();
        (mask.ShadowCasting, mask.ReceiveShadows) = (ShadowCasting.Off, false);
        return new Template("JellyMask").With(mask).OnLayer(Looks.HeightViewLayer);
    }

    private static Vector2 Around(float radians, float radius) =>
        new(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius);

    private static Template Rock((float X, float Y, float R) rock) =>
        new Model()
            .Ball((rock.R * 2, rock.R * 2, rock.R * 1.2f), Stone, at: (0, 0, -0.2f))
            .Ball(
                (rock.R * 1.1f, rock.R * 0.9f, rock.R * 0.8f),
                Stone.Lighter(0.15f),
                at: (-rock.R * 0.3f, rock.R * 0.25f, -rock.R * 0.5f)
            )
            .ToTemplate("Rock")
            .At(rock.X, rock.Y, 0)
            .With(new CircleCollider2D { Radius = rock.R });
}
