namespace RuDavivezadizud;

/// <summary>The level's guide. In the first level it stays up without holding play; elsewhere play waits for a tap.</summary>
public class Guids : Component
{
    private const string GrandmaGlow = "effect_hulu";

    [NotSaved]
    public bool isOver;

    [NotSaved]
    public bool isFirstMove = true;

    public void JiHuo()
    {
        Owner.SetActive(true);
        if ((Owner.GetComponentInParent<ChaseBoard.LevelEnter>()?.levelId ?? 1) == 1)
        {
            isOver = true;
            return;
        }
        ShowGrandmaGlow(false);
    }

    public void Click()
    {
        Owner.SetActive(false);
        isOver = true;
        ShowGrandmaGlow(true);
    }

    private void ShowGrandmaGlow(bool shown) =>
        this.InScope<GameManager>()?.grandma?.Transform.Find(GrandmaGlow)?.Owner.SetActive(shown);
}
