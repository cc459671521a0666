using Krin.Content.ShiftYourShape;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>The shape-shift race opened through its contract on its own template, loaded at once.</summary>
public abstract class ShiftGame : EngineTest
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        ShiftContent.Assets().ToDictionary()
    );

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected static TransRunEnter Entry => TransRunEnter.Instance;

    protected static WorldManager World => WorldManager.Instance!;

    protected static PlayerControl Player => World.Player!;

    protected IEnumerable<object[]?> Finishes =>
        Reports.Where(report => report.Message == "Finish").Select(report => report.Values);

    protected bool? Verdict => Finishes.LastOrDefault()?[0] as bool?;

    protected void Load(string path, Action<EngineObject?> loaded) => loaded(Made.Value.GetValueOrDefault(path));

    protected void Open(int level)
    {
        Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
    }

    /// <summary>Starts the race as the first tap outside the screen's controls does.</summary>
    protected void StartRace()
    {
        World.StartBattleMode();
        Step();
    }

    protected void Tap(Vector2 pixel)
    {
        int frame = 0;
        new InputLine(frame, InputAction.Down, pixel).Feed(Input.Feed);
        Step();
        new InputLine(frame, InputAction.Up, pixel).Feed(Input.Feed);
        Step();
    }

    /// <summary>The pixel, from the screenshot's top left, at the middle of a control.</summary>
    protected static Vector2 PixelOf(Component control) => ShapePlayer.PixelOf(control);

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
