using GenericObjectPool;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>What is registered for one caster's skill: its name, its colours and its background, and the banner showing it.</summary>
public sealed class SkillNameInfo
{
    private const int OutlineIndex = 0;
    private const int TopIndex = 1;
    private const int BottomIndex = 2;

    public uint casterID;
    public string name = "";
    public string? imageStr;
    public Sprite? background;
    public Color upColor = Color.White;
    public Color downColor = Color.White;
    public Color outlineColor = Color.Black;

    [NotSaved]
    public BattleSkillName? ui;
    public GameObjectInfo? objectInfo;

    /// <summary>Outline, top and bottom colour, in that order; a shorter list leaves the colours it lacks as they are.</summary>
    public void SetColor(IReadOnlyList<Color> colors)
    {
        outlineColor = colors.Count > OutlineIndex ? colors[OutlineIndex] : outlineColor;
        upColor = colors.Count > TopIndex ? colors[TopIndex] : upColor;
        downColor = colors.Count > BottomIndex ? colors[BottomIndex] : downColor;
    }
}

/// <summary>The skill resource of the banner it sits on, read back when the banner finishes.</summary>
public sealed class SkillOutsideRes : Component
{
    public string res = "";
}
