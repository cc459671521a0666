using System.Globalization;
using TinyStaticData;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>
/// The game as the host opens it: the stored progress, the root with the runner, and the twelve pieces of scenery
/// placed under it. Money and upgrades live in the game manager while a level plays and reach the store at close.
/// </summary>
public sealed class JetpackJumpEnter : MiniGameEntry<JetpackJumpEnter, JetpackOpening>
{
    public const int LevelCount = 48;

    /// <summary>The levels at most this number pay their reward for a try that jumped, even when it is not won.</summary>
    public const int LastPaidAnyway = 8;

    public const string RootPath = "dezeverera/jetpackjump/prefab/jetpackjump.prefab";
    private const string ScenePrefix = "dezeverera/jetpackjump/prefab/changjing/";

    public static readonly IReadOnlyList<string> ScenePieces =
    [
        .. new[]
        {
            "chengzhen",
            "environment",
            "farm",
            "haibian",
            "huoche",
            "huoche01",
            "huoche02",
            "huoche03",
            "stadium01",
            "stadium02",
            "stadium03",
            "stadium04",
        }.Select(name => $"{ScenePrefix}{name}.prefab"),
    ];

    /// <summary>The root and every piece of scenery.</summary>
    public static int AssetCount => ScenePieces.Count + 1;

    /// <summary>The progress of this opening: as the store gave it, or as the reset that made the opening handed it on.</summary>
    public JetpackJump_GameData originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    public bool NotSkip
    {
        get => Now.NotSkip;
        set => Now.NotSkip = value;
    }

    public int ABCount
    {
        get => Now.Arrived;
        set => Now.Arrived = value;
    }

    /// <summary>Whether a reset made this opening: it then plays on the record that the reset handed it, not on the store's.</summary>
    public bool isReset
    {
        get => Now.IsReset;
        set => Now.IsReset = value;
    }

    /// <summary>The stored values that came before the game manager, parked until it stands.</summary>
    public float JetpackJumpMoney
    {
        get => Now.ParkedMoney;
        set => Now.ParkedMoney = value;
    }

    public float JetpackJumpJumpLevel
    {
        get => Now.ParkedJumpLevel;
        set => Now.ParkedJumpLevel = value;
    }

    public float JetpackJumpJetLevel
    {
        get => Now.ParkedJetLevel;
        set => Now.ParkedJetLevel = value;
    }

    public float JetpackJumpLevel
    {
        get => Now.ParkedLevel;
        set => Now.ParkedLevel = value;
    }

    /// <summary>The gravity outside a flight: the host's at this opening, which comes back when the game closes.</summary>
    public Vector3 originGravity => HostSettings.Physics3D.Gravity;

    /// <summary>
    /// Set only while a reset opens the level again; the record that its close kept goes on to the opening that the
    /// reset makes.
    /// </summary>
    [OutlivesClose]
    private bool reopening;

    /// <summary>The record that a reset's close kept, handed to the opening that the reset makes.</summary>
    [OutlivesClose]
    private JetpackJump_GameData? handedRecord;

    public JetpackJumpEnter() => gameType = "common";

    public int currentLevelId => LevelId;

    /// <summary>Whether every piece of scenery, and with it the ground, stands under the current root.</summary>
    public bool HasScenery => Now.PiecesPlaced == ScenePieces.Count;

