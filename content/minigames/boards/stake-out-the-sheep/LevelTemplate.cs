using Krin.Engine.Motion;
using Krin.Engine.Physics;
using ZazeZizOzido;
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>
/// A level's template: the match on its root, the camera straight above the board, the builder of the navigation mesh,
/// the ground, the pieces under their named parents and the controls.
/// </summary>
internal static class LevelTemplate
{
    private const float CameraHeight = 10;
    private const float CameraHalfHeight = 7.5f;

    /// <summary>What the screen shows of the board, so that the mesh built as the level is made is the one it keeps.</summary>
    private static readonly Vector3 BuildSize = new(2 * CameraHalfHeight * 720 / 1280, 4, 2 * CameraHalfHeight);

    public static Template Build(LevelPlan plan)
    {
        var level = new Template(plan.Name)
            .With(
                new TempGameManager(),
                new PlayerControl { pfWoodenStake = Pieces.Stake() },
                new AreaSizeManager(),
                new SoundSource { Clip = Music.Cheerful, Loop = true }
            )
            .WithChildren(
                Camera(),
                Stage.Sun(70, 30),
                new Template(NameModel.GroundColliderSize),
                Board.Look(plan),
                Board.Walkable(plan),
                Board.Colliders(plan),
                new Template(NameModel.WoodenStakeParent),
                Group(
                    NameModel.HaystackParent,
                    plan.Haystacks.Select((cell, index) => Pieces.Haystack($"Haystack {index + 1}").At(cell.Position))
                ),
                Group(
                    NameModel.SheepParent,
                    plan.Sheep.Select((sheep, index) => Pieces.Sheep($"Sheep {index + 1}", sheep))
                ),
                Group(
                    NameModel.EnemyParent,
                    plan.Wolves.Select((wolf, index) => Pieces.Wolf($"Wolf {index + 1}", wolf))
                ),
                Group("Traps", plan.Traps.Select((cell, index) => Pieces.Trap($"Trap {index + 1}").At(cell.Position))),
                Group(
                    "Stones",
                    plan.Rocks.Select((cell, index) => Pieces.Rock($"Stone {index + 1}", index).At(cell.Position))
                ),
                // After the ground and the stones, so that the mesh built as it is made stands on them.
                new Template(NameModel.LocalBuilder).With(
                    new LocalNavMeshBuilderExtend { IsZazeZizOzidoProject = true, m_Size = BuildSize }
                ),
                Hud.Build(plan)
            );
        if (plan.Rafts.Length > 0)
            level.WithChildren(
                Group(NameModel.RaftParent, plan.Rafts.Select((raft, index) => Pieces.Raft($"Raft {index + 1}", raft)))
            );
        if (Lessons.Points(plan) is { } points)
            level.WithChildren(points);
        return level;
    }

    private static Template Camera() =>
        new Template(NameModel.MainCamera)
            .Tagged(Engine.Rendering.Camera.MainTag)
            .At(0, CameraHeight, 0)
            .Turned(90, 0, 0)
            .With(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = CameraHalfHeight,
                    ClearMode = ClearMode.Color,
                    BackgroundColor = Water,
                    FarClip = 40,
                }
            );

    private static Template Group(string name, IEnumerable<Template> children) =>
        new Template(name).WithChildren(children);
}
