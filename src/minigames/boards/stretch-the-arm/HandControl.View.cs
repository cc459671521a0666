using System.Numerics;

namespace ThiefPuzzleEnter;

// What the screen shows of a level: its things with their colliders, the arm's pieces and the hand.
public sealed partial class HandControl
{
    /// <summary>How far apart the dots of a tip's way lie, in design units.</summary>
    private const float TipDotGap = 34;

    /// <summary>The view of a prize or a hazard by its name.</summary>
    public Image? ThingView(string name) => thingViews.GetValueOrDefault(name);

    /// <summary>The shown point of a design point.</summary>
    public static Vector2 Shown(Vector2 design) => design + GetOffV2();

    /// <summary>Places the last piece's picture at its start.</summary>
    public void FreshCurArmCellPos()
    {
        if (_armCell is not null)
            _armCell.Rect.AnchoredPosition = Shown(_armCell.startPos);
    }

    /// <summary>Places the hand's picture where the hand is.</summary>
    public void FreshTargetObjPos()
    {
        if (handObj is not null)
            ((LayoutRect)handObj.Transform).AnchoredPosition = Shown(_curHandPos);
    }

    /// <summary>Shows the level's tip: the way round its crates.</summary>
    public void ShowTip() => tutialObj?.Owner.SetActive(true);

    public void HideTip() => tutialObj?.Owner.SetActive(false);

    private LayoutRect? tutialObj => _gameView?.tutialObj;

    /// <summary>Draws the level's way as dots a little apart from the hand's start to the prize, with a hand there.</summary>
    private void LayTip(ArmLevel scene)
    {
        HideTip();
        if (tutialObj is null || tipDotPrefab is null || scene.hint.Count == 0)
            return;
        Vector2 from = StartOf(scene);
        float carried = TipDotGap;
        foreach (var point in scene.hint)
        {
            Vector2 to = point.At;
            float length = Vector2.Distance(from, to);
            for (; carried <= length; carried += TipDotGap)
                TipMark(tipDotPrefab, Vector2.Lerp(from, to, carried / length));
            carried -= length;
            from = to;
        }
        if (tipHandPrefab is not null)
            TipMark(tipHandPrefab, from);
    }

    private void TipMark(Image prefab, Vector2 at)
    {
        var mark = prefab.Instantiate(tutialObj!);
        ((LayoutRect)mark.Transform).AnchoredPosition = Shown(at);
        mark.Owner.SetActive(true);
    }

    /// <summary>Finds the scene's prizes and hazards, each told where the level places it.</summary>
    private void TakeThings(GameView view, ArmLevel scene)
    {
        var spots = scene.awards.Concat(scene.enemies).ToDictionary(spot => spot.name);
        foreach (var trigger in view.Owner.GetComponentsInChildren<ThingTrigger>(includeInactive: true))
            if (spots.TryGetValue(trigger.Owner.Name, out var spot) && trigger.GetComponent<Image>() is { } image)
            {
                trigger.spot = spot;
                thingViews[spot.name] = image;
            }
    }

    /// <summary>Where the hand waits, shown: the thief's child "StartPos1", placed from his own place.</summary>
    private Vector2 HandStartOf(Vector2 offPos) =>
        _gameView?.roleObj?.Transform.Find(LevelEnds.HandStart) is LayoutRect start
            ? offPos + start.AnchoredPosition
            : Shown(StartOf(level!));

    private static Vector2 ParentPlace(LayoutRect? rect) =>
        rect?.Transform.Parent is LayoutRect parent ? parent.AnchoredPosition : Vector2.Zero;

    private Image NewArmView()
    {
        var view = armPrefab!.Instantiate(_gameView?.handObj ?? board!);
        view.Owner.Name = $"armCell{_armCellList.Count}";
        view.Owner.SetActive(true);
        return view;
    }

    private void Tint(Color color)
    {
        foreach (var cell in Cells)
            cell.obj.Color = color;
    }

    /// <summary>Clears the arm, the tip and whatever the hand carries; the scene goes with the level.</summary>
    private void ClearViews()
    {
        foreach (var view in Cells.Select(cell => cell.obj))
            view.Owner.Destroy();
        foreach (var mark in tutialObj?.Children ?? [])
            mark.Owner.Destroy();
        foreach (var carried in handObj?.Transform.Children ?? [])
            carried.Owner.Destroy();
        _armCellList.Clear();
        _armCell = null;
        thingViews.Clear();
    }
}
