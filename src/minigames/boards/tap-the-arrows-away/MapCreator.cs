using System.Globalization;

namespace VirOzurur;

/// <summary>
/// The map editor of an editor scene: paints the pieces of the node factory into an empty grid with the pointer;
/// a press paints once, or, with <see cref="Continue"/>, every cell the pointer crosses while held.
/// </summary>
public sealed class MapCreator : Component
{
    public Label? titleText;
    public MapNodeFactory? NodeFactory;
    public Collider? Background;
    public Camera? GameCamera;
    public InputField? WidthField;
    public InputField? HeightField;
    public bool Continue;

    [NotSaved]
    public MapNode?[][]? grids;

    /// <summary>The template painted; -1 erases.</summary>
    [NotSaved]
    public int selectIndex = -1;

    [NotSaved]
    public readonly HashSet<MapNode> hitInfos = [];

    [NotSaved]
    public bool press;

    public int Width => grids is null ? 0 : MapUtils.Columns(grids);
    public int Height => grids?.Length ?? 0;

    protected override void OnCreate() => NodeFactory?.Init(Transform);

    protected override void OnFrame()
    {
        FitCamera();
        Paint();
    }

    /// <summary>Buttons pass 0 for the eraser and k for the factory's template k - 1.</summary>
    public void SetSelectIndex(int index) => selectIndex = index - 1;

    public void ResetMap()
    {
        if (NodeFactory is not null)
            MapUtils.ClearMap(grids, NodeFactory);
        grids = MapUtils.CreateEmptyMap(Number(WidthField) ?? 0, Number(HeightField) ?? 0, Background?.Owner);
    }

    public void SaveMap() => MapUtils.SaveMapToFile(grids);

    public void LoadMap()
    {
        if (NodeFactory is not null)
            MapUtils.OpenLoadFileToMap(grids, Background?.Owner, NodeFactory);
        WidthField?.Text = Width.ToString(CultureInfo.InvariantCulture);
        HeightField?.Text = Height.ToString(CultureInfo.InvariantCulture);
        titleText?.Text = MapUtils.FileName;
    }

    /// <summary>The camera's half-height follows the width typed in, and never falls below the game's.</summary>
    public static float HalfHeightFor(int width) => MathF.Max(Const.DEFAULT_WIDTH, width);

    /// <summary>Paints the cell at a point of the backdrop with the selected template, releasing what lay there.</summary>
    public void PaintAt(Vector3 point)
    {
        if (grids is null || NodeFactory is null)
            return;
        float b = point.X + Width * 0.5f;
        float c = point.Y + Height * 0.5f;
        if (b < 0 || c < 0 || b >= Width || c >= Height)
            return;
        var cell = new Vector2Int((int)MathF.Floor(b), (int)MathF.Floor(c));
        var node = selectIndex >= 0 ? NodeFactory.Get(selectIndex) : null;
        hitInfos.Clear();
        MapUtils.NodeCast(cell, node, grids, hitInfos);
        foreach (var hit in hitInfos)
            MapUtils.ReleaseNode(hit, grids, NodeFactory);
        if (!MapUtils.SetNodeToMap(cell, node, grids) && node is not null)
            NodeFactory.Release(node.id, node);
        else
            node?.Owner.Name = string.Format("{0}-{1}", cell.X, cell.Y);
    }

    private void FitCamera()
    {
        if (grids is not null && GameCamera is not null && Number(WidthField) is > 0 and int width)
            GameCamera.OrthographicSize = HalfHeightFor(width);
    }

    private void Paint()
    {
        if (EventSystem.IsPointerOverObject() || grids is null || selectIndex >= (NodeFactory?.Count ?? 0))
            return;
        if (Input.PointerPressed)
            press = true;
        else if (!press)
            return;
        if (GameCamera is not null && Background is not null)
        {
            var ray = GameCamera.ScreenPointToRay(Input.MousePosition);
            if (Background.Raycast(ray, out var hit, GameCamera.FarClip))
                PaintAt(hit.Point);
        }
        if (Input.PointerReleased || !Continue)
            press = false;
    }

    private static int? Number(InputField? field) =>
        int.TryParse(field?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
