using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>One cell of the grid, with the prop that it shows; strokes find it by its collider.</summary>
public sealed class DrawBox : Component, IArmyPart
{
    [NotSaved]
    public bool canDraw;

    public PropName propName;

    /// <summary>The row, from 0 at the top.</summary>
    public int line;

    /// <summary>The column, from 0 at the left.</summary>
    public int column;

    [NotSaved]
    public PropBase? prop;

    /// <summary>Where the prop stands.</summary>
    public Transform? Model;

    /// <summary>The segment of the path that starts here, if any.</summary>
    [NotSaved]
    public LineRenderer? LineRenderer;

    /// <summary>The box's face, which takes the map's look.</summary>
    public SpriteRenderer? face;

    private ArmyLevel? army;

    private ArmyLevel Army => army ?? throw new InvalidOperationException("The box has not been handed its level.");

    /// <summary>The unit standing in the box, if it holds one.</summary>
    public Character? Unit => prop?.GetComponent<Character>();

    /// <summary>The template of a weapon also names the model of the grid's unit, which wields it.</summary>
    public static string TemplateName(PropName propName, string playerModel) =>
        propName.IsWeapon() ? $"{propName}_{playerModel}" : propName.ToString();

    public void Join(ArmyLevel level) => army = level;

    public void Init()
    {
        var level = Army;
        if (level.Level.mapController is { } map && face is not null)
            face.Sprite = map.drawBoxSprite;
        canDraw = true;
        string name = TemplateName(propName, level.ModelNameOf(level.Manager.playerName));
        prop = level.Make(name, Model ?? Transform)?.GetComponent<PropBase>();
    }

    public void EnterDrawState() => Army.Play("Draw");

    public void ExitDrawState() => Army.Play("LostDraw");
}
