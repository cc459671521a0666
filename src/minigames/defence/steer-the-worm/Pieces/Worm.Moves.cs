/*
 * Decides whether the head may enter a cell and carries the move out. Move closes input, asks
 * CanMove, records a snapshot and then branches on the occupant: food grows the worm through Eat,
 * the exit starts WinRun, and a box is pushed before the worm steps. AfterMove or AfterEat then
 * runs the fall and opens input again.
 */
namespace VoRevaRodi;

// The move rule, a move, and eating.
public sealed partial class Worm
{
    private const float StepSeconds = 0.1f;
    private const float HeadDelay = 0.03f;
    private const float EatEffectSeconds = 1.5f;
    public const string EatEffect = "EF_gougouchong_chirousuixie";

    /// <summary>Whether the head may go that way; the occupant of the target cell comes out.</summary>
    public bool CanMove(Cell direction, out GridMono? occupant)
    {
        occupant = null;
        if (head is not { } first || gridMgr is not { } grid)
            return false;
        var target = first.gridIndex + direction;
        if (grid.gridMonoDict.TryGetValue(target, out var held))
        {
            occupant = held;
            return held switch
            {
                null => false,
                WormPart or Wall => false,
                Food or Dici or Chilun or WinPort => true,
                Box box => box.CanMove(direction),
                _ => false,
            };
        }
        // Only a free cell gets this far, so food or a box above the head skips the climbing rule.
        // With the head at (2,3), parts at (2,2) and (2,1) refuse the climb, while (2,2) and (1,2)
        // allow it.
        if (direction != Cell.Up)
            return true;
        return partList.Count > 1 && !IsColumnUnderHead();
    }

    public void Move(Cell direction)
    {
        canInput = false;
        // Spikes whose cells are free again must be back before CanMove looks, or their cells
        // would count as empty.
        gridMgr?.UpdateDici();
        if (!CanMove(direction, out var occupant) || head is not { } first)
        {
            head?.HeadPlayCannotMoveAnim(direction);
            WormFeedback.Sound(this, "Mining {0}", 1, 3);
            if (direction == Cell.Up && occupant is null)
                this.Mgr<UIMgr>()?.ShowHint(UIMgr.TooShortKey);
            canInput = true;
            return;
        }
        this.Mgr<UIMgr>()?.ShowHint(null);
        // Taken after the check and before any change, so a refused move leaves nothing to undo.
        gridMgr?.TakeSnapshot();
        switch (occupant)
        {
            case Food food:
                Eat(first.gridIndex, food);
                SyncSpriteRender();
                KillCo();
                moveCo = StartRoutine(AfterEat());
                return;
            case WinPort:
                winCo = StartRoutine(WinRun(direction));
                return;
            case Box box:
                box.Move(direction);
                break;
        }
        SyncGridInfo1();
        Step(direction, HeadDelay, HeadDelay);
        SyncGridInfo2();
        SyncSpriteRender();
        KillCo();
        moveCo = StartRoutine(AfterMove());
        WormFeedback.Sound(this, "default_ui_click");
    }

    /// <summary>The worm grows at the food's cell; no other part moves.</summary>
    public void Eat(Cell headCell, Food food)
    {
        if (wormPartPrefab is null)
            return;
        var foodCell = food.gridIndex;
        // The food must leave the cell first, since the unforced TryAdd below would be refused.
        gridMgr?.Remove(foodCell);
        head?.hasingFood = false;
        var grown = wormPartPrefab.Instantiate(Transform);
        grown.Owner.SetActive(true);
        // With no records, the new part is destroyed when this bite is undone.
        grown.snapshotList.Clear();
        grown.gridIndex = headCell;
        partList.Insert(0, grown);
        gridMgr?.TryAdd(foodCell, grown, force: false);
        food.Owner.SetActive(false);
        grown.RenderMoveTo(foodCell.X, foodCell.Y, 0, StepSeconds);
        // Snapshots and undo go through allList, which Init filled before this part existed.
        if (gridMgr is { } grid && !grid.allList.Contains(grown))
            grid.allList.Add(grown);
        WormFeedback.Haptic(this, HapticType.SoftImpact);
        WormFeedback.Sound(this, isDog ? "Dog bark {0}" : "Cat meow {0}", 3, 5);
        WormFeedback.Effect(this, EatEffect, food.Transform.Position, EatEffectSeconds);
        SyncHead(so?.eat);
        SetEye(false);
    }

    /// <summary>Every part but the head takes the place of the one in front; the head goes one cell on.</summary>
    private void Step(Cell direction, float bodyDelay, float headDelay, IReadOnlyList<WormPart>? parts = null)
    {
        parts ??= partList;
        // Going from the tail, each part reads the place in front before that part moves on.
        for (int i = parts.Count - 1; i >= 1; i--)
        {
            var front = parts[i - 1].Transform.Position;
            parts[i].RenderMoveTo(front.X, front.Y, bodyDelay, StepSeconds);
        }
        var to = parts[0].gridIndex + direction;
        parts[0].RenderMoveTo(to.X, to.Y, headDelay, StepSeconds);
    }

    private bool IsColumnUnderHead() =>
        partList.Zip(partList.Skip(1)).All(pair => pair.Second.gridIndex == pair.First.gridIndex + Cell.Down);
}
