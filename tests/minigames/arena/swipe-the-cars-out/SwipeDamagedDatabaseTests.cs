using Krin.Content.SwipeTheCarsOut;
using QdCarPark;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>
/// A level database that reads but holds a level that cannot be played is refused as an unreadable one is: the
/// game says why and loses, rather than laying a lot without end or failing as the cars come.
/// </summary>
public sealed class SwipeDamagedDatabaseTests : SwipeGameTest
{
    private Func<LevelDatabase, LevelDatabase>? damage;

    protected override EngineObject? Asset(string path) =>
        damage is not null && path == QdCarParkEnter.DatabasePath
            ? new TextAsset(damage(Database()).ToJson())
            : base.Asset(path);

    private LevelDatabase Database() =>
        LevelDatabase.FromJson(((TextAsset)base.Asset(QdCarParkEnter.DatabasePath)!).Text);

    private static LevelDatabase Damage(string how, LevelDatabase database)
    {
        var first = database.levels[0];
        switch (how)
        {
            case "huge lot":
                first.size = new DuoInt(2_000_000_000, 6);
                break;
            case "unknown car":
                first.movableObjects[0].movableObject = 99;
                break;
            case "unknown obstacle":
                first.obstacles = [new ObstacleData { obstacle = 99 }];
                break;
        }
        return database;
    }

    [Theory]
    [InlineData("huge lot", "level 1 is not between 1 and")]
    [InlineData("unknown car", "level 1 names a car that the database lacks")]
    [InlineData("unknown obstacle", "level 1 names an obstacle that the database lacks")]
    public void A_level_that_cannot_be_played_is_refused_as_a_loss_with_the_reason(string how, string reason)
    {
        damage = database => Damage(how, database);
        Begin(1);
        StepUntil(() => Verdict is not null, seconds: 20);
        Assert.False(Verdict);
        Assert.Contains(
            Logged,
            entry => entry.Message.StartsWith($"QdCarParkEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        TakeExceptions();
    }
}
