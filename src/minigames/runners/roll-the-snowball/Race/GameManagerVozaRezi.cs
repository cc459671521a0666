namespace VozaRezi;

/// <summary>The race manager: applies the level table by colour and keeps the race clock.</summary>
public sealed class GameManagerVozaRezi
{
    public int levelID;
    public PlayerColor playerColor;
    public readonly List<EnemyControl> enemyCon = [];
    public PlayerControl? player;
    public float GameTime;

    /// <summary>The level's runners and crossings, as the template holds them.</summary>
    public PlayerControl? levelPlayer;
    public readonly List<EnemyControl> levelEnemies = [];
    public readonly List<GiveItem> crossings = [];

    public void Tick(float step) => GameTime += step;

    public void SetPlayerAndEnemyCollectTime(float playerTime, float redEnemyTime, float greenTime, float purpleTime)
    {
        player = levelPlayer;
        if (player is not null)
        {
            playerColor = player.color;
            player.collectMaxNeedTime = playerTime;
        }
        enemyCon.AddRange(levelEnemies.Where(e => !enemyCon.Contains(e)));
        foreach (var e in enemyCon)
            e.collectMaxNeedTime = ByColour(e.color, purpleTime, redEnemyTime, greenTime, e.collectMaxNeedTime);
        // Crossings that started before the table came found nobody to own them: give them their owners now.
        foreach (var crossing in crossings)
            crossing.GetEnemy(this);
    }

    public void SetPlayerAndEnemyMoveSpeedAndSnowRotate(
        float playerSpeed,
        float redEnemySpeed,
        float greenSpeed,
        float purpleSpeed,
        float snowRoate
    )
    {
        player = levelPlayer;
        if (player is not null)
            (player.Speed, player.snowRotateSpeed) = (playerSpeed, snowRoate);
        foreach (var e in enemyCon)
        {
            e.snowRotateSpeed = snowRoate;
            e.Speed = ByColour(e.color, purpleSpeed, redEnemySpeed, greenSpeed, e.Speed);
        }
    }

    /// <summary>Applies the row at position <paramref name="levelId"/> − 1; none for a level past the table.</summary>
    public bool Apply(IReadOnlyList<CSVABData> rows, int levelId)
    {
        if (levelId < 1 || levelId > rows.Count)
            return false;
        var row = rows[levelId - 1];
        SetPlayerAndEnemyCollectTime(
            row.PlayerMaxCollectNeedTime,
            row.RedEnemyMaxCollectNeedTime,
            row.GreenEnemyMaxCollectNeedTime,
            row.PurpleEnemyMaxCollectNeedTime
        );
        SetPlayerAndEnemyMoveSpeedAndSnowRotate(
            row.PlayerMoveSpeed,
            row.RedEnemyMoveSpeed,
            row.GreenEnemyMoveSpeed,
            row.PurpleEnemyMoveSpeed,
            row.AllCharacterSnowBallRotateSpeed
        );
        return true;
    }

    private static float ByColour(PlayerColor colour, float purple, float red, float green, float own) =>
        colour switch
        {
            PlayerColor.purple => purple,
            PlayerColor.red => red,
            PlayerColor.green => green,
            _ => own,
        };
}
