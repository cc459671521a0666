using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>
/// A room of the board. A movable one shows its sign while it is in the hand; a fixed one shows a struck-through move sign and a
/// chain. The room also tracks whether the walker is in it.
/// </summary>
public sealed class Wall : Component, IRectTriggerEnter, IRectTriggerStay, IToiletPart
{
    public bool isBigWall;
    public bool canMove = true;
    public Sprite? selectSp;
    public Sprite? lockSp;
    public Image? sign;
    public SceneObject? suolian;

    public LayoutRect Rect => (LayoutRect)Transform;

    /// <summary>Lower-left corner at the anchored position, the room's size as its size.</summary>
    public Rect HitRect => new(Rect.AnchoredPosition.X, Rect.AnchoredPosition.Y, Rect.SizeDelta.X, Rect.SizeDelta.Y);

    protected override void OnCreate()
    {
        sign = Transform.Find("sign")?.Owner.GetComponent<Image>();
        suolian = Transform.Find("suolian")?.Owner;
    }

    protected override void OnFirstFrame()
    {
        GetComponent<Image>()?.Color = Color.White;
        sign?.Transform.SetAsLastSibling();
        sign?.Sprite = canMove ? selectSp : lockSp;
        showSign(!canMove);
        if (suolian is not null)
        {
            suolian.SetActive(!canMove);
            if (!canMove && sign is not null)
            {
                suolian.Transform.SiblingIndex = sign.Transform.SiblingIndex - 1;
                suolian.GetComponent<Animator>()?.Play(isBigWall ? "suolian_big" : "suolian_small");
            }
        }
    }

    private ToiletGame? game;

    public void Join(ToiletGame game) => this.game = game;

    public void showSign(bool show) => sign?.Owner.SetActive(show);

    public void OnRectTriggerEnter(RectTrigger probe) => Track(probe);

    public void OnRectTriggerStay(RectTrigger probe) => Track(probe);

    private void Track(RectTrigger probe)
    {
        if (!Player.IsWalker(probe) || game?.Manager is not { csLevel.Player: { } walker } manager)
            return;
        if (
            manager.gameStatus
            is GameStatus.Pause
                or GameStatus.Prepare
                or GameStatus.Drag
                or GameStatus.Guild1
                or GameStatus.Guild2
                or GameStatus.Guild3
        )
            return;
        if (walker.inWall == this)
            return;
        bool enters = manager.levelStatus switch
        {
            LevelStatus.Stairs => GetComponentsInChildren<DownStairs>().FirstOrDefault() == walker.specialObj,
            LevelStatus.Ladder => GetComponentsInChildren<Ladder>().FirstOrDefault() == walker.specialObj,
            _ => true,
        };
        if (enters)
            walker.inWall = this;
    }
}
