/*
 * Builds a mesh of up to four quads that shows part of a sprite as a sweep about its centre. A
 * changed fill, direction of turn or colour calls `Rebuild`, which empties the lists, lets
 * `GenerateFill` lay out the quadrants and `RadialCut` trim them, and ends in `Upload`. Positions
 * and texture coordinates go through the same cut, so the picture stays in place while its edge
 * moves.
 */
using Krin.Engine.Rendering;

namespace Krin.Render;

/// <summary>
/// The numbers enter the quadrant arithmetic in `GenerateFill`, so their order matters.
/// </summary>
public enum FillDirection
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}

/// <summary>Draws a sprite as its own mesh, filled radially about its centre like a clock hand sweeping from a side.</summary>
[Patchable]
public class FilledSprite : Component
{
    public const int MostVertices = 65000;
    private const float Least = 0.001f,
        Most = 0.999f,
        QuarterTurn = 1.5707964f,
        Same = 1e-10f;

    /// <summary>
    /// Scratch corners shared by all instances: `Corners` refills them for each quad, the cut
    /// changes them in place and `AddQuad` copies them out. Rebuilds must therefore not overlap on
    /// several threads.
    /// </summary>
    private static readonly Vector3[] s_Xy = new Vector3[4],
        s_Uv = new Vector3[4];

    public MeshRenderer? m_MeshRenderer;
    public List<Vector3> m_Positions = [];
    public List<Color32> m_Colors = [];
    public List<Vector2> m_Uvs = [];
    public List<int> m_Indicies = [];
    public Sprite? sprite;
    public FillDirection fillDirection = FillDirection.Top;
    public float m_FillAmount = 1;
    public bool m_FillClockwise = true;
    public Color m_Color = Color.White;

    public int currentVertCount => m_Positions.Count;
    public int currentIndexCount => m_Indicies.Count;

    public float fillAmount
    {
        get => m_FillAmount;
        set
        {
            float clamped = Math.Clamp(value, 0, 1);
            if (clamped == m_FillAmount)
                return;
            m_FillAmount = clamped;
            Rebuild();
        }
    }

    public bool fillClockwise
    {
        get => m_FillClockwise;
        set
        {
            if (value == m_FillClockwise)
                return;
            m_FillClockwise = value;
            Rebuild();
        }
    }

