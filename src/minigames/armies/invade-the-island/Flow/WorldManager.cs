/*
 * Runs one opening of the game as a state machine. InitBattle shares the IslandGame with the
 * parts, builds the level and enters Ready; UpdateByState then activates the ready or battle
 * manager and passes the state to the screen. A won or lost battle goes through Decide, which
 * reports to the context after a delay. ResetBattle returns to Ready from any state but Reset,
 * rebuilding the level from the kept asset if a battle was fought or the game was over.
 */
using System.Text.Json.Nodes;

namespace IslandWar;

/// <summary>The root of the game: switches between the ready view, the embattle view and the battle, and ends the game.</summary>
public sealed class WorldManager : Component
{
    /// <summary>Between the decision of a battle and the report of its result.</summary>
    private const float VerdictDelay = 2;

    public ReadyManager? mReadyMgr;
    public BattleManager? mBattleMgr;
    public GameScreen? mScreen;
    public SoundSource? mBgmSource;
    public IslandPool? mPool;
    public IslandNavMeshBuilder? mNavBuilder;

    private LevelBehaviour? mLevel;
    private int mLevelId;
    /// <summary>
    /// True until the first reset after InitBattle, so the reset toast shows once.
    /// </summary>
    private bool mIsNeedResetTips;
    /// <summary>
    /// Kept after loading because each rebuild parses it anew.
    /// </summary>
    private TextAsset? mLevelAsset;
    private Routine? pendingVerdict;

    public static WorldManager? Instance => IslandWarEnter.Instance.CurrentOpening.Singletons.Current<WorldManager>();

    /// <summary>
    /// Decide and OnQuit set Over here directly, without going through UpdateByState, so neither
    /// manager is switched on or off by them.
    /// </summary>
    public EGameState CurGameState { get; private set; }

    public int LevelID => mLevelId;

    public ReadyManager ReadyMgr => mReadyMgr!;

    public BattleManager BattleMgr => mBattleMgr!;

    public GameScreen Screen => mScreen!;

    public IslandPool Pool => mPool!;

    public LevelBehaviour? Level => mLevel;

    public IslandNavMeshBuilder? NavBuilder => mNavBuilder;

    /// <summary>What this opening hands its parts, once the level is built.</summary>
    public IslandGame? Game { get; private set; }

    /// <summary>
    /// Needs a level id that the table holds; the entry checks this before it loads the game.
    /// </summary>
    public LevelStaticItem Row => StaticPool.Level(mLevelId)!;

    /// <summary>Hands the game to its parts and builds the level from its file; the verdict goes to the context.</summary>
    public void InitBattle(int levelId, TextAsset levelAsset, GameContext context)
    {
        (mLevelId, mLevelAsset, mIsNeedResetTips) = (levelId, levelAsset, true);
        Game = new IslandGame(
            this,
            context,
            Pool,
            Owner.GetComponent<SoundManager>(),
            Owner.GetComponentInChildren<ToastUI>(includeInactive: true),
            Screen,
            ReadyMgr,
            BattleMgr,
            NavBuilder
        );
        // Must precede BuildLevel: the pool hands the game to what it gives out only after it has
        // been joined itself.
        Game.Join(Owner);
        mLevel = BuildLevel();
        Screen.InitUI(levelId);
        ReadyMgr.SetBoatNum(Row.ShipNum);
        UpdateByState(EGameState.Ready);
    }

    public void UpdateByState(EGameState state)
    {
        CurGameState = state;
        // Over leaves both managers as they were, so the battle stays active behind the result.
        if (state != EGameState.Over)
        {
            ReadyMgr.Owner.SetActive(state is EGameState.Ready or EGameState.Embattle or EGameState.Reset);
            BattleMgr.Owner.SetActive(state == EGameState.Battle);
        }
        Screen.UpdateByState(state);
        if (state == EGameState.Ready)
            ReadyMgr.SwitchReadyCamera();
        else if (state == EGameState.Embattle)
            ReadyMgr.SwitchEmbattleCamera();
        else if (state == EGameState.Battle)
        {
            // The slots are cleared and the battle started before the level hands over its groups,
            // buildings and barricades.
            ReadyMgr.ClearAllSlot();
            BattleMgr.ToStart();
            mLevel?.OnBattleStart();
        }
    }

