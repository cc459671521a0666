namespace Krin.MiniGames.Host.Tests;

/// <summary>
/// A game with a pause of its own, as most entries have: it stops the clock, holds a verdict back until it is resumed,
/// and its own controls can resume, replay or end it while the host still holds it paused.
/// </summary>
public sealed class PausingGame : MiniGameEntry<PausingGame>
{
    public const float GameTimeScale = 0.5f;

    public static readonly GameCard Card = GameCard.For<PausingGame>("pausing", "Tests", "Pausing", "Wait.", levels: 2);

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.FreezesTime,
            Close = CloseReport.AfterTeardown,
            SuspendVerdict = true,
        };

    protected override void OnOpen()
    {
        Time.Scale = GameTimeScale;
        SpawnRoot(new Template($"Pausing {LevelId}"));
        BeginPlay();
    }
}
