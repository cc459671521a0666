namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// Sits on what the walls protect: anything touching it while the threats run loses the level, and the countdown
/// running out with no loss wins it. The verdict animator carries "Lose" and "Win".
/// </summary>
public class WallVerdict<TGame> : Component, IContactEnter
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    /// <summary>A lone protected object's child that the first press hides, and the one that a loss shows.</summary>
    private const int HintChild = 2;
    private const int LossChild = 3;

    /// <summary>The verdict animator of the live level, for scripts and tests.</summary>
    public static Animator? playerAnim => WallLevelRoot<TGame>.LivePlay?.playerAnim;

    [NotSaved]
    public Transform? transPlayer;

    [NotSaved]
    public int nnum;

    /// <summary>What the level root does with the verdict; set when the level is built.</summary>
    [NotSaved]
    public Action<bool>? Decide;

    /// <summary>The level's kind; the couple's variant follows it.</summary>
    [NotSaved]
    public int newlevel = -1;

    protected override void OnFirstFrame()
    {
        nnum = newlevel;
        switch (nnum)
        {
            case < 0:
                Play.playerAnim = Owner.GetComponentInChildren<Animator>();
                transPlayer = Transform;
                Clear(Play.playerAnim);
                break;
            case 2 or 3:
                ChooseVariant(2);
                var pair = transPlayer!;
                Play.playerAnim = pair.GetChild(0).Owner.GetComponentInChildren<Animator>();
                Clear(Play.playerAnim);
                Clear(pair.GetChild(1).Owner.GetComponentInChildren<Animator>());
                break;
            case 0 or 1:
                ChooseVariant(nnum);
                Play.playerAnim = transPlayer!.Owner.GetComponentInChildren<Animator>();
                Clear(Play.playerAnim);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (Play.CountOver && Play.playerAnim is { } anim && !anim.GetBool("Lose") && !anim.GetBool("Win"))
        {
            anim.SetBool("Win", true);
            Decide?.Invoke(true);
        }
        if (Input.PointerPressed && !Play.CantDraw && HintOf() is { } hint)
            hint.Owner.SetActive(false);
    }

    public void OnContactEnter(Contact contact)
    {
        if (Play.canMove && Play.playerAnim?.GetBool("Lose") != true)
            Play.LostToWall = contact.OtherObject.Name == WallDrawing<TGame>.StrokeName;
        Touched(Play.playerAnim);
    }

    /// <summary>A contact while the threats run writes "Lose" on the animator it reached and loses the level.</summary>
    public void Touched(Animator? anim)
    {
        if (!Play.canMove)
            return;
        anim?.SetBool("Lose", true);
        Decide?.Invoke(false);
        if (nnum < 0 && Transform.ChildCount > LossChild)
            Transform.GetChild(LossChild).Owner.SetActive(true);
    }

    /// <summary>Puts the protected object on the last waypoint.</summary>
    public void Playerlct()
    {
        if (Play.wayPoint is [.., var last])
            Transform.Position = last.Position;
    }

    /// <summary>The hint that the first press hides: on the variant of kind 0, or on a lone protected object.</summary>
    private Transform? HintOf() =>
        nnum <= 0 && transPlayer is { ChildCount: > HintChild } variant ? variant.GetChild(HintChild) : null;

    private void ChooseVariant(int chosen)
    {
        for (int i = 0; i < Transform.ChildCount && i < 3; i++)
            Transform.GetChild(i).Owner.SetActive(i == chosen);
        transPlayer = Transform.GetChild(chosen);
    }

    private static void Clear(Animator? anim)
    {
        anim?.SetBool("Lose", false);
        anim?.SetBool("Win", false);
    }
}
