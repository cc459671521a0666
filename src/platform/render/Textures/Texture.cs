using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>A picture whose pixels can be read and written. Row 0 is the bottom; writes show after <see cref="Apply"/>.</summary>
public class Texture : Asset
{
    public const int MaxSize = 8192;

    [Saved]
    private int width;

    [Saved]
    private int height;

    [Saved]
    private TextureFormat format;

    [Saved]
    private byte[] pixels = [];

    public Texture()
        : this(1, 1) { }

    /// <summary>A texture that starts with every byte zero.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        this.format = format;
        Resize(width, height);
    }

    public static Texture White => BuiltIns.Get(nameof(White), static _ => Paint(1, 1, (_, _) => Color.White));

    /// <summary>The chequerboard drawn in place of a texture that is gone.</summary>
    public static Texture Missing =>
        BuiltIns.Get(
            nameof(Missing),
            static _ => Paint(64, 64, (x, y) => (x / 16 + y / 16) % 2 == 0 ? new Color(1, 0, 1, 1) : Color.Black)
        );

    public int Width => width;
    public int Height => height;
    public Vector2 Size => new(width, height);
    public TextureFormat Format => format;
    public TextureFilter Filter { get; set; }
    public TextureWrap Wrap { get; set; }

    /// <summary>Keeps smaller copies, so that the texture does not shimmer when drawn far below its size.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Its alpha is the distance to an outline, which lies at one half, and is drawn as a sharp edge.</summary>
    public bool IsDistanceField { get; set; }

    /// <summary>Changes with every <see cref="Apply"/>.</summary>
    [NotSaved]
    public int Version { get; private set; }

    /// <summary>The pixels as stored, row by row, for reading and writing in bulk.</summary>
    public Span<byte> Bytes
    {
        get
        {
            var length = width * height * BytesPerPixel;
            if (pixels.Length != length)
                pixels = new byte[length];
            return pixels;
        }
    }

    public override long MemorySize => (long)width * height * BytesPerPixel;

    private int BytesPerPixel =>
        format switch
        {
            TextureFormat.Alpha => 1,
            TextureFormat.RgbaFloat => 16,
            _ => 4,
        };

    /// <summary>A texture coloured pixel by pixel from column and row.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture.SetPixel(x, y, colorAt(x, y));
        return texture;
    }

    /// <summary>Changes the size and discards the picture.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth is < 1 or > MaxSize || newHeight is < 1 or > MaxSize)
            throw new ArgumentException($"A texture cannot be {newWidth} by {newHeight} pixels.");
        (width, height, pixels) = (newWidth, newHeight, []);
        Apply();
    }

    public void Apply() => Version++;

    /// <summary>One pixel; a place outside the texture follows <see cref="Wrap"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        var index = Wrapped(y, height) * width + Wrapped(x, width);
        if (format == TextureFormat.Alpha)
            return new Color(1, 1, 1, Bytes[index] / 255f);
        if (format == TextureFormat.RgbaFloat)
            return MemoryMarshal.Cast<byte, Color>(Bytes)[index];
        Color color = MemoryMarshal.Cast<byte, Color32>(Bytes)[index];
        return format == TextureFormat.Rgb ? color.WithAlpha(1) : color;
    }

    /// <summary>The colour at texture coordinates, blended from the four nearest pixels.</summary>
    public Color Sample(float u, float v)
    {
        var (x, y) = (u * width - 0.5f, v * height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Color.Lerp(Row(bottom), Row(bottom + 1), y - bottom);

        Color Row(int row) => Color.Lerp(GetPixel(left, row), GetPixel(left + 1, row), x - left);
    }

    /// <summary>Sets one pixel; a place outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= width || (uint)y >= height)
            return;
        var index = y * width + x;
        if (format == TextureFormat.Alpha)
            Bytes[index] = ((Color32)color).A;
        else if (format == TextureFormat.RgbaFloat)
            MemoryMarshal.Cast<byte, Color>(Bytes)[index] = color;
        else
            MemoryMarshal.Cast<byte, Color32>(Bytes)[index] = color;
    }

    public Color[] GetPixels()
    {
        var colors = new Color[width * height];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = GetPixel(i % width, i / width);
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, width * height);
        for (var i = 0; i < colors.Length; i++)
            SetPixel(i % width, i / width, colors[i]);
    }

    public Color32[] GetPixels32() => Array.ConvertAll(GetPixels(), color => (Color32)color);

    public void SetPixels32(Color32[] colors) => SetPixels(Array.ConvertAll(colors, color => (Color)color));

    /// <summary>
    /// Copies an area of a render texture, or of the screen when there is none, to column <paramref name="x"/> and row
    /// <paramref name="y"/>. Without a window the area reads as transparent black.
    /// </summary>
    public void ReadPixels(RenderTexture? source, Rect area, int x = 0, int y = 0)
    {
        var picture = Graphics.Read(source);
        var (left, bottom) = ((int)area.X, (int)area.Y);
        for (var row = 0; row < (int)area.Height; row++)
        for (var column = 0; column < (int)area.Width; column++)
            SetPixel(x + column, y + row, picture.GetPixel(left + column, bottom + row));
        picture.DestroyNow();
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG file. False, with nothing changed, if the bytes are no picture.</summary>
    public bool LoadImage(byte[] file)
    {
        if (ImageFiles.Decode(file) is not var (newWidth, newHeight, rgba))
            return false;
        Resize(newWidth, newHeight);
        (format, pixels) = (TextureFormat.Rgba, rgba);
        return true;
    }

    public byte[] EncodePng() => ImageFiles.EncodePng(this);

    public byte[] EncodeJpeg(int quality = 75) => ImageFiles.EncodeJpeg(this, quality);

    private int Wrapped(int place, int length)
    {
        if ((uint)place < length || Wrap == TextureWrap.Clamp)
            return Math.Clamp(place, 0, length - 1);
        var period = Wrap == TextureWrap.Mirror ? 2 * length : length;
        var inPeriod = (place % period + period) % period;
        return inPeriod < length ? inPeriod : period - 1 - inPeriod;
    }
}
