namespace VozaRezi;

/// <summary>The race manager: applies the level table by colour, keeps the race clock and ends the race.</summary>
public sealed class GameManagerVozaRezi
{
    /// <summary>Seconds of game time between the first runner at the finish and the result going to the host.</summary>
    public const float VerdictDelay = 2;

    public int levelID;
    public PlayerColor playerColor;
    public readonly List<EnemyControl> enemyCon = [];
    public PlayerControl? player;
    public float GameTime;

    /// <summary>The level's runners and crossings, as the template holds them.</summary>
    public PlayerControl? levelPlayer;
    public readonly List<EnemyControl> levelEnemies = [];
    public readonly List<GiveItem> crossings = [];

    /// <summary>Plays one of the game's sounds by its source's name.</summary>
    public Action<string>? PlaySound;

    /// <summary>Tell the host of the win and of the loss, once the end routine has waited.</summary>
    public Action? OnSucceed;
    public Action? OnFail;

    /// <summary>When the end routine reports, and whether it reports a win; none until the race is over.</summary>
    private (float at, bool won)? verdict;

    public void Tick(float step)
    {
        GameTime += step;
        if (verdict is not { } due || GameTime < due.at)
            return;
        verdict = null;
        if (due.won)
        {
            PlaySound?.Invoke(AudioManager.audio_victory);
            OnSucceed?.Invoke();
        }
        else
            OnFail?.Invoke();
    }

    /// <summary>The player was first at the finish: the AI runners stop for good, and the win is told in a while.</summary>
    public void GameOverSuccess()
    {
        foreach (var e in enemyCon)
            e.GameOver();
        verdict = (GameTime + VerdictDelay, true);
    }

    /// <summary>
    /// An AI runner was first at the finish and has already left <see cref="enemyCon"/>: the player and the others
    /// stop for good, and the loss is told in a while.
    /// </summary>
    public void GameOverFail()
    {
        player?.GameOver();
        foreach (var e in enemyCon)
            e.GameOver();
        verdict = (GameTime + VerdictDelay, false);
    }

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
