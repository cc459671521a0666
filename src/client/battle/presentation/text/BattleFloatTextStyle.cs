namespace Krin.Battle;

/// <summary>How one kind of floating text looks and moves.</summary>
public sealed class BattleFloatTextStyle : Asset
{
    public enum TextType
    {
        number = 0,
        buff = 1,
    }

    public string styleName = "";
    public int fontSize = 40;
    public Color color = Color.White;
    public Color outline = new(0, 0, 0, 1);
    public TextType type;
    public float lifetime = 0.9f;
    public float rise = 90;
    public float punch = 1.35f;
    public Vector2 LayerOffset;
    public string? identifyingName;

    [NotSaved]
    public Vector3 Scale = Vector3.One;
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
