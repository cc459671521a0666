using RudEroRevAr;

namespace Krin.MiniGames.Boards.Tests;

/// <summary>The level in play as a planner sees it, read from the scene: the archers as they now stand, and the world's rays.</summary>
public sealed class SceneArena : IArenaModel<SceneObject>
{
    private static GameManager Game => GameManager.Getinstance;

    public IReadOnlyList<ArcherPose<SceneObject>> Archers { get; } =
    [
        .. Game
            .Playerscr.Where(player => !player.isjinzhan)
            .Select(player => new ArcherPose<SceneObject>(
                player.Owner,
                player.isplayer,
                player.roatespeed,
                WorldShotSpace.Flat(player.Transform.Position),
                [.. player.zhuacrarr.Select(line => line.Aim)]
            )),
    ];

    public IReadOnlyList<SceneObject> Enemies { get; } =
    [.. Game.Playerscr.Where(p => !p.isplayer).Select(p => p.Owner)];

    /// <summary>The board as it stands: the dead, the boxes going off and the traps that are on.</summary>
    public static ArenaState<SceneObject> Now() =>
        new(
            [
                .. Game.Playerscr.Where(p => p.isdie).Select(p => p.Owner),
                .. Game.Renzhiscr.Where(h => h.isdie).Select(h => h.Owner),
            ],
            [.. Scenes.FindAll<BaoZhaBox>().Where(box => box.isbomb).Select(box => box.Owner)],
            [.. Scenes.FindAll<JiguanJian>().Where(trap => trap.iskai).Select(trap => trap.Owner)]
        );

    /// <summary>Nothing is still moving from the last shot: no arrow flies and no box is going off.</summary>
    public static bool IsStill =>
        !Scenes.FindAll<JianTouMove>().Any(arrow => arrow.move) && !Scenes.FindAll<BaoZhaBox>().Any(box => box.isbomb);

    public ArenaRole RoleOf(SceneObject thing) =>
        thing.GetComponent<Player>() is { } player ? (player.isplayer ? ArenaRole.Own : ArenaRole.Enemy)
        : thing.GetComponent<RenZhiScr>() is not null ? ArenaRole.Hostage
        : thing.GetComponent<BaoZhaBox>() is not null ? ArenaRole.Box
        : thing.GetComponent<JiguanJian>() is not null ? ArenaRole.Trap
        : ArenaRole.Other;

    public LineMeet LineMeets(SceneObject thing) => ArenaRules.LineMeets(thing);

    public LineMeet TrapMeets(SceneObject thing) => ArenaRules.TrapMeets(thing);

    public (Vector2 From, Vector2 Direction) TrapAim(SceneObject trap) =>
        (WorldShotSpace.Flat(trap.Transform.Position), Vector2.Normalize(WorldShotSpace.Flat(trap.Transform.Forward)));

    public IShotSpace<SceneObject> Space(IReadOnlySet<SceneObject> gone) =>
        new WorldShotSpace(ArenaPlan.LineHeight) { Ignored = gone.ToHashSet() };
}
