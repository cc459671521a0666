using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>A radar chart: an outlined polygon with one corner for each value, clockwise from the top.</summary>
[Patchable]
public class Radar : Graphic
{
    private const int MinValues = 5;
    private const float FillDepth = -1;

    public Color _edgeColor;
    public float _edgeWidth = 1.6f;

    /// <summary>The centre, then the corners pushed out by the outline's width.</summary>
    public Vector3[] _calcPos = [];

    /// <summary>The centre, then the corners.</summary>
    public List<Vector3> _calcInnerPos = [];
    public int[] _triangleIndex = [];
    public Vector2[] _uv = [];

    public void EasyRadar(float[]? values)
    {
        if (values is not { Length: >= MinValues })
        {
            GameObjectPool.PrintError("not less than 5 value!!!");
            return;
        }
        _calcInnerPos = [.. Points(values, 0)];
        _calcPos = [.. Points(values, _edgeWidth)];
        SetTriangles(values.Length, _calcPos);
        MarkMeshDirty();
    }

    public void SetTriangles(int edges, Vector3[] screenPos)
    {
        if (screenPos.Length != (edges >= MinValues ? edges + 1 : edges))
        {
            Log.Info("invalid arguments->edges != pos's length!!!");
            return;
        }
        _uv = [.. screenPos.Select((_, i) => i == 0 ? new Vector2(0.5f, 0) : new Vector2(i % 2, 1))];
        // Four points or fewer have no centre among them, and fan out from the first.
        InitUV_Index(edges >= MinValues ? edges : Math.Max(0, edges - 2), out _triangleIndex);
    }

    /// <summary>A fan about vertex 0, which closes when it has more than four triangles.</summary>
    public void InitUV_Index(int triangles, out int[] index)
    {
        index = [.. Enumerable.Range(1, triangles).SelectMany(corner => new[] { 0, corner, corner + 1 })];
        if (triangles >= MinValues)
            index[^1] = 1;
    }

    /// <summary>The outline between two corners.</summary>
    public UIVertex[] GenerateQuad(Vector3 pos1, Vector3 pos2)
    {
        var (from, to) = (pos1.AsVector2(), pos2.AsVector2());
        var along = (to - from).Normalized * _edgeWidth / 2;
        var side = along.X > 0 ? new Vector2(-along.Y, along.X) : new Vector2(along.Y, -along.X);
        return
        [
            .. new[] { from + side, to + side, to - side, from - side }.Select(point => new UIVertex(
                new Vector3(point, 0),
                _edgeColor
            )),
        ];
    }

    public void TestFunc() { }

    public void TestFunc2() => Log.Info("TestFunc2---------");

    protected override void BuildMesh(UIMesh mesh)
    {
        if (_calcInnerPos.Count == 0)
            return;
        for (int i = 0; i < _calcInnerPos.Count; i++)
            mesh.AddVertex(new UIVertex(_calcInnerPos[i], Color, _uv[i]));
        for (int i = 0; i < _triangleIndex.Length; i += 3)
            mesh.AddTriangle(_triangleIndex[i], _triangleIndex[i + 1], _triangleIndex[i + 2]);
        AddOutline(mesh, corners: _calcInnerPos.Count - 1);
    }

    private static IEnumerable<Vector3> Points(float[] values, float extra) =>
        values
            .Select((value, i) => (Reach: value + extra, Angle: Math.Tau / values.Length * i))
            .Select(corner => new Vector3(
                (float)Math.Sin(corner.Angle) * corner.Reach,
                (float)Math.Cos(corner.Angle) * corner.Reach,
                FillDepth
            ))
            .Prepend(new Vector3(0, 0, FillDepth));

    private void AddOutline(UIMesh mesh, int corners)
    {
        int first = mesh.VertexCount;
        for (int corner = 0; corner < corners; corner++)
            mesh.AddQuads(GenerateQuad(_calcInnerPos[1 + corner], _calcInnerPos[1 + (corner + 1) % corners]));
        // Two triangles close the gap between the end of each quad and the start of the next.
        for (int quad = first; quad + 4 < mesh.VertexCount; quad += 4)
        {
            mesh.AddTriangle(quad + 1, quad + 2, quad + 4);
            mesh.AddTriangle(quad + 1, quad + 2, quad + 7);
        }
    }
}
