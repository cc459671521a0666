namespace RedeDudIrorevev;

/// <summary>
/// A group of pieces that collapses together: when enough of its own pieces have broken off, or enough of the
/// neighbouring groups have collapsed.
/// </summary>
public sealed class BigDebris : Component
{
    public List<BigDebris> nearDebris = [];

    [NotSaved]
    public List<Debris> SelfDebris = [];

    [NotSaved]
    public bool hadInit;

    [NotSaved]
    public bool hadBreak;

    public void Init()
    {
        hadInit = true;
        SelfDebris = [.. Owner.GetComponentsInChildren<Debris>(includeInactive: true)];
    }

    public void BigDebrisBreak()
    {
        hadBreak = true;
        foreach (var piece in SelfDebris)
            piece.Break(Vector3.Zero, Debris.ByGroup);
        SelfDebris.Clear();
    }

    protected override void OnFrame()
    {
        if (hadInit && !hadBreak && (OwnPiecesHaveGone() || NeighboursHaveGone()))
            BigDebrisBreak();
    }

    private bool OwnPiecesHaveGone()
    {
        var (count, broken) = (SelfDebris.Count, SelfDebris.Count(piece => piece.hadBreak));
        return count == 1 ? broken > 0 : broken >= count / 2;
    }

    private bool NeighboursHaveGone()
    {
        var (count, collapsed) = (nearDebris.Count, nearDebris.Count(group => group.hadBreak));
        return count == 1 ? collapsed > 0 : collapsed > count / 2;
    }
}
