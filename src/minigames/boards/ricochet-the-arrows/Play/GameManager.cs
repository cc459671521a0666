namespace RudEroRevAr;

/// <summary>
/// The state of the level in play that all the game's components share: the characters, the shots left, the
/// holder and the hints; the firing sequence and the judging after each shot and each death.
/// </summary>
public sealed partial class GameManager
{
    public List<Player> Playerscr = [];
    public List<RenZhiScr> Renzhiscr = [];
    public RudEroRevArLevelEnter? leveinter;

    /// <summary>The level is in play; false once a result has been decided.</summary>
    public bool gametype;
    public int leveNum;
    public int jiannum;
    public JianUI? jianscr;

    /// <summary>Set when the player fires, cleared when a player's arrow arrives.</summary>
    public bool isFly;

    /// <summary>The player's archer has died: input is refused.</summary>
    public bool isplayno;
    public TiShiYindao? isshi;
    public PaoTaiTishi? jiguantishi;

    /// <summary>
    /// The state of the level in the open opening, for scripts and tests; the level's parts take theirs from their
    /// scope. With no level open, a blank one kept by the blank opening until the next.
    /// </summary>
    public static GameManager Getinstance =>
        RudEroRevArEnter.Instance.CurrentOpening is RudEroRevArOpening opening
            ? opening.Game ??= new GameManager()
            : new GameManager();

    /// <summary>A new state for an opening of the level, which the opening holds.</summary>
    public static GameManager Begin(int level, int shots) => new() { leveNum = level, jiannum = shots };

    public void StarGame()
    {
        gametype = true;
        (Playerscr, Renzhiscr) = ([], []);
        isFly = false;
    }

    public void StartRotate()
    {
        foreach (var player in Playerscr)
            player.StartRotate();
    }

    public void RotateControl(float num)
    {
        foreach (var player in Playerscr)
            player.RotatePlay(num);
    }

    /// <summary>One shot: every character strikes or shoots at once, and the archers turn back to where the press began.</summary>
    public void SheJi()
    {
        jiannum--;
        jianscr?.ShowJian();
        foreach (var player in Playerscr)
            player.Zhankai();
        foreach (var player in Playerscr)
            player.SheJi();
        foreach (var player in Playerscr)
            player.HideZhu();
        RotateControl(0);
        isFly = true;
    }

    public void SheJiOver()
    {
        foreach (var player in Playerscr)
        {
            player.ShowZhu();
            player.HideZhankai();
        }
    }

    public void OnHideTishi()
    {
        if (isshi == null)
            return;
        isshi.OnHide();
        isshi = null;
    }

    public void ChongLai() => leveinter?.CloseLeve();
}
