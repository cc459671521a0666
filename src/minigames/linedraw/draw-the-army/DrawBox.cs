using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>One cell of the grid, with the prop that it shows; strokes find it by its collider.</summary>
public sealed class DrawBox : Component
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

    /// <summary>The unit standing in the box, if it holds one.</summary>
    public Character? Unit => prop?.GetComponent<Character>();

    /// <summary>The template of a weapon also names the model of the grid's unit, which wields it.</summary>
    public static string TemplateName(PropName propName, PropName playerName) =>
        propName.IsWeapon()
            ? $"{propName}_{GlimmetToolKit.Instance.GetCharacterModelName(playerName)}"
            : propName.ToString();

    public void Init()
    {
        if (GlimmetToolKit.Instance.GetCurrentLevel<LevelEnter>()?.mapController is { } map && face is not null)
            face.Sprite = map.drawBoxSprite;
        canDraw = true;
        var playerName = GameManager.Instance?.playerName ?? PropName.Player_1;
        if (RuzoZoDuzaEnter.allPrefabs.GetPrefab(TemplateName(propName, playerName)) is { } template)
            prop = template.Instantiate(Model ?? Transform).GetComponent<PropBase>();
    }

    public void EnterDrawState() => GameSound.Play("Draw");

    public void ExitDrawState() => GameSound.Play("LostDraw");
}