    public Color color
    {
        get => m_Color;
        set
        {
            // Differences of less than about 0.00001 in total are not worth a new mesh.
            if (Vector4.DistanceSquared(value, m_Color) < Same)
                return;
            m_Color = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Run this again after assigning `sprite`, as the field alone changes neither texture nor
    /// mesh. A new `fillDirection` likewise shows only at the next rebuild.
    /// </summary>
    public void Init()
    {
        m_MeshRenderer = Owner.GetComponent<MeshRenderer>();
        if (m_MeshRenderer is not null && sprite?.Texture is { } texture)
            m_MeshRenderer.Material.MainTexture = texture;
        Rebuild();
    }

    public void AddQuad(Vector3[] quadPositions, Color32 color, Vector3[] quadUVs)
    {
        int n = m_Positions.Count;
        for (int i = 0; i < 4; i++)
        {
            m_Positions.Add(quadPositions[i]);
            m_Colors.Add(color);
            m_Uvs.Add(new Vector2(quadUVs[i].X, quadUVs[i].Y));
        }
        // `n` was taken before the corners were added, so with 4 vertices already held the
        // triangles are 4, 5, 6 and 6, 7, 4.
        AddTriangle(n, n + 1, n + 2);
        AddTriangle(n + 2, n + 3, n);
    }

    public void AddTriangle(int idx0, int idx1, int idx2) => m_Indicies.AddRange([idx0, idx1, idx2]);

    /// <summary>Cuts one quadrant to its share of the sweep; false when nothing of it shows.</summary>
    public static bool RadialCut(Vector3[] xy, Vector3[] uv, float fill, bool invert, int corner)
    {
        // At a total fill of 0.2501 the second quadrant's share is 0.0004, too thin to draw.
        if (fill < Least)
            return false;
        // Neighbouring corners are mirror images, so the same turn needs the opposite side of the
        // cut at odd corners.
        if ((corner & 1) == 1)
            invert = !invert;
        // A full quadrant needs no cut here; when inverted, the angle becomes 0 and the cut below
        // leaves the corners where they are.
        if (!invert && fill > Most)
            return true;
        float angle = Math.Clamp(fill, 0, 1);
        if (invert)
            angle = 1 - angle;
        angle *= QuarterTurn;
        float cos = MathF.Cos(angle),
            sin = MathF.Sin(angle);
        RadialCut(xy, cos, sin, invert, corner);
        RadialCut(uv, cos, sin, invert, corner);
        return true;
    }

    public static void RadialCut(Vector3[] p, float cos, float sin, bool invert, int corner)
    {
        // `i0` is the corner the hand turns about, and `i2` lies opposite. The last step of each
        // case reads the coordinate of `i2` that the earlier step left alone, so the order does
        // not spoil the result.
        int i0 = corner,
            i1 = (corner + 1) % 4,
            i2 = (corner + 2) % 4,
            i3 = (corner + 3) % 4;
        static float Lerp(float a, float b, float t) => a + (b - a) * t;
        if ((corner & 1) == 1)
        {
            // Past 45° the hand leaves through one far side, before it through the other, and at
            // 45° through the corner. Dividing by the larger value gives the crossing point: at
            // 60°, 0.5 / 0.866 ≈ 0.577 along that side.
            if (sin > cos)
            {
                (cos, sin) = (cos / sin, 1);
                if (invert)
                    p[i1].X = p[i2].X = Lerp(p[i0].X, p[i2].X, cos);
            }
            else if (cos > sin)
            {
                (sin, cos) = (sin / cos, 1);
                if (!invert)
                    p[i2].Y = p[i3].Y = Lerp(p[i0].Y, p[i2].Y, sin);
            }
            else
                (cos, sin) = (1, 1);
            if (!invert)
                p[i3].X = Lerp(p[i0].X, p[i2].X, cos);
            else
                p[i1].Y = Lerp(p[i0].Y, p[i2].Y, sin);
            return;
        }
        // Even corners use the same crossing points with the roles of `i1` and `i3` swapped.
        if (cos > sin)
        {
            (sin, cos) = (sin / cos, 1);
            if (!invert)
                p[i1].Y = p[i2].Y = Lerp(p[i0].Y, p[i2].Y, sin);
        }
        else if (sin > cos)
        {
            (cos, sin) = (cos / sin, 1);
            if (invert)
                p[i2].X = p[i3].X = Lerp(p[i0].X, p[i2].X, cos);
        }
        else
            (cos, sin) = (1, 1);
        if (invert)
            p[i3].Y = Lerp(p[i0].Y, p[i2].Y, sin);
        else
            p[i1].X = Lerp(p[i0].X, p[i2].X, cos);
    }

    protected override void OnCreate() => Init();

    private void Rebuild()
    {
        m_Positions.Clear();
        m_Colors.Clear();
        m_Uvs.Clear();
        m_Indicies.Clear();
        GenerateFill();
        Upload();
    }

    private void GenerateFill()
    {
        // The lists are empty by now, so returning here makes `Upload` clear the mesh.
        if (m_FillAmount < Least || sprite is null)
            return;
        // Size in units, centred on the origin whatever the sprite's pivot: 100 pixels at 100 per
        // unit span −0.5 to 0.5.
        float w = sprite.Rect.Width / sprite.PixelsPerUnit,
            h = sprite.Rect.Height / sprite.PixelsPerUnit;
        var uvs = sprite.UvRect;
        Color32 tint = m_Color;
        if (m_FillAmount >= 1)
        {
            Corners(s_Xy, -w / 2, w / 2, -h / 2, h / 2, (0, 1), (0, 1));
            Corners(s_Uv, uvs.X, uvs.X + uvs.Width, uvs.Y, uvs.Y + uvs.Height, (0, 1), (0, 1));
            AddQuad(s_Xy, tint, s_Uv);
            return;
        }
        // Quadrants go clockwise from the bottom left: 0 bottom left, 1 top left, 2 top right, 3
        // bottom right.
        for (int i = 0; i < 4; i++)
        {
            (float, float) across = i < 2 ? (0, 0.5f) : (0.5f, 1),
                up = i is 0 or 3 ? (0, 0.5f) : (0.5f, 1);
            Corners(s_Xy, -w / 2, w / 2, -h / 2, h / 2, across, up);
            Corners(s_Uv, uvs.X, uvs.X + uvs.Width, uvs.Y, uvs.Y + uvs.Height, across, up);
            int k = (i + (int)fillDirection) % 4;
            // `k` is the quadrant's place in the clockwise sweep, and 3 − `k` its place in the
            // other. At fill 0.6 clockwise from the top, 2.4 quadrants show: top right 1, bottom
            // right 1, bottom left 0.4, top left 0.
            float own = Math.Clamp(m_FillAmount * 4 - (m_FillClockwise ? k : 3 - k), 0, 1);
            // (`i` + 2) % 4 is the quadrant's corner at the sprite's centre: for the bottom left
            // one, its top right corner, 2.
            if (RadialCut(s_Xy, s_Uv, own, m_FillClockwise, (i + 2) % 4))
                AddQuad(s_Xy, tint, s_Uv);
        }
    }

    private static void Corners(
        Vector3[] into,
        float left,
        float right,
        float bottom,
        float top,
        (float, float) across,
        (float, float) up
    )
    {
        float x0 = left + (right - left) * across.Item1,
            x1 = left + (right - left) * across.Item2;
        float y0 = bottom + (top - bottom) * up.Item1,
            y1 = bottom + (top - bottom) * up.Item2;
        (into[0], into[1], into[2], into[3]) = (new(x0, y0, 0), new(x0, y1, 0), new(x1, y1, 0), new(x1, y0, 0));
    }

    private void Upload()
    {
        if (m_MeshRenderer is null)
            return;
        var mesh = m_MeshRenderer.Mesh ??= new Mesh("FilledSprite");
        // A mesh too large is refused, and the one shown before stays.
        if (m_Positions.Count >= MostVertices)
        {
            Log.Error("Mesh can not have more than 65000 verticies");
            return;
        }
        // Old indices go first, since they could point past the end of a shorter vertex list; the
        // new ones follow once their vertices are in.
        mesh.Triangles = [];
        mesh.Vertices = [.. m_Positions];
        mesh.Colors = [.. m_Colors];
        mesh.Uv = [.. m_Uvs];
        mesh.Triangles = [.. m_Indicies];
    }
}
