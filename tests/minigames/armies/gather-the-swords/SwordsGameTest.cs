using Krin.Content.GatherTheSwords;
using Krin.Testing.Games;
using WeaponStormEnter;
using Storm = WeaponStormEnter.WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The game opened in the test's process on its content, which is built once for all its tests.</summary>
public abstract class SwordsGameTest : HostedGameTest<Storm>
{
    private static readonly ContentAssets Assets = new(GatherTheSwordsContent.AssetAt);

    protected SwordsGameTest() => Finger = new Pointer(this);

    protected Pointer Finger { get; }

    protected static PlayerItemView Hero => PlayerMgr.Instance.itemView!;

    protected static LevelInfo Level => LevelMgr.Instance.curLevelInfo!;

    protected IEnumerable<string> Messages => Reports.Select(report => report.Message);

    protected override EngineObject? Asset(string path) => Assets[path];

    /// <summary>Opens the level and steps until its battle window is up, where the first touch starts the battle.</summary>
    protected void OpenLevel(int level)
    {
        Open(level);
        StepUntil(() => GameStateMgr.Instance.curState == GameState.Main);
    }

    /// <summary>Puts the finger down on the hold panel, which starts the battle; the hero walks ahead.</summary>
    protected void StartBattle()
    {
        Finger.Down(new Vector2(360, 760));
        StepUntil(() => BattleMgr.Instance.state == BattleState.Game);
    }
}
