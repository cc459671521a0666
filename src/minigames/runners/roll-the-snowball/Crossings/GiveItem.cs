using System.Numerics;

namespace VozaRezi;

/// <summary>
/// A crossing of one runner's colour. Its owner builds it by spending snow; its surface (steps or a cover) grows
/// with what has been built, and any other runner that walks in is held back.
/// </summary>
public sealed class GiveItem
{
    /// <summary>Snow per unit of crossing.</summary>
    public const float SnowPerUnit = 1.5f;
    public const float TailDropped = 0.2f;
    public const float PlayerSetBackBelow = 0.1f;
    public const float CompletionNudge = 0.2f;
    public const float ExitSetBack = 0.5f;

    public CrossingKind kind;
    public PlayerColor itemColor;
    public Vector3 enemyToPoint;
    public float thisItemLenth;
    public int stepCount;

    public float needNum;
    public bool isPlayerGive;
    public PlayerControl? player;
    public EnemyControl? enemy;

    private float currentRemainNum;

    /// <summary>Steps of the stairs shown so far; they are never hidden again.</summary>
    public int StepsShown { get; private set; }

    /// <summary>The length of cover laid over the crossing so far.</summary>
    public float CoverLength { get; private set; }

    public float everyLouTiSizeZ => stepCount > 0 ? thisItemLenth / stepCount : thisItemLenth;

    public float BuiltFraction => needNum > 0 ? (needNum - currentRemainNum) / needNum : 1;

    public float Built => thisItemLenth * BuiltFraction;

    public bool Complete => currentRemainNum <= 0;

    public void GetThisItemLenth(float length) => thisItemLenth = length;

    /// <summary>Sizes the crossing and looks for its owner among the runners the race manager knows.</summary>
    public void Start(GameManagerVozaRezi manager)
    {
        needNum = thisItemLenth * SnowPerUnit;
        StepsShown = 0;
        CoverLength = 0;
        currentRemainNum = needNum;
        GetEnemy(manager);
    }

    /// <summary>
    /// Finds the owner. The race manager calls this again once the level table has filled its list, so a table
    /// that arrives after the crossings started still gives the AI runners their targets.
    /// </summary>
    public void GetEnemy(GameManagerVozaRezi manager)
    {
        isPlayerGive = manager.player is not null && manager.playerColor == itemColor;
        if (isPlayerGive || enemy is not null)
            return;
        foreach (var runner in manager.enemyCon)
            if (runner.color == itemColor)
            {
                enemy = runner;
                runner.SetToGivePoint(enemyToPoint);
            }
    }

    public float CurrentRemainNum
    {
        get => currentRemainNum;
        set
        {
            currentRemainNum = value;
            ShowProgress();
            if (currentRemainNum < 0)
                currentRemainNum = 0;
            if (isPlayerGive && currentRemainNum < PlayerSetBackBelow && player is not null)
                player.MoveBy(new Vector3(0, 0, CompletionNudge));
        }
    }

    /// <summary>
    /// Takes snow for a walk of <paramref name="distance"/> over the crossing, never more than the runner holds, so
    /// the crossing is not built past what was paid for; returns what was taken.
    /// </summary>
    public float Spend(float distance, float held)
    {
        var cost = MathF.Min(held, needNum * (distance / thisItemLenth));
        CurrentRemainNum = currentRemainNum - cost;
        return cost;
    }

    private void ShowProgress()
    {
        if (kind == CrossingKind.LouTi)
        {
            ShowSteps();
            return;
        }
        if (CrossingKinds.RoundsOffTail(kind) && currentRemainNum < TailDropped)
            currentRemainNum = 0;
        CoverLength = thisItemLenth * BuiltFraction;
    }

    private void ShowSteps()
    {
        var size = everyLouTiSizeZ;
        for (var i = 0; i < stepCount && Built / size > i; i++)
        {
            if (i + 1 == stepCount)
                currentRemainNum = 0;
            StepsShown = Math.Max(StepsShown, i + 1);
        }
    }
}
