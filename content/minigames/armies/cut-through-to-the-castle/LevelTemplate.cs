/*
 * Turns a LevelPlan into the whole scene of a level. Build makes the manager, camera and scenery
 * first, because other parts need references to them, and then hangs everything under one root.
 * RoadOf reads only the gaps of the plan and lays the ground between them, while Make turns each
 * of the other pieces into a template. The castle starts exactly where the road ends.
 */
namespace Krin.Content.CutThroughToTheCastle;

/// <summary>A level's scene: the runner, the cameras, the scenery, the road and what stands on it, the castle and the interface.</summary>
internal static class LevelTemplate
{
    public static Template Build(LevelPlan plan)
    {
        // The same manager goes on the root and to the interface, whose restart button calls it.
        var manager = new GameManagerVazUza { levelId = plan.Number };
        var camera = Stage.Camera((0, 6.5f, -8.5f), (0, 2, 2), fieldOfView: 60);
        camera.RequireComponent<Camera>().FarClip = 1000;
        camera.With(new RigBrain { BlendSeconds = 0.4f });
        var sun = Stage.Sun(pitch: 50, yaw: 25).As(out var sunTemplate);
        sunTemplate.RequireComponent<Light>().ShadowStrength = 0.5f;
        // The castle's ground reaches 75 past the road's end, so 90 carries the scenery 15
        // further. Level 1's road ends at 93: its castle ends at 168 and its scenery is built for
        // 183.
        float length = plan.RoadEnd + 90;
        var scenery = new SceneMoveFast
        {
            City = Scenery.City(length),
            HaiDao = Scenery.Island(length),
            ShaMo = Scenery.Desert(length),
            skyBoxOrange = Looks.OrangeSky,
            blueMat = Looks.CityRoad,
            greenMat = Looks.IslandRoad,
            yellowMat = Looks.DesertRoad,
            normal = Looks.Road,
            MainCamera = camera.RequireComponent<Camera>(),
        };
        var sceneryHolder = new Template("SceneMoveFast")
            .With(scenery)
            .WithChildren(new Template("Lines").WithChildren(Hud.SpeedLines()));
        // Two digits: level 1 is named level01.
        var name = $"level{plan.Number:00}";
        return new Template(name)
            .With(manager)
            .WithChildren(
                Warrior.Runner(),
                camera,
                sun,
                sceneryHolder,
                new Template("Scene").WithChildren(Scenery.Placeholder(length)),
                new Template("FOG"),
                RoadOf(plan),
                new Template("Pieces").WithChildren(
                    plan.Pieces.Where(piece => piece.Kind != PieceKind.Gap).Select(Make)
                ),
                Road.Finish(plan.RoadEnd),
                Castle.At(plan.RoadEnd, plan.IsBossLevel),
                Audio.Build(),
                Hud.Build(manager)
            );
    }

    /// <summary>The road from behind the start to the castle, broken where the plan has gaps.</summary>
    private static Template RoadOf(LevelPlan plan)
    {
        var road = new Template("Road");
        // Marks where solid ground resumes, beginning 12 units behind zero. The gaps have to come
        // in order of z, as the level maker lays them. A gap of 12 at z 54 gives ground from -12
        // to 54, a fall from 54 to 66, and then ground from 66.
        float from = -12;
        foreach (var gap in plan.Pieces.Where(piece => piece.Kind == PieceKind.Gap))
        {
            road.WithChildren(Road.Stretch(from, gap.Z), Road.Fall(gap.Z, gap.Z + gap.Value));
            from = gap.Z + gap.Value;
        }
        // Lays the rest after the last gap, or the whole road when the plan has none.
        return road.WithChildren(Road.Stretch(from, plan.RoadEnd));
    }

    /// <summary>
    /// Gaps are filtered out before this call, as they have no case here and would throw. A new
    /// kind of piece needs a case too, or building its level fails. The hammer and the rail take no
    /// x, since they belong to the whole road and not to a lane.
    /// </summary>
    private static Template Make(Piece piece) =>
        piece.Kind switch
        {
            PieceKind.Soldier => Foes.Soldier(piece.Value).At(piece.X, 0, piece.Z),
            PieceKind.BigSoldier => Foes.BigSoldier(piece.Value).At(piece.X, 0, piece.Z),
            PieceKind.Spikes => Road.Spikes(piece.X, piece.Z),
            PieceKind.Flames => Road.Flames(piece.X, piece.Z),
            PieceKind.Hammer => Road.Hammer(piece.Z),
            PieceKind.SpringBoard => Road.SpringBoard(piece.X, piece.Z),
            PieceKind.Tube => Road.Tube(piece.X, piece.Z, piece.Value, height: 6),
            PieceKind.Rail => Road.Rail(piece.Z, piece.Value, height: 4),
            PieceKind.Axe => Road.Axe(piece.X, piece.Z),
            PieceKind.Sword => Road.Sword(piece.X, piece.Z),
            _ => throw new ArgumentOutOfRangeException(nameof(piece), piece.Kind, "has no template"),
        };
}
