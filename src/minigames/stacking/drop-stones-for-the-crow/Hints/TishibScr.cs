/*
 * Registers itself as the manager's tiscr, hides all pictures on the first frame, then either
 * schedules the level's own or closes. While its owner is active the level clock waits, so the tap
 * that closes it also lets the clock run.
 */
namespace CrowDrinkWater;

/// <summary>The hint pictures of levels 1 to 5, one a level, shown a moment after the start and closed by a tap.</summary>
public sealed class TishibScr : Component, IPointerClick
{
    private const float ShowDelay = 0.15f;

    public List<Transform> tiss = [];

    private int Level => this.Manager()?.leveNum ?? 0;

    public void OnsetShow()
    {
        // Level 1 takes tiss[0]; this check keeps the index in Onshow within the list.
        if (Level >= 1 && Level <= tiss.Count)
            CallLater(nameof(Onshow), ShowDelay);
        else
            Owner.SetActive(false);
    }

    public void Onshow()
    {
        Transform.SetAsLastSibling();
        tiss[Level - 1].Owner.SetActive(true);
    }

    public void OnPointerClick(PointerEvent pointer) => Owner.SetActive(false);

    protected override void OnCreate() => this.Manager()?.tiscr = this;

    protected override void OnFirstFrame()
    {
        foreach (var picture in tiss)
            picture.Owner.SetActive(false);
        OnsetShow();
    }

    protected override void OnDestroy()
    {
        if (this.Manager() is { } game && game.tiscr == this)
            game.tiscr = null;
    }
}
