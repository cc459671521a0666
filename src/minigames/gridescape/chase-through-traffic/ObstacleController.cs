namespace ZaVuvediRidaviz;

/// <summary>
/// A traffic light on a point. It changes once a thief turn: green for four turns, then yellow, red and blinking red
/// for one each. At red the point is closed to police and grandmas, and holds those that stand on it.
/// </summary>
public class ObstacleController : ChaseBoard.BaseController, ITownPart
{
    private const float BlinkTime = 0.2f;
    private const int RedMark = 1;
    private const int GreenMark = 2;

    /// <summary>The colours by name; entering one shows it and sets how long it lasts.</summary>
    [NotSaved]
    private readonly StateSwitch<ELight_State, Action> lights = new() { OnEnter = show => show() };

    /// <summary>The current colour; green before the first change.</summary>
    public ELight_State state => lights.HasCurrent ? lights.CurrentKey : ELight_State.Green;

    /// <summary>The colour before the last change; green until there was one.</summary>
    public ELight_State lastState => lights.PreviousKey;

    [NotSaved]
    public List<ELight_State> stateList = [];

    [NotSaved]
    public int nowIndex;

    [NotSaved]
    public int continueRound;

    /// <summary>0 green, 1 red, 2 yellow.</summary>
    public List<Sprite> spriteList = [];

    private TownLevel? town;

    public void Join(TownLevel town) => this.town = town;

    [NotSaved]
    public Image? image;

    [NotSaved]
    public int num;

    [NotSaved]
    public int index;

    [NotSaved]
    public Sprite? blinkSprite;

    [NotSaved]
    public Tween? blinkTweener;

    [NotSaved]
    public bool nowEnpty;

    [NotSaved]
    public bool isAnyHide;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        stateList =
        [
            ELight_State.Green,
            ELight_State.Green,
            ELight_State.Yellow,
            ELight_State.Red,
            ELight_State.RedBlink,
        ];
        image = Owner.GetComponent<Image>();
        lights
            .Add(ELight_State.Green, () => Show(rounds: 2, open: true, picture: 0, isRed: false))
            .Add(ELight_State.Red, () => Show(rounds: 1, open: false, picture: 1, isRed: true))
            .Add(ELight_State.Yellow, ShowYellow)
            .Add(ELight_State.RedBlink, ShowRedBlink);
    }

    protected override void OnFirstFrame()
    {
        ChangeState();
        num = town?.Theme ?? 0;
        index = 0;
    }

    public override void move(ChaseBoard.MovePoint point) { }

    public void ChangeState()
    {
        StopBlink();
        index = 0;
        lights.ChangeTo(stateList[nowIndex]);
    }

    private void ShowYellow()
    {
        continueRound = 1;
        SetPicture(blinkSprite = Picture(2));
        StartBlink();
    }

    private void ShowRedBlink()
    {
        Show(rounds: 1, open: false, picture: 1, isRed: true);
        blinkSprite = Picture(1);
        StartBlink();
    }

    /// <summary>Once a thief turn.</summary>
    public void UpdateState()
    {
        if (continueRound-- != 1)
            return;
        nowIndex = (nowIndex + 1) % stateList.Count;
        ChangeState();
    }

    /// <summary>An empty light point is open exactly when the colour lets pieces in; the grandmas keep theirs.</summary>
    public void ResetNowEnptyState()
    {
        if (!isAnyHide)
            NowPoint?.isEnpty = nowEnpty;
        town?.Chess.ResetGrandma();
    }

    public void ChangeImage(bool isRed)
    {
        foreach (var police in town?.Police.polices ?? [])
        {
            if (police is not PlayerController piece || piece.NowPoint != NowPoint)
                continue;
            if (isRed)
            {
                piece.ChangeImage(2);
                piece.isRed = true;
            }
            else
            {
                piece.isRed = false;
                piece.ChangeImage(piece.isChoose ? 1 : 0);
            }
        }
    }

    public void StartBlink()
    {
        StopBlink();
        blinkTweener = Transform
            .ScaleTo(Transform.LocalScale, BlinkTime)
            .OnComplete(() =>
            {
                if (!IsAlive)
                    return;
                index = index == 1 ? 0 : 1;
                SetPicture(index == 0 ? blinkSprite : town?.Panel.UnlitLight(num));
                StartBlink();
            });
    }

    public void InitSprite() => SetPicture(Picture(0));

    private void Show(int rounds, bool open, int picture, bool isRed)
    {
        continueRound = rounds;
        nowEnpty = open;
        ResetNowEnptyState();
        SetPicture(Picture(picture));
        ShowMarks(isRed);
        ChangeImage(isRed);
    }

    private void ShowMarks(bool isRed)
    {
        if (NowPoint is not { } point || point.Transform.ChildCount <= GreenMark)
            return;
        point.Transform.GetChild(RedMark).Owner.SetActive(isRed);
        point.Transform.GetChild(GreenMark).Owner.SetActive(!isRed);
    }

    private void StopBlink()
    {
        blinkTweener?.Kill();
        blinkTweener = null;
    }

    private Sprite? Picture(int index) => index < spriteList.Count ? spriteList[index] : null;

    private void SetPicture(Sprite? sprite)
    {
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
    }
}
