namespace RurodadavErida;

/// <summary>
/// The level's colour map: the region to draw over in its target colours, everything else white or black, with the
/// two markers that sit on its lower left and upper right corners.
/// </summary>
public sealed class MatchImage : Component
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);

    public Image? m_Img;
    public List<ColorToPrecent> m_ColorPercent = [];
    public List<Color> successColors = [];
    public List<ColorToPrecent> failedColorPercent = [];
    public SceneObject? bottomObj;
    public SceneObject? upObj;

    public List<Color> SuccessColors => successColors;
    public List<ColorToPrecent> FailedColorPrecent => failedColorPercent;

    public Transform? BottomTran
    {
        get => bottomObj?.Transform;
        set { }
    }

    public Transform? UpTran
    {
        get => upObj?.Transform;
        set { }
    }

    public Texture? MatchTex => m_Img?.ShownSprite?.Texture;

    public int PixelTotalCount => MatchTex is { } map ? map.Width * map.Height : 0;

    public static bool IsForbidden(Color color) => color == White || color == Black;

    /// <summary>Fills the lists from the map's pixels, for the level's author; the thresholds start at 0.</summary>
    public void GetColorPrecent()
    {
        CreateTargetObj();
        m_Img = GetComponent<Image>();
        (m_ColorPercent, successColors, failedColorPercent) = ([], [], []);
        if (MatchTex is not { } map)
            return;
        var pixels = map.GetPixels();
        foreach (var (color, count) in CountByColour(pixels))
        {
            if (IsForbidden(color))
                failedColorPercent.Add(new ColorToPrecent(color, 0));
            else
                successColors.Add(color);
            m_ColorPercent.Add(new ColorToPrecent(color, (float)count / pixels.Length));
        }
    }

    private void CreateTargetObj()
    {
        if (bottomObj != null || upObj != null)
            return;
        bottomObj = Marker("BottomTran", Vector2.Zero);
        upObj = Marker("UpTran", Vector2.One);
    }

    private SceneObject Marker(string name, Vector2 pivot)
    {
        var marker = LayoutRect.Create(name, Transform);
        (marker.Pivot, marker.AnchoredPosition, marker.LocalScale) = (pivot, Vector2.Zero, Vector3.Zero);
        return marker.Owner;
    }

    // In the order in which each colour first shows.
    private static List<(Color Color, int Count)> CountByColour(Color[] pixels)
    {
        var counts = new Dictionary<Color, int>();
        var order = new List<Color>();
        foreach (var pixel in pixels)
        {
            if (!counts.TryAdd(pixel, 1))
                counts[pixel]++;
            else
                order.Add(pixel);
        }
        return [.. order.Select(color => (color, counts[color]))];
    }
}
