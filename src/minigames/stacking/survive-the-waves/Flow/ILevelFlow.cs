namespace LiveMoreLevel;

/// <summary>The level's own operations that its wave jobs call: its pause, its verdict, its reset mark and its callback.</summary>
public interface ILevelFlow
{
    /// <summary>Set by a reset until the first mini-wave of the new try enters.</summary>
    bool IsReset { get; set; }

    void GamePause();

    void GameResume();

    void GameFinish();

    /// <summary>The game may play again: a wave passage has come to its choice or to the next wave.</summary>
    void WaveReady();
}
