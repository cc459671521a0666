namespace Krin.Engine.UI;

/// <summary>Everything besides the string that decides how text is laid out.</summary>
public record struct TextSettings()
{
    /// <summary>None stands for the default family.</summary>
    public Font? Font { get; set; }
    public float Size { get; set; } = 24;
    public FontStyle Style { get; set; }
    public Color32 Color { get; set; } = new(255, 255, 255, 255);
    public Alignment Alignment { get; set; }

    /// <summary>Aligns each line by its ink instead of its advances.</summary>
    public bool AlignByGeometry { get; set; }
    public float LineSpacing { get; set; } = 1;
    public bool RichText { get; set; } = true;

    /// <summary>The box to fill, in the space of the resulting vertices.</summary>
    public Rect Area { get; set; }

    /// <summary>Lines run past the box instead of wrapping.</summary>
    public bool HorizontalOverflow { get; set; }

    /// <summary>Lines below the box are kept instead of dropped.</summary>
    public bool VerticalOverflow { get; set; }

    /// <summary>Uses the largest whole size within the two limits at which the text fits the box.</summary>
    public bool BestFit { get; set; }
    public int MinSize { get; set; } = 10;
    public int MaxSize { get; set; } = 40;
}
