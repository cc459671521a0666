using xq;

namespace Krin.Testing.Games;

/// <summary>
/// A player for a game that the test opens in its own process (<see cref="HostedGameTest{TEntry}"/>) and that one
/// finger steers: every frame, once the game plays and the player has waited a moment as a person would, it may put
/// the finger down, move it or lift it, as it reads the scene. Its lines count frames of play as the program's replay
/// does, from 1 for the first frame stepped once the game plays, so that a saved recording replays frame for frame.
/// </summary>
/// <param name="seconds">How long it plays at the most.</param>
/// <param name="waitFrames">Frames of play, of 1/60 s, that it lets pass before it acts.</param>
public abstract class DragPlayer(EngineTest test, IFGame game, float seconds, int waitFrames = 20)
{
    private const int FramesASecond = 60;

    private readonly List<InputLine> lines = [];
    private int frame;
    private int? startFrame;

    public IReadOnlyList<InputLine> Lines => lines;

    protected bool IsDown { get; private set; }

    /// <summary>Plays until it is over, or the time runs out; both waits count the engine's time, whatever the frames' length.</summary>
    public void Play(Func<bool> isOver)
    {
        float played = 0;
        for (float left = seconds; left > 0 && !isOver(); frame++)
        {
            if (startFrame is null && game.State() == GAME_STATE.PLAYING)
                startFrame = frame;
            if (startFrame is not null && played >= (waitFrames - 0.5f) / FramesASecond)
                Act();
            float elapsed = test.StepFrame();
            left -= elapsed;
            if (startFrame is not null)
                played += elapsed;
        }
    }

    /// <summary>
    /// How long the coming frame lasts, in frames of 1/60 s: a player that moves its finger so far a frame moves it so
    /// much further in a longer one, as a hand keeps its speed whatever the frame rate.
    /// </summary>
    protected float FrameLength => test.FrameLengths.IsFixed ? 1 : test.FrameLengths.Peek() * FramesASecond;

    /// <summary>Keeps the recording as artifacts/plays/GAME-LEVEL-win.input (or -loss), and gives its path.</summary>
    public string Save(string gameFolder, int level, bool won) => Recording.Save(gameFolder, level, won, lines);

    /// <summary>Looks at the scene in a frame of play, and gives at most one of <see cref="Down"/>, <see cref="Move"/> and <see cref="Up"/>.</summary>
    protected abstract void Act();

    protected void Down(Vector2 pixel) => Give(InputAction.Down, pixel);

    protected void Move(Vector2 pixel) => Give(InputAction.Move, pixel);

    protected void Up(Vector2 pixel) => Give(InputAction.Up, pixel);

    private void Give(InputAction action, Vector2 pixel)
    {
        // A tenth of a pixel is what a recording keeps; the game is fed what a replay feeds it. A replay counts the
        // frames of play from 1, the first after the one in which the level came to stand, and feeds a line at the
        // start of its frame: one numbered from 0 would come a frame early, and the physics steps fall otherwise.
        var line = new InputLine(
            frame - startFrame!.Value + 1,
            action,
            new Vector2(MathF.Round(pixel.X, 1), MathF.Round(pixel.Y, 1))
        );
        lines.Add(line);
        line.Feed(Input.Feed);
        IsDown = action != InputAction.Up;
    }
}
