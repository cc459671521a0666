using DorArIra;
using Krin.Content.DragTheCarsOut;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.DragTheCarsOut;

/// <summary>The car-park game opened in the test's process on its content, without its language table.</summary>
public abstract class CarsGameTest : HostedGameTest<DorArIraEnter>
{
    private static readonly ContentAssets Assets = new(DragTheCarsOutContent.AssetAt);

    protected static LevelMgr Manager => Entry.levelMgr!;

    protected static ParkItem Park => Manager._parkItem!;

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps until its car park stands.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => Entry.levelMgr is { IsBuilt: true });
    }

    /// <summary>Every car but the first has passed the barrier; the first is in the state given.</summary>
    protected static Car OneCarLeft(State state)
    {
        foreach (var car in Park._cars)
            car.state = State.OnEnd;
        Park._cars[0].state = state;
        return Park._cars[0];
    }
}
