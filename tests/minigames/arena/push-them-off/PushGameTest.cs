using DeriRovoz;
using Krin.Content.PushThemOff;
using Krin.Testing.Games;
using LevelEnter = DeriRovoz.LevelEnter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The push brawl opened in the test's process on its content, with level files of the test's own where it gives them.</summary>
public abstract class PushGameTest : HostedGameTest<DeriRovozEnter>
{
    private const string Texts = "id,text,chinese\n27210001, wave,\n";

    /// <summary>Level files in place of the game's, by number.</summary>
    protected Dictionary<int, LvList> Files { get; } = [];

    private const float GroundSize = 20;

    protected static LevelEnter Level => DeriRovozEnter.Instance.curLevelEnter!;

    protected Pointer Pointer => field ??= new Pointer(this);

    protected override EngineObject? Asset(string path) =>
        PushThemOffContent.AssetAt(
            path,
            number => Files.GetValueOrDefault(number) ?? PushThemOffContent.Level(number),
            Texts
        );

    /// <summary>Opens a level and starts its play.</summary>
    protected void OpenPlaying(int level)
    {
        Open(level);
        StartPlay();
    }

    /// <summary>Presses once, so that the level plays (a second press ends the first level's guide).</summary>
    protected void StartPlay()
    {
        Pointer.Tap(new Vector2(360, 700));
        if (Level.mGameState == GameState.Pause)
            Pointer.Tap(new Vector2(360, 700));
        Step(2);
    }

    /// <summary>A level of one platform round the man's start, with these men.</summary>
    protected static LvList Ground(bool isBoss = false, params (int Wave, float X, float Z)[] men) =>
        Ground(GroundSize, isBoss, men);

    /// <summary>As <see cref="Ground(bool, ValueTuple{int, float, float}[])"/>, on a platform of this side.</summary>
    protected static LvList Ground(float size, bool isBoss, params (int Wave, float X, float Z)[] men)
    {
        var file = new LvList { isBoss = isBoss };
        file.mLvInfo.Add(new lvInfo("Player", 0, Vector3.Zero, Vector3.Zero, Vector3.One, 0));
        file.mLvInfo.Add(new lvInfo("Block_Plane", 0, Vector3.Zero, Vector3.Zero, new Vector3(size, 1, size), 0));
        file.mLvInfo.Add(new lvInfo("Block_End", 0, new Vector3(0, 0, 7), Vector3.Zero, Vector3.One, 0));
        foreach (var (wave, x, z) in men)
            file.mLvInfo.Add(new lvInfo(LevelEnter.AIName, wave, new Vector3(x, 0, z), Vector3.Zero, Vector3.One, 0));
        return file;
    }

    /// <summary>Middle to middle, how far off a man before the pad may stand and still be met by its thrust.</summary>
    protected const float PushReach = 2.2f;

    protected static bool GateIsOpen =>
        Level.Transform.Find("Block_End")!.Owner.GetComponent<End>()!.objEnd!.Owner.IsActive == false;

    /// <summary>A level's ground and pieces with these men in place of its own.</summary>
    protected static LvList WithoutMen(int level, params (int Wave, float X, float Z)[] men)
    {
        var file = PushThemOffContent.Level(level);
        var copy = new LvList { isBoss = file.isBoss, mGameStyle = file.mGameStyle };
        copy.mLvInfo.AddRange(file.mLvInfo.Where(entry => entry.mName != LevelEnter.AIName));
        foreach (var (wave, x, z) in men)
            copy.mLvInfo.Add(
                new lvInfo(LevelEnter.AIName, wave, new Vector3(x, 0, z), new Vector3(0, 180, 0), Vector3.One, 0)
            );
        return copy;
    }
}
