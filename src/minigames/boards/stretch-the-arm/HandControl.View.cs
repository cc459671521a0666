using System.Numerics;

namespace ThiefPuzzleEnter;

// What the screen shows of a level: its things, the arm's pieces and the hand.
public sealed partial class HandControl
{
    /// <summary>The view of a prize or a hazard by its name.</summary>
    public Image? ThingView(string name) => thingViews.GetValueOrDefault(name);

    /// <summary>The shown point of a design point.</summary>
    public static Vector2 Shown(Vector2 design) => design - GetOffV2Inverse();

    private void LayThings(ArmLevel scene)
    {
        foreach (var box in scene.boxes)
            if (boxPrefab is not null)
                Copy(boxPrefab, box.name, new Vector2(box.x, box.y), new Vector2(box.w, box.h));
        foreach (var thing in scene.awards.Concat(scene.enemies))
            if (PrefabOf(thing.name) is { } prefab)
                thingViews[thing.name] = Copy(prefab, thing.name, thing.Centre, new Vector2(thing.r * 2));
    }

    private Image? PrefabOf(string name) =>
        thingPrefabs
            .Where(prefab => name.StartsWith(prefab.Owner.Name, StringComparison.OrdinalIgnoreCase))
            .MaxBy(prefab => prefab.Owner.Name.Length);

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

    private void ShowArm()
    {
        if (chain is not null)
            DrawArm([.. chain.Points()]);
    }

    private void DrawArm(Vector2[] points)
    {
        if (armPrefab is null || points.Length < 2)
            return;
        while (armViews.Count < points.Length - 1)
            armViews.Add(Copy(armPrefab, $"armCell{armViews.Count}", points[0], new Vector2(ArmWidth, 0)));
        for (int i = 0; i < armViews.Count; i++)
        {
            bool used = i < points.Length - 1;
            armViews[i].Owner.SetActive(used);
            if (used)
                Stretch(armViews[i], points[i], points[i + 1]);
        }
        PlaceHand(points);
    }

    private static void Stretch(Image view, Vector2 from, Vector2 to)
    {
        var rect = (LayoutRect)view.Transform;
        rect.AnchoredPosition = Shown(from);
        rect.SizeDelta = new Vector2(ArmWidth, MathF.Max(0, Vector2.Distance(from, to)));
        if (to != from)
            rect.LocalEulerAngles = new Vector3(0, 0, AngleFromUp(to - from));
    }

    private void PlaceHand(Vector2[] points)
    {
        if (handObj is null)
            return;
        var rect = (LayoutRect)handObj.Transform;
        rect.AnchoredPosition = Shown(points[^1]);
        if (points[^1] != points[^2])
            rect.LocalEulerAngles = new Vector3(0, 0, AngleFromUp(points[^1] - points[^2]));
    }

    /// <summary>The signed angle in degrees from straight up to a direction.</summary>
    private static float AngleFromUp(Vector2 direction) => MathF.Atan2(-direction.X, direction.Y) * 180 / MathF.PI;

    private void Tint(Color color)
    {
        foreach (var view in armViews)
            view.Color = color;
    }

    private void ClearViews()
    {
        foreach (var view in armViews.Concat(thingViews.Values))
            view.Owner.Destroy();
        armViews.Clear();
        thingViews.Clear();
    }
}