    /// <summary>The game manager of the root that stands, while it stands.</summary>
    private JetpackJumpGameManager? Manager => Now.Run?.Manager is { IsAlive: true } manager ? manager : null;

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        if (reopening)
            (isReset, originData) = (true, handedRecord ?? originData);
        if (LevelId is < 1 or > LevelCount)
        {
            GiveUp($"the levels run from 1 to {LevelCount}");
            return;
        }
        ReadProgress(originData, Received);
        LoadTexts(
            JetpackJumpPrompts.TextsFolder,
            () =>
            {
                JetpackJumpPrompts.TakeTableTexts(TinyLang.Get);
                Load<Template>(RootPath, RootArrived);
            }
        );
    }

    protected override void OnReset()
    {
        reopening = true;
        try
        {
            Reopen();
        }
        finally
        {
            (reopening, handedRecord) = (false, null);
        }
    }

    protected override void OnVerdict(bool won) => Manager?._Player?.Halt();

    protected override void OnClose()
    {
        if (Manager is { } manager)
            KeepProgress(manager);
        WriteProgress(originData, Written);
        if (reopening)
            handedRecord = originData;
    }

    /// <summary>The win by play; the runner stops.</summary>
    public void Succes() => Finish();

    /// <summary>A level won by play earns its reward, and with it no more at close.</summary>
    protected override void DeclareWin()
    {
        NotSkip = true;
        Succes();
    }

    /// <summary>Rewrites both upgrade panels from the game manager.</summary>
    public void RefreshUI()
    {
        Log.Info("执行了");
        Manager?.uIManager?.RefreshPanels();
    }

    private void Received(JetpackJump_GameData stored)
    {
        // A first play starts from the defaults, which reach the game manager however late the store answers.
        if (stored.IsBlank && isReset)
            originData = JetpackJump_GameData.Fresh(LevelId);
        else if (!isReset)
            Apply(stored.IsBlank ? JetpackJump_GameData.Fresh(LevelId) : stored);
        originData.JetpackJump_level = LevelId;
        Log.Info(originData.ToString());
    }

    private void Apply(JetpackJump_GameData stored)
    {
        Log.Info("执行了");
        originData = stored;
        if (Manager is { } manager)
        {
            manager.Take(stored.JetpackJump_money, stored.JetpackJump_jumpLevel, stored.JetpackJump_jetLevel, LevelId);
            RefreshUI();
        }
        else
            (JetpackJumpMoney, JetpackJumpJumpLevel, JetpackJumpJetLevel, JetpackJumpLevel) = (
                stored.JetpackJump_money,
                stored.JetpackJump_jumpLevel,
                stored.JetpackJump_jetLevel,
                LevelId
            );
    }

    private void RootArrived(Template root)
    {
        ABCount++;
        UseSettings(now => JetpackRun.WithGravity(now, originGravity));
        Now.PiecesPlaced = 0;
        var made = SpawnRoot(root);
        if (made.GetComponent<JetpackJumpGameManager>() is { } manager)
        {
            var run = Now.Run = new JetpackRun(this, manager, Context);
            run.Join(made);
        }
        foreach (var piece in ScenePieces)
            Load<Template>(piece, scenery => PieceArrived(scenery, made));
    }

    private void PieceArrived(Template piece, SceneObject root)
    {
        piece.Instantiate(root.Transform);
        if (root == gameObj)
            Now.PiecesPlaced++;
        ABCount++;
        if (ABCount < AssetCount || state == GAME_STATE.PLAYING)
            return;
        Log.Info("加载完成");
        ABCount = 0;
        if (JetpackJumpJetLevel > 0 && !isReset && Manager is { } manager)
        {
            manager.Take(JetpackJumpMoney, JetpackJumpJumpLevel, JetpackJumpJetLevel, LevelId);
            RefreshUI();
            Log.Info("成功");
        }
        BeginPlay();
    }

    private void KeepProgress(JetpackJumpGameManager manager)
    {
        // A restart closes the try too; one that never left the pad earns nothing, or restarting would buy everything.
        bool tried = manager._Player?.HasTakenOff == true;
        if (!NotSkip && tried && originData.JetpackJump_level <= LastPaidAnyway)
            manager.money += manager.RewardOf(manager.Level);
        Log.Info("保存数据");
        originData = new JetpackJump_GameData
        {
            JetpackJump_money = manager.money,
            JetpackJump_jumpLevel = manager.jumpLevel,
            JetpackJump_jetLevel = manager.jetLevel,
            JetpackJump_level = manager.Level,
        };
    }

    private void Written(string? answer)
    {
        if (answer == "0")
        {
            Log.Info("设置成功");
            Log.Info(originData.ToString());
        }
        else
            Log.Info("设置失败");
    }
}
