namespace Krin.Engine.UI;

/// <summary>Text on a canvas.</summary>
public class Label : Graphic, ISizeSource
{
    private TextLayout? measuring;
    private int atlasVersion;

    public virtual string Text
    {
        get => StoredText;
        set
        {
            if (StoredText == (value ?? ""))
                return;
            StoredText = value ?? "";
            MarkAllDirty();
        }
    }

    /// <summary>The string behind <see cref="Text"/>, past whatever a subclass does to it. Writing it rebuilds nothing.</summary>
    public string StoredText { get; set; } = "";

    /// <summary>None stands for the default family.</summary>
    public Font? Font
    {
        get;
        set => SetAndResize(ref field, value);
    }
    public int FontSize
    {
        get;
        set => SetAndResize(ref field, value);
    } = 24;
    public FontStyle Style
    {
        get;
        set => SetAndResize(ref field, value);
    }
    public Alignment Alignment
    {
        get;
        set => Set(ref field, value);
    }

    /// <inheritdoc cref="TextSettings.AlignByGeometry"/>
    public bool AlignByGeometry
    {
        get;
        set => Set(ref field, value);
    }
    public float LineSpacing
    {
        get;
        set => SetAndResize(ref field, value);
    } = 1;
    public bool RichText
    {
        get;
        set => SetAndResize(ref field, value);
    } = true;

    /// <inheritdoc cref="TextSettings.HorizontalOverflow"/>
    public bool HorizontalOverflow
    {
        get;
        set => SetAndResize(ref field, value);
    }

    /// <inheritdoc cref="TextSettings.VerticalOverflow"/>
    public bool VerticalOverflow
    {
        get;
        set => Set(ref field, value);
    }

    /// <inheritdoc cref="TextSettings.BestFit"/>
    public bool BestFit
    {
        get;
        set => Set(ref field, value);
    }
    public int MinFontSize
    {
        get;
        set => Set(ref field, value);
    } = 10;
    public int MaxFontSize
    {
        get;
        set => Set(ref field, value);
    } = 40;

    /// <summary>When on, the glyphs shade from <see cref="GradientTop"/> down to <see cref="GradientBottom"/> over the text's height, in place of their own colours.</summary>
    public bool Gradient
    {
        get;
        set => Set(ref field, value);
    }
    public Color32 GradientTop
    {
        get;
        set => Set(ref field, value);
    } = new(255, 255, 255);
    public Color32 GradientBottom
    {
        get;
        set => Set(ref field, value);
    } = new(255, 255, 255);

    /// <summary>The layout behind the current mesh.</summary>
    public TextLayout Layout { get; } = new();

    public override Texture MainTexture => GlyphAtlas.Instance.Texture;

    public virtual float PreferredWidth => (measuring ??= new()).PreferredWidth(ShownText, Settings);

    public virtual float PreferredHeight => (measuring ??= new()).PreferredHeight(ShownText, Settings);

    /// <summary>The settings for its rectangle as it is now.</summary>
    public TextSettings Settings =>
        new()
        {
            Font = Font,
            Size = FontSize,
            Style = Style,
            Color = Color,
            Alignment = Alignment,
            AlignByGeometry = AlignByGeometry,
            LineSpacing = LineSpacing,
            RichText = RichText,
            Area = LayoutRect.Rect,
            HorizontalOverflow = HorizontalOverflow,
            VerticalOverflow = VerticalOverflow,
            BestFit = BestFit,
            MinSize = MinFontSize,
            MaxSize = MaxFontSize,
        };

    /// <summary>What is laid out, for a subclass that shows something other than <see cref="Text"/>.</summary>
    protected virtual string ShownText => Text ?? "";

    private protected override bool IsMeshStale => atlasVersion != GlyphAtlas.Instance.Version;

    public SizeHint GetSizeHint(Axis axis) =>
        new(Preferred: axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    protected override void BuildMesh(UIMesh mesh)
    {
        atlasVersion = GlyphAtlas.Instance.Version;
        Layout.Generate(ShownText, Settings);
        mesh.AddQuads(Layout.Vertices);
        if (Gradient)
            ShadeVertically(mesh);
    }

    private void ShadeVertically(UIMesh mesh)
    {
        var bounds = mesh.Bounds;
        foreach (ref var vertex in mesh.Vertices)
        {
            float up = bounds.Height > 0 ? (vertex.Position.Y - bounds.Y) / bounds.Height : 1;
            Color shade = Color.Lerp(GradientBottom, GradientTop, up);
            vertex.Color = shade with { A = shade.A * vertex.Color.A / 255f };
        }
    }
}
