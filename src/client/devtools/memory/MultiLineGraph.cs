using System.Globalization;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>A graph that draws its own mesh: two axes with ticks, named polylines and a value label at each line's end.</summary>
public class MultiLineGraph : Graphic
{
    private const string FallbackFont = "Arial.ttf";
    private const float TickLength = 5;
    private const float LabelShift = 11;
    private const float LabelHalfHeight = 10;
    private static readonly Vector2 LabelSize = new(50, 20);

    public sealed class LineData
    {
        public string name = "";
        public List<float> values = [];
        public Color color = Color.White;
        public float lineWidth = 2;
    }

    public List<LineData> lines = [];
    public int yAxisDivisions = 5;
    public int xAxisDivisions = 5;
    public Color axisColor = new(0.5f, 0.5f, 0.5f, 1);
    public float axisLineWidth = 2;
    public float yMin = 0;
    public float yMax = 256;
    public int maxDataPoints = 512;
    public Font? font;
    public int fontSize = 14;
    public Color labelColor = Color.White;
    public List<Label> valueLabels = [];

    /// <summary>Replaces the values, colour and width of the line of that name, or adds it. The list is kept, not copied.</summary>
    public void SetLine(string lineName, List<float> values, Color? color, float lineWidth)
    {
        var line = lines.Find(candidate => candidate.name == lineName);
        if (line is null)
            lines.Add(line = new LineData { name = lineName });
        (line.values, line.color, line.lineWidth) = (values, color ?? Color.White, lineWidth);
        MarkMeshDirty();
    }

    public void ClearLines()
    {
        lines.Clear();
        MarkMeshDirty();
    }

    /// <summary>The labels follow the lines at once, not only when the mesh is built.</summary>
    public override void MarkMeshDirty()
    {
        base.MarkMeshDirty();
        if (Owner != null)
            UpdateValueLabels();
    }

    protected override void BuildMesh(UIMesh mesh)
    {
        DrawAxes(mesh);
        foreach (var line in lines)
            DrawLine(mesh, line);
    }

    private Vector2 Extent => LayoutRect.Rect.Size;

    private void DrawAxes(UIMesh mesh)
    {
        var (w, h) = (Extent.X, Extent.Y);
        DrawLineQuad(mesh, Vector2.Zero, new Vector2(0, h), axisLineWidth, axisColor);
        DrawLineQuad(mesh, Vector2.Zero, new Vector2(w, 0), axisLineWidth, axisColor);
        for (int i = 0; yAxisDivisions >= 0 && i <= yAxisDivisions; i++)
        {
            float y = h / yAxisDivisions * i;
            DrawLineQuad(mesh, new Vector2(0, y), new Vector2(TickLength, y), axisLineWidth, axisColor);
        }
        for (int i = 0; xAxisDivisions >= 0 && i <= xAxisDivisions; i++)
        {
            float x = w / xAxisDivisions * i;
            DrawLineQuad(mesh, new Vector2(x, 0), new Vector2(x, TickLength), axisLineWidth, axisColor);
        }
    }

    private void DrawLine(UIMesh mesh, LineData line)
    {
        if (line.values.Count < 2)
            return;
        var (w, h) = (Extent.X, Extent.Y);
        int n = Math.Max(1, Math.Min(line.values.Count, maxDataPoints) - 1);
        Vector2 Point(int i) => new(Math.Clamp(w / n * i, 0, w), InverseLerp(yMin, yMax, line.values[i]) * h);
        for (int i = 1; i < line.values.Count; i++)
            DrawLineQuad(mesh, Point(i - 1), Point(i), line.lineWidth, line.color);
    }

    /// <summary>A segment as a quad of the given width, in two triangles.</summary>
    public static void DrawLineQuad(UIMesh mesh, Vector2 start, Vector2 end, float width, Color color)
    {
        var u = Vector2.Normalize(end - start);
        if (!float.IsFinite(u.X))
            u = Vector2.Zero;
        var o = new Vector2(-u.Y * width / 2, u.X * width / 2);
        int first = mesh.VertexCount;
        Color32 shade = color;
        foreach (var corner in (ReadOnlySpan<Vector2>)[start + o, start - o, end - o, end + o])
            mesh.AddVertex(new UIVertex(new Vector3(corner, 0), shade));
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
    }

    private void UpdateValueLabels()
    {
        while (valueLabels.Count < lines.Count)
            valueLabels.Add(NewLabel());
        var (w, h) = (Extent.X, Extent.Y);
        for (int i = 0; i < valueLabels.Count; i++)
        {
            var label = valueLabels[i];
            if (i >= lines.Count || lines[i].values.Count == 0)
            {
                label.Owner.SetActive(false);
                continue;
            }
            var line = lines[i];
            float last = line.values[^1];
            label.Owner.SetActive(true);
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:F1}m", last);
            label.Color = line.color;
            float x = Math.Clamp(w / 2 / Math.Max(1, maxDataPoints - 1) * (line.values.Count - 1), 0, w / 2);
            float y = h * InverseLerp(yMin, yMax, last) - h / 2;
            y += y + LabelShift + LabelHalfHeight > h / 2 ? -LabelShift : LabelShift;
            label.LayoutRect.AnchoredPosition = new Vector2(x, y);
        }
    }

    private Label NewLabel()
    {
        var place = LayoutRect.Create("ValueLabel", Transform);
        place.SizeDelta = LabelSize;
        var label = place.Owner.AddComponent<Label>();
        (label.Font, label.FontSize, label.Alignment, label.RaycastTarget) = (
            font ?? BuiltInResources.Load<Font>(FallbackFont),
            fontSize,
            Alignment.Bottom,
            false
        );
        return label;
    }

    private static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Math.Clamp((value - from) / (to - from), 0, 1);
}
