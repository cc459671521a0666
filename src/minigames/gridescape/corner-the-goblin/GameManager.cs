namespace RuDavivezadizud;

/// <summary>The board's turns, with the level's guide and the six hero looks, which no two pieces share.</summary>
public class GameManager : ChaseBoard.GameManager
{
    public const int HeroLookCount = 6;

    public static new GameManager? instance => ChaseBoard.GameManager.instance as GameManager;

    public Guids? guid;

    /// <summary>Which of the hero looks are taken.</summary>
    [NotSaved]
    public List<bool> huluwaList = [.. Enumerable.Repeat(false, HeroLookCount)];

    protected override void OnFirstFrame() => guid?.JiHuo();

    /// <summary>A look that no piece wears yet, drawn at random; once all are worn, any of them.</summary>
    public int TakeHeroLook()
    {
        var free = Enumerable.Range(0, HeroLookCount).Where(look => !huluwaList[look]).ToList();
        int look = free.Count > 0 ? free[Rng.Range(0, free.Count)] : Rng.Range(0, HeroLookCount);
        huluwaList[look] = true;
        return look;
    }

    public void ForgetHeroLooks() => huluwaList = [.. Enumerable.Repeat(false, HeroLookCount)];

    protected override void OnThiefCaught() => (theif as AIController)?.Fail();
}
