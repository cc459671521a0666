namespace RurodadavErida;

/// <summary>
/// Samples the colour map under the finger once a drawing step, and judges the stroke when it ends: every target
/// colour met, and each forbidden colour's share of the map's pixels below the level's threshold.
/// </summary>
public sealed class GetColorPrecent : Component
{
    /// <summary>The tag of the collider under the drawing object that allows a sample.</summary>
    public const string SampleTag = "tag1";

    public MatchImage? m_MatchImg;
    public bool isDebugResult;

    [NotSaved]
    public List<Vector2> texPosList = [];

    [NotSaved]
    public Dictionary<Color, int> m_DicFailedColors = [];

    [NotSaved]
    public List<Color> successColors = [];

    [NotSaved]
    public Transform? textureOrigin;

    [NotSaved]
    public Transform? textureUPEnd;

    [NotSaved]
    public Texture? clickTexture2D;

    [NotSaved]
    public Vector2 colorPos;

    [NotSaved]
    public Vector3 textureOriginScreenPosition;

    [NotSaved]
    public Vector3 textureEndUPScreenPosition;

    [NotSaved]
    public Camera? m_Cam;

    /// <summary>Fixes the mapping from the screen to the map, from where the two markers stand now.</summary>
    public void Init(Camera camera)
    {
        // The drawing may fix the mapping before this component's own creation step has found the markers.
        TakeMap();
        m_Cam = camera;
        textureOriginScreenPosition = camera.WorldToScreenPoint(textureOrigin?.Position ?? Vector3.Zero);
        textureEndUPScreenPosition = camera.WorldToScreenPoint(textureUPEnd?.Position ?? Vector3.Zero);
    }

    public void HitColorChooseImage(RayHit2D hit)
    {
        if (hit.Collider == null || hit.Collider.Tag != SampleTag)
            return;
        CaculateVector();
        if (texPosList.Contains(colorPos))
            return;
        texPosList.Add(colorPos);
        if (PixelUnder(colorPos) is { } color)
            Count(color);
    }

    /// <summary>The pointer's place on the map, in pixels from its lower left corner.</summary>
    public Vector2 CaculateVector()
    {
        var pointer = Input.MousePosition;
        var (origin, end) = (textureOriginScreenPosition, textureEndUPScreenPosition);
        var size = new Vector2(clickTexture2D?.Width ?? 0, clickTexture2D?.Height ?? 0);
        colorPos = new Vector2(
            (pointer.X - origin.X) / (end.X - origin.X) * size.X,
            (pointer.Y - origin.Y) / (end.Y - origin.Y) * size.Y
        );
        return colorPos;
    }

    public bool IsWin()
    {
        var map = m_MatchImg;
        if (map is null)
            return true;
        if (m_DicFailedColors.Count > 0)
        {
            foreach (var (color, threshold) in map.FailedColorPrecent)
                if (!ColorMatchRate(color, threshold))
                    return false;
        }
        return map.SuccessColors.All(successColors.Contains);
    }

    /// <summary>Whether the stroke's share of the colour stays strictly below the threshold.</summary>
    public bool ColorMatchRate(Color color, float threshold)
    {
        int samples = m_DicFailedColors.GetValueOrDefault(color);
        float rate = (float)samples / (m_MatchImg?.PixelTotalCount ?? 1);
        if (isDebugResult)
        {
            Log.Info("颜色:   " + color);
            Log.Info("画出的比率：   " + rate);
            Log.Info("目标比率：   " + threshold);
        }
        return rate < threshold;
    }

    public void Clear()
    {
        texPosList.Clear();
        successColors.Clear();
        m_DicFailedColors.Clear();
    }

    protected override void OnCreate()
    {
        if (m_MatchImg is null)
        {
            Log.Error("作匹配的图为空！");
            return;
        }
        TakeMap();
    }

    private void TakeMap()
    {
        if (m_MatchImg is not null)
            (textureOrigin, textureUPEnd, clickTexture2D) = (
                m_MatchImg.BottomTran,
                m_MatchImg.UpTran,
                m_MatchImg.MatchTex
            );
    }

    // A sample beyond the map's edges reads nothing: the map does not repeat outside itself.
    private Color? PixelUnder(Vector2 position)
    {
        if (clickTexture2D is not { } map)
            return null;
        var (column, row) = ((int)position.X, (int)position.Y);
        bool inside = position.X >= 0 && position.Y >= 0 && column < map.Width && row < map.Height;
        return inside ? map.GetPixel(column, row) : null;
    }

    private void Count(Color color)
    {
        if (!MatchImage.IsForbidden(color))
        {
            if (!successColors.Contains(color))
                successColors.Add(color);
        }
        else if (!m_DicFailedColors.TryAdd(color, 1))
            m_DicFailedColors[color]++;
    }
}
