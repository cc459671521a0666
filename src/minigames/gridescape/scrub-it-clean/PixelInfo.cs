namespace Chores;

public enum ColorType
{
    Render = 0,
    Real = 1,
}

/// <summary>One pixel of a dirt layer: the colour shown, and a second one of which only the alpha is kept up.</summary>
public sealed class PixelInfo(Color color)
{
    public Color renderColor = color;
    public Color realColor = color;

    public Color GetColorByType(ColorType type) => type == ColorType.Real ? realColor : renderColor;

    public void UpdateColorAlpha(ColorType type, float alpha)
    {
        if (type == ColorType.Real)
            realColor = realColor.WithAlpha(alpha);
        else if (type == ColorType.Render)
            renderColor = renderColor.WithAlpha(alpha);
    }
}

/// <summary>The pixels of a dirt layer in the texture's order: row by row from v = 0, each row from left to right.</summary>
public sealed class PixelInfos(Color[] colors)
{
    public PixelInfo?[] _pixelInfos = Array.ConvertAll(colors, color => (PixelInfo?)new PixelInfo(color));

    public int PixeCount => _pixelInfos.Length;

    public void UpdateAllApha(float a)
    {
        foreach (var pixel in _pixelInfos)
        {
            pixel?.UpdateColorAlpha(ColorType.Real, a);
            pixel?.UpdateColorAlpha(ColorType.Render, a);
        }
    }

    public Color[] GetAllColor(ColorType type) =>
        Array.ConvertAll(_pixelInfos, pixel => pixel?.GetColorByType(type) ?? default);

    public PixelInfo? FindPixelInfo(int index) => _pixelInfos[index];

    public void Dispose() => Array.Clear(_pixelInfos);
}
