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

    /// <summary>How far before the blobs, toward the height view, the mask lies, so that it hides what lies behind it.</summary>
    public const float MaskLift = 0.5f;

    /// <summary>Each map's name, as the level table gives it, and its obstacles: place and radius.</summary>
    public static readonly (string Name, Color Floor, (float X, float Y, float R)[] Rocks)[] All =
    [
        ("Meadow", Grass.Darker(0.35f), []),
        ("Pond", Water.Darker(0.45f), [(0, 0, 3.5f)]),
        ("Rocks", Stone.Darker(0.45f), [(-9, 8, 2), (10, 6, 2.5f), (-6, -10, 2.2f), (8, -9, 1.8f)]),
        ("Garden", Leaf.Darker(0.45f), [(0, 12, 2), (0, -12, 2), (12, 0, 2), (-12, 0, 2), (0, 0, 1.5f)]),
    ];

    public static IEnumerable<(string Path, Template Map)> Templates() =>
        All.Select(map => (GameDefine.MapPath(map.Name), Build(map.Name, map.Floor, map.Rocks)));

    private static Template Build(string name, Color floor, (float X, float Y, float R)[] rocks)
    {
        var born = new Template("PlayerBorn").WithChildren(
            new Template("Born0").At(0, -14, 0),
            new Template("Born1").At(-12, -6, 0),
            new Template("Born2").At(12, -6, 0)
        );
        var map = new MapBehaviour
        {
            mEmptyZoneArr = [new MapBehaviour.EmptyZone { pos = Vector3.Zero, radius = ArenaRadius - 1 }],
            mPlayerBornTrans = born.Transform,
        };
        return new Template(name.ToLowerInvariant())
            .With(map)
            .WithChildren([Floor(floor), born, .. Wall(), JellyMask(), .. rocks.Select(Rock)]);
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
    /// beyond. A black ring in the height view, from the walls' face outwards, leaves no height there, and the jelly
    /// stops at the rail. Only the height view sees it.
    /// </summary>
    private static Template JellyMask()
    {
        var model = new Model();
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
