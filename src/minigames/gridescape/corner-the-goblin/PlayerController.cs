namespace RuDavivezadizud;

/// <summary>A hero piece: it wears one of six looks, never one that another piece has taken.</summary>
public class PlayerController : ChaseBoard.PlayerController
{
    private const string HeroLooks = "huluwa";

    [NotSaved]
    public PieceLooks Looks = null!;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        Looks = new PieceLooks(Owner);
        Looks.Dress();
        Looks.ChangeBiaoQing(NowPoint);
        ChoseHuLuWa();
    }

    // The guide holds the pieces until it is tapped away.
    protected override bool MayTouch() => this.InScope<GameManager>()?.guid is not { isOver: false };

    /// <summary>Puts on a look that no other piece wears; the piece's own picture gives way to it.</summary>
    public void ChoseHuLuWa()
    {
        if (Transform.Find(HeroLooks) is not { } looks || this.InScope<GameManager>() is not { } game)
            return;
        Owner.GetComponent<Image>()?.Color = Color.White.WithAlpha(0);
        looks.GetChild(game.TakeHeroLook()).Owner.SetActive(true);
    }
}
