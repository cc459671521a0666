using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>Money, the two upgrade levels and the level number while a level plays, with the level tables.</summary>
public sealed class JetpackJumpGameManager : SoleComponent<JetpackJumpGameManager>, IJetpackPart
{
    public const int MaxUpgrade = 24;
    public const float PricePerLevel = 50;

    /// <summary>The reward of each level, the first at index 0.</summary>
    public List<float> victory = [.. new float[JetpackJumpEnter.LevelCount]];

    /// <summary>The distance each level asks for, in metres.</summary>
    public List<float> victoryDis = [.. new float[JetpackJumpEnter.LevelCount]];

    public JetpackJump_UIManager? uIManager;
    public JetpackJump_Player? _Player;

    private float price;
    private float PjumpLevel;
    private float PjetLevel;

    public static JetpackJumpGameManager? Ins => Instance;

    public int Level { get; set; }

    public float money
    {
        get => price;
        set
        {
            price = value;
            uIManager?.ShowMoney(price, PjumpLevel, PjetLevel);
        }
    }

    public float jumpLevel
    {
        get => PjumpLevel;
        set
        {
            if (PjumpLevel <= MaxUpgrade)
                PjumpLevel = value;
        }
    }

    public float jetLevel
    {
        get => PjetLevel;
        set
        {
            if (PjetLevel <= MaxUpgrade)
                PjetLevel = value;
        }
    }

    public static float PriceOf(float level) => level * PricePerLevel;

    public float RewardOf(int level) => level >= 1 && level <= victory.Count ? victory[level - 1] : 0;

    public float TargetOf(int level) => level >= 1 && level <= victoryDis.Count ? victoryDis[level - 1] : 0;

    public float Target => TargetOf(Level);

    /// <summary>Takes the values of a record.</summary>
    public void Take(float money, float jump, float jet, int level)
    {
        (jumpLevel, jetLevel, Level) = (jump, jet, level);
        this.money = money;
    }

    /// <summary>Whether the distance reaches the level's goal; the level is over, so several fingers count again.</summary>
    public bool IsEnd(float distance)
    {
        Log.Info("结束");
        Input.MultiTouch = true;
        return distance >= Target;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Input.MultiTouch = false;
    }

    /// <summary>Takes the stored progress and the level of the run.</summary>
    public void Join(JetpackRun run)
    {
        var record = run.Entry.originData;
        Take(record.JetpackJump_money, record.JetpackJump_jumpLevel, record.JetpackJump_jetLevel, run.Context.Level);
    }
}
