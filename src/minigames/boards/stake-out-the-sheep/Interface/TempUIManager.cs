namespace ZazeZizOzido;

/// <summary>The level's controls: the run button, the count of stakes left and the message at the end.</summary>
public sealed class TempUIManager : Component, ISheepMatchPart
{
    private Button? _btnReturn;
    private Button? _btnRestart;
    private Button? _btnGameRun;
    private Label? _txtStakeCount;
    private SceneObject? _message;
    private SheepMatch? match;

    /// <summary>The live one of the opening in play: the first made in it.</summary>
    public static TempUIManager? Instance =>
        ZazeZizOzidoEnter.Instance.CurrentOpening.Singletons.Current<TempUIManager>();

    public Button? RunButton => _btnGameRun;

    public void Join(SheepMatch match) => this.match = match;

    private MatchState State => match?.State ?? new();

    /// <summary>"X40" at the start of a level, "X39" after the first stake.</summary>
    public void UpdateStakeCount(int value) =>
        _txtStakeCount?.Text = "X" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void WinText() => ShowMessage();

    public void FailText() => ShowMessage();

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.First);
        if (this.Placed() is { } standing && standing != this)
        {
            Owner.Destroy();
            return;
        }
        SceneLookup.FindChild(Transform, NameModel.EventSystem)?.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        _btnReturn = Part<Button>(NameModel.BtnReturn);
        _btnRestart = Part<Button>(NameModel.BtnRestart);
        _btnGameRun = Part<Button>(NameModel.BtnGameRun);
        _txtStakeCount = Part<Label>(NameModel.TxtStakeCount);
        _message = SceneLookup.FindChild(Transform, NameModel.Message)?.Owner;
        foreach (var hidden in (Button?[])[_btnReturn, _btnRestart])
        {
            hidden?.Interactable = false;
            hidden?.Owner.SetActive(false);
        }
        _message?.SetActive(false);
        _btnGameRun?.Clicked.AddListener(Run);
        GameWinAnimeEvent.Register(WinText);
        GameFailAnimeEvent.Register(FailText);
        UpdateStakeCount(State.StakeCount);
    }

    protected override void OnDestroy()
    {
        GameWinAnimeEvent.UnRegister(WinText);
        GameFailAnimeEvent.UnRegister(FailText);
        this.ReleasePlace(SingletonOptions.First);
    }

    private void Run()
    {
        _btnGameRun?.Owner.SetActive(false);
        new GameRunCommand(match).Execute();
    }

    /// <summary>The message's look is the level's: its text is left empty.</summary>
    private void ShowMessage()
    {
        _message?.SetActive(true);
        _message?.GetComponentInChildren<Label>()?.Text = "";
    }

    private T? Part<T>(string name)
        where T : Component => SceneLookup.FindChild(Transform, name)?.Owner.GetComponent<T>();
}
