using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>
/// The six-character arenas, every layout of them: however the rivals build, a person who reads the rings on the floor
/// keeps room to gather bricks in, and a home out of reach until a rival's tower has grown tall.
/// </summary>
public sealed class BrickRoomTests : BrickGame
{
    private const int Six = 6;
    private const int MiddleLevel = 3;
    private const int TallLevel = 4;
    private const float FreeShare = 0.15f;
    private const int Grid = 60;

    // Rows from the ninth on, where the landing no longer draws the characters in, one for each of the five layouts.
    private static readonly string SixEverywhere =
        "LevelNum,CharacterCount,EnemyBrickGetInterval,EnemyMaxHealth\n"
        + string.Concat(Enumerable.Range(1, 14).Select(level => $"{level},{Six},2,100\n"));

    public static TheoryData<int> Layouts => [.. Enumerable.Range(10, 5)];

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rival_rings_leave_room_on_the_brick_field_and_miss_the_players_tower_until_they_grow_tall(int level)
    {
        Table = SixEverywhere;
        Open(level);
        Step(2);
        var towers = Scenes.FindAll<Tower>().ToArray();
        var home = Flat(FindGameObject.FindChild(Manager.player!.Transform.Parent!, DATA_NAME.NAME_Bases)!.Position);
        var rivals = towers.Select(tower => Flat(tower.Transform.Position)).Where(at => at != home).ToArray();
        var reaches = towers[0].GetComponent<ArchersManager>()!.checkRadiusAll;
        Assert.Equal(Six - 1, rivals.Length);

        float free = FreeShareOfField(BricksManager.Instance!.brickAreaSize, rivals, reaches[MiddleLevel]);
        float nearest = rivals.Min(rival => Vector3.Distance(rival, home));
        Assert.True(free >= FreeShare, $"layout {level % 5}: {free:P0} of the field is out of every level-3 ring");
        Assert.True(nearest > reaches[TallLevel], $"layout {level % 5}: a rival tower stands {nearest:0.0} from home");
    }

    private static float FreeShareOfField(float radius, Vector3[] rivals, float reach)
    {
        int inside = 0;
        int free = 0;
        for (int i = 0; i < Grid; i++)
        for (int j = 0; j < Grid; j++)
        {
            var at = new Vector3(radius * (2f * i / (Grid - 1) - 1), 0, radius * (2f * j / (Grid - 1) - 1));
            if (at.Length() > radius)
                continue;
            inside++;
            if (rivals.All(rival => Vector3.Distance(at, rival) > reach))
                free++;
        }
        return free / (float)inside;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
