/*
 * Presents the traveller for judgement and passes the player's choice to the level. OnEnable turns
 * him side on and gives each entry of his Props a label with the same index in Images. OnFrame
 * then keeps each label above its item, as seen through the level's third camera, and colours it.
 * OnDisable hides the labels but keeps them for the next traveller.
 */
namespace AirportSecurity;

/// <summary>The judgement: every item found, named and coloured by its safety over the table, then arrest or let through.</summary>
public sealed class UIPanJue : CheckpointPanel
{
    private const float TurnSeconds = 0.1f;
    private const float LabelHeight = 0.3f;
    private static readonly Vector3 SideOn = new(0, -90, 0);

    public SceneObject? NameImage;
    public Label? tDaiBu;
    public Label? tFangxing;

    [NotSaved]
    public List<SceneObject> Images = [];

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        tDaiBu?.Text = AirportSecurityEnter.Text(AirportSecurityEnter.daibu);
        tFangxing?.Text = AirportSecurityEnter.Text(AirportSecurityEnter.fangxing);
    }

    protected override void OnEnable()
    {
        if (Level?.NowCharacter is not { } traveller || NameImage is null)
            return;
        traveller.Transform.RotateTo(SideOn, TurnSeconds);
        traveller.SetFlag(CharacterMoves.PanJue, true);
        foreach (var (index, prop) in traveller.Props.Index())
        {
            // Labels are reused, and one is made only when the list runs out: after a traveller
            // with three items, one with four adds a single label, and one with two leaves the
            // third hidden.
            if (index >= Images.Count)
                Images.Add(NameImage.Instantiate(Transform));
            Images[index].SetActive(true);
            NameOf(Images[index])?.Text = prop.PropName;
        }
    }

    protected override void OnDisable()
    {
        foreach (var label in Images)
            label.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Level is not { NowCharacter: { } traveller } level)
            return;
        var judge = level.Cameras.Count > 2 ? level.Cameras[2].GetComponent<Camera>() : null;
        // Items beyond the labels made in OnEnable are passed over, which keeps the index inside
        // Images.
        foreach (var (index, prop) in traveller.Props.Index().Take(Images.Count))
        {
            var label = Images[index];
            NameOf(label)?.Text = prop.PropName;
            // When the point cannot be placed, the label stays where it was.
            if (
                label.Transform is LayoutRect rect
                && Transform is LayoutRect space
                && TryPlace(judge, prop.Transform.Position + new Vector3(0, LabelHeight, 0), space, out var local)
            )
                rect.AnchoredPosition = Within(space, rect, local);
            label.GetComponent<Image>()?.Color = prop.PropType == PropType.UnSafe ? level.UnSafeColor : level.SafeColor;
        }
    }

    /// <summary>The place nearest to the item's at which the whole label shows, so that no name is cut off at an edge.</summary>
    private static Vector2 Within(LayoutRect space, LayoutRect label, Vector2 at)
    {
        // Half the spare space on each axis: a label 200 wide in a space 800 wide may move 300
        // either way from the centre, so 350 becomes 300. A label larger than the space gets 0 and
        // is centred; a negative value would put the lower clamp bound above the upper one.
        var room = Vector2.Max((space.Rect.Size - label.Rect.Size) / 2, Vector2.Zero);
        var centre = space.Rect.Center;
        return Vector2.Clamp(at, centre - room, centre + room);
    }

    private static Label? NameOf(SceneObject label) => label.GetComponentInChildren<Label>();

    public void DaiBu() => Level?.Arrest();

    public void FangXing() => Level?.PassAtJudgement();

    public void WaitToStartSaoMiao(float time) => Level?.After(time, () => Level?.StartSaoMiao());
}
