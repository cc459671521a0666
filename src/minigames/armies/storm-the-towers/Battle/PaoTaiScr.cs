/*
 * Builds each side's list on the first frame from one tower in the scene plus copies of it, one
 * tower for each entry of the level row's array. Fallen towers stay in their lists, so Nearest and
 * GeiOver judge by hpnum. Units ask for targets through CjControle, and a tower calls GeiOver once
 * its last pulse is over.
 */
using System.Collections.Immutable;

namespace CardLanes;

/// <summary>Sets up both sides' towers from the level table and answers the units' queries for the nearest standing one.</summary>
public sealed class PaoTaiScr : Component
{
    private static readonly ImmutableArray<ImmutableArray<float>> Spreads =
    [
        [0],
        [-18, 18],
        [-25, 0, 25],
    ];

    public PaoOneScr? aipao;
    public PaoOneScr? playpao;
    public List<PaoOneScr> aipaozu = [];
    public List<PaoOneScr> playpaozu = [];

    protected override void OnFirstFrame()
    {
        OnsetAiPao();
        OnsetPlayPao();
    }

    public void OnsetAiPao() => Build(aipao, aipaozu, (this.Battle()?.Row.pao1arr ?? []));

    public void OnsetPlayPao() => Build(playpao, playpaozu, (this.Battle()?.Row.pao2arr ?? []));

    public PaoOneScr? GetAiPao(Vector3 poss) => Nearest(aipaozu, poss);

    public PaoOneScr? GetPlayPao(Vector3 poss) => Nearest(playpaozu, poss);

    /// <summary>The end test after a tower has fallen: the player's loss is tested first, so that a double fall loses.</summary>
    public void GeiOver()
    {
        // A tower still in its last pulse has hpnum 0 and already counts as fallen here.
        if (!playpaozu.Any(tower => tower.hpnum > 0))
            this.Battle()?.OverGame(0);
        if (!aipaozu.Any(tower => tower.hpnum > 0))
            this.Battle()?.OverGame(1);
    }

    private void Build(PaoOneScr? first, List<PaoOneScr> towers, int[] hitPoints)
    {
        if (first is null || hitPoints.Length == 0)
            return;
        towers.Add(first);
        // The copies are made before first has its own Onset, or they would also carry the extra
        // digits that Onset adds.
        foreach (int hp in hitPoints.Skip(1))
        {
            var copy = first.Owner.Instantiate(Transform).GetComponent<PaoOneScr>()!;
            copy.Onset(hp);
            towers.Add(copy);
        }
        first.Onset(hitPoints[0]);
        if (towers.Count > Spreads.Length)
            return;
        // Three towers get x -25, 0 and 25, with first at -25; height and depth are taken from
        // first.
        foreach (var (tower, x) in towers.Zip(Spreads[towers.Count - 1]))
            tower.Transform.LocalPosition = first.Transform.LocalPosition with { X = x };
    }

    private static PaoOneScr? Nearest(List<PaoOneScr> towers, Vector3 poss)
    {
        PaoOneScr? found = null;
        // Starting from the search range rules out towers at 1000 or farther, and the strict
        // comparison keeps the earlier of two equally near ones.
        float best = CjControle.SearchRange;
        foreach (var tower in towers)
        {
            float distance = Vector3.Distance(tower.Transform.Position, poss);
            if (distance < best && tower.hpnum > 0)
                (found, best) = (tower, distance);
        }
        return found;
    }
}
