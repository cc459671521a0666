using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace Krin.Battle;

public enum TextType
{
    number = 0,
    buff = 1,
}

public enum AnimationDuration
{
    /// <summary>The text ends with its clip.</summary>
    Animation = 0,

    /// <summary>The text holds its last pose until <see cref="AnimationInfo.duration"/>.</summary>
    FixedTime = 1,
}

public enum PlayerProperty
{
    Unknown = 0,
    HP = 1,
    Segment = 2,
}

/// <summary>How long a text lives.</summary>
[Saveable]
public sealed class AnimationInfo
{
    /// <summary>A duration that lets the text stay until something takes it away.</summary>
    public const float Forever = -1;

    public AnimationDuration durationType = AnimationDuration.Animation;
    public float duration = 1;
}

[Saveable]
public sealed class ScaleRange
{
    public float max = 1;
    public float scale = 1;
}

/// <summary>One rule that sizes a text from what it says.</summary>
[Saveable]
public sealed class ScaleInfo
{
    public PlayerProperty playerProperty = PlayerProperty.Unknown;
    public bool enable;
    public List<ScaleRange> scaleRanges = [];
}

/// <summary>How one kind of floating text looks and moves.</summary>
public sealed class BattleFloatTextStyle : Asset
{
    public string styleName = "";
    public Font? font;
    public AnimationClip? animation;
    public int fontSize;
    public FontStyle fontStyle;
    public Color color = Color.White;
    public Color color2 = Color.White;
    public TextType type;
    public List<ScaleInfo> scaleInfos = [];
    public Vector3 scale = Vector3.One;
    public string identifyingName = "";
    public AnimationInfo animationInfo = new();

    public Vector3 Scale
    {
        get => scale;
        set => scale = value;
    }
}

/// <summary>The styles by name; of two with the same name the later one wins.</summary>
public sealed class BattleFloatTextStyleCollection : Asset
{
    public List<BattleFloatTextStyle> styles = [];

    [NotSaved]
    public Dictionary<string, BattleFloatTextStyle> stylesmap = [];

    public BattleFloatTextStyle? GetStyleByName(string name)
    {
        if (stylesmap.Count == 0)
            foreach (var style in styles)
                stylesmap[style.styleName] = style;
        return stylesmap.GetValueOrDefault(name);
    }
}