    public void ResetBattle()
    {
        var was = CurGameState;
        // A reset asked for while another is under way is dropped.
        if (was == EGameState.Reset)
            return;
        UpdateByState(EGameState.Reset);
        // A started battle has emptied the level's building and barricade lists, so the level is
        // built afresh; before a battle it is still whole and only the screen's soldier record is
        // cleared.
        if (was is EGameState.Battle or EGameState.Over)
        {
            BattleMgr.ClearAll();
            mLevel?.OnBattleRecycle();
            mLevel = BuildLevel();
        }
        else
            Screen.ClearRecordSoliderDict();

        // Without this, a reset within the 2 seconds after a decision would let the old result be
        // reported during the new attempt.
        StopVerdict();
        Game?.Sounds?.StopAllSound();
        ReadyMgr.ClearAllSlot();
        Screen.ResetAndInit();
        foreach (var (boat, soldiers) in Screen.GetRecordSoliderDict())
            for (var slot = 0; slot < soldiers.Length; slot++)
            {
                // -1 marks an empty slot: a boat recorded as [3, -1, 5] gets soldier 3 in slot 0
                // and soldier 5 in slot 2.
                if (soldiers[slot] != -1)
                    ReadyMgr.AddSolider2Slot(boat, slot, soldiers[slot]);
            }
        UpdateByState(EGameState.Ready);
        if (mIsNeedResetTips)
        {
            mIsNeedResetTips = false;
            Screen.Toast(GameDefine.TextResetTips);
        }
    }

    /// <summary>The game ends at once, as when the player leaves.</summary>
    public void OnQuit()
    {
        // Leaving Battle also makes any later OnFail or OnSuccess do nothing.
        CurGameState = EGameState.Over;
        StopVerdict();
    }

    /// <summary>What the loss panel says: the battle is lost when the last soldier falls and a building stands.</summary>
    public const string ThrownBackReason = "Every soldier fell while a building on the island still stood.";

    public void OnFail() => Decide(() => Game?.Context.Lose(ThrownBackReason), sounds => sounds.PlayFail());

    public void OnSuccess() => Decide(() => Game?.Context.Win(), sounds => sounds.PlayWin());

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnFirstFrame() => Game?.Context.JoinMusic(mBgmSource);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private void Decide(Action report, Action<SoundManager> sound)
    {
        // The first decision wins: it moves the state to Over, so a loss that follows a win, or
        // the reverse, stops here.
        if (CurGameState != EGameState.Battle)
            return;
        CurGameState = EGameState.Over;
        Screen.UpdateByState(EGameState.Over);
        if (Game?.Sounds is { } sounds)
            sound(sounds);
        pendingVerdict = StartRoutine(Routine.After(VerdictDelay, report));
    }

    private void StopVerdict()
    {
        pendingVerdict?.Stop();
        pendingVerdict = null;
    }

    private LevelBehaviour BuildLevel()
    {
        // Malformed JSON throws, while valid JSON whose root is not an object gives a level
        // without children.
        var json = JsonNode.Parse(mLevelAsset!.Text) as JsonObject ?? new JsonObject();
        var level = new SceneObject("Level").AddComponent<LevelBehaviour>();
        level.InitLevel(mLevelId, json, Pool);
        // The level is posed while it has no parent, so its root's position is a world position,
        // and keepWorldPose preserves it.
        level.Transform.SetParent(Transform, keepWorldPose: true);
        // Built at once rather than in the background, so the new scenery can be walked on before
        // the method returns.
        NavBuilder?.UpdateNavMesh(asyncUpdate: false);
        return level;
    }
}
