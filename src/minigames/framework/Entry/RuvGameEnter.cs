namespace DezeveRera.RuvG;

/// <summary>
/// A framework game as the host opens it: the entry loads the game's template, makes its tree, hands it the level
/// and the result actions, and reports what the game's flow reports. The tree then starts itself.
/// </summary>
public abstract class RuvGameEnter<TSelf> : RuvGameEnter<TSelf, RuvOpening>
    where TSelf : RuvGameEnter<TSelf>, new();

/// <summary>What an opening of a framework game holds: the running game, once its tree exists.</summary>
public class RuvOpening : Opening
{
    public RuvGame? Game;
}

/// <summary>
/// <see cref="RuvGameEnter{TSelf}"/> for a game that keeps state of its own in each opening, in a
/// <typeparamref name="TOpening"/> derived from <see cref="RuvOpening"/>.
/// </summary>
public abstract class RuvGameEnter<TSelf, TOpening> : MiniGameEntry<TSelf, TOpening>
    where TSelf : RuvGameEnter<TSelf, TOpening>, new()
    where TOpening : RuvOpening, new()
{
    /// <summary>The running game, once its tree exists.</summary>
    public RuvGame? Game
    {
        get => Now.Game;
        private set => Now.Game = value;
    }

    /// <summary>Where the host's loader finds the game's template.</summary>
    protected abstract string TemplatePath { get; }

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.AfterTeardown };

    protected override void OnOpen() =>
        Load<Template>(
            TemplatePath,
            template =>
            {
                if (SpawnRoot(template).GetComponent<RuvGame>() is not { } game)
                {
                    GiveUp($"'{TemplatePath}' is not a framework game");
                    return;
                }
                Game = game;
                game.levelIndex = LevelId;
                game.Context = Context;
                game.onWin += Finish;
                game.onFail += () => LoseFor(game);
                game.onLuaStatePlaying += BeginPlay;
                OnSpawned(game);
            }
        );

    // A loss tells what the game noted of its cause, where it noted one.
    private void LoseFor(RuvGame game)
    {
        if (game.lossReason is { } reason)
            Lose(reason);
        else
            Lose();
    }

    /// <summary>The game's tree stands and is wired, before its first frame: what the entry hands it beyond the level.</summary>
    protected virtual void OnSpawned(RuvGame game) { }

    /// <summary>The host's order to lose also ends the run that is under way.</summary>
    protected override void OnVerdict(bool won)
    {
        if (!won && Game is { running: true } game)
            game.ForceLose();
    }
}
