using System.Numerics;

namespace ThiefPuzzleEnter;

// What the screen shows of a level: its things with their colliders, the arm's pieces and the hand.
public sealed partial class HandControl
{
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

    private void LayThings(ArmLevel scene)
    {
        foreach (var box in scene.boxes)
            if (boxPrefab is not null)
                LayBox(box);
        foreach (var thing in scene.awards.Concat(scene.enemies))
            if (PrefabOf(thing.name) is { } prefab)
                thingViews[thing.name] = LayThing(prefab, thing);
    }

    private void LayBox(ArmBox box)
    {
        var size = new Vector2(box.w, box.h);
        var view = Copy(boxPrefab!, box.name, new Vector2(box.x, box.y), size);
        view.GetComponent<BoxCollider2D>()?.Size = size;
    }

    /// <summary>A prize or a hazard, its trigger as round as it looks.</summary>
    private Image LayThing(Image prefab, ArmSpot thing)
    {
        var view = Copy(prefab, thing.name, thing.Centre, new Vector2(thing.r * 2));
        view.GetComponent<CircleCollider2D>()?.Radius = thing.r;
        view.GetComponent<ThingTrigger>()?.spot = thing;
        return view;
    }

    private Image? PrefabOf(string name) =>
        thingPrefabs
            .Where(prefab => name.StartsWith(prefab.Owner.Name, StringComparison.OrdinalIgnoreCase))
            .MaxBy(prefab => prefab.Owner.Name.Length);

    private Image NewArmView()
    {
        var view = armPrefab!.Instantiate(board!);
        view.Owner.Name = $"armCell{_armCellList.Count}";
        view.Owner.SetActive(true);
        return view;
    }

    private Image Copy(Image prefab, string name, Vector2 at, Vector2 size)
    {
        var copy = prefab.Instantiate(board!);
        copy.Owner.Name = name;
        var rect = (LayoutRect)copy.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Shown(at);
        copy.Owner.SetActive(true);
        return copy;
    }

    private void Tint(Color color)
    {
        foreach (var cell in Cells)
            cell.obj.Color = color;
    }

    private void ClearViews()
    {
        foreach (var view in Cells.Select(cell => cell.obj).Concat(thingViews.Values))
            view.Owner.Destroy();
        _armCellList.Clear();
        _armCell = null;
        thingViews.Clear();
    }
}
