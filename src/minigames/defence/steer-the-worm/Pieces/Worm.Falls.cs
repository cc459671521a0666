namespace VoRevaRodi;

// What follows a move: the worm's fall as one body, the boxes' settling, and the ways of dying on the way.
public sealed partial class Worm
{
    /// <summary>A hair under the land pause, so that the fatal face comes just before the worm is registered again.</summary>
    private const float FallStepPause = 0.049999997f;
    private const float AfterMovePause = 0.1f;
    private const float SettlePause = 0.05f;
    private const float EatPause = 0.15f;
    private const float AfterEatPause = 0.01f;

    private IEnumerator AfterMove()
    {
        WormFeedback.Haptic(this, HapticType.LightImpact);
        yield return Wait.Seconds(AfterMovePause);
        yield return Drop2();
        gridMgr?.SyncBox();
        gridMgr?.UpdateDici();
        yield return Wait.Seconds(SettlePause);
        canInput = true;
        moveCo = null;
    }

    private IEnumerator AfterEat()
    {
        yield return Wait.Seconds(EatPause);
        Log.Info("worm drop");
        yield return Drop2();
        gridMgr?.UpdateDici();
        yield return Wait.Seconds(AfterEatPause);
        canInput = true;
        moveCo = null;
    }

    /// <summary>The worm falls as one body until one part rests on something; its own parts hold nothing up.</summary>
    public IEnumerator Drop2()
    {
        int distance = partList.Count == 0 ? 0 : partList.Min(PartFallDistance);
        var danger = partList.Select(part => DangerPassed(part, distance)).FirstOrDefault(held => held is not null);
        bool fatal = danger is not null;
        if (distance < 1)
        {
            yield return null;
            yield break;
        }
        SyncGridInfo1();
        foreach (var part in partList)
        {
            var to = part.gridIndex + new Cell(0, -distance);
            part.RenderMoveTo(to.X, to.Y, Ease.InFlash, 0, distance * Box.FallSecondsPerCell);
        }
        if (distance == WormRules.FallLimit)
        {
            ShowDeath(WormLoss.FellOut);
            WormFeedback.Sound(this, "Zipper_02");
        }
        else
        {
            WormFeedback.Haptic(this, HapticType.MediumImpact);
            WormFeedback.Sound(this, "Body Drop {0}", 1, 5);
        }
        yield return Wait.Seconds(FallStepPause);
        if (danger is not null)
        {
            (danger as FixedGridMono)?.DrawOver(this);
            ShowDeath(WormLoss.FellInto(danger));
        }
        yield return Wait.Seconds(FallStepPause);
        SyncGridInfo2();
        SyncSpriteRender();
        if (fatal)
        {
            SyncHead(so?.lose);
            SetEye(false);
        }
    }

    private void ShowDeath(string reason)
    {
        Flow?.FireFailRun(reason);
        SyncHead(so?.lose);
        SetEye(false);
    }

    /// <summary>Free cells, the worm's own parts, spike tiles and gears are passed over.</summary>
    private int PartFallDistance(WormPart part)
    {
        if (gridMgr is not { } grid)
            return 0;
        for (int down = 1; down <= WormRules.FallLimit; down++)
        {
            var below = part.gridIndex + new Cell(0, -down);
            if (!grid.gridMonoDict.TryGetValue(below, out var held) || held is WormPart or Dici or Chilun)
                continue;
            return held == null ? WormRules.FallLimit : down - 1;
        }
        return WormRules.FallLimit;
    }

    /// <summary>The first spike tile or gear that this part's fall passes into, or none.</summary>
    private GridMono? DangerPassed(WormPart part, int distance)
    {
        if (gridMgr is not { } grid)
            return null;
        for (int down = 1; down <= distance; down++)
            if (grid.TryGet(part.gridIndex + new Cell(0, -down), out var held) && held is Dici or Chilun)
                return held;
        return null;
    }
}
