/*
 * Gathers monsters through trigger events while duration is above 0, then beats those still
 * enabled in the frame where it runs out. OnFrame counts the time down, calls CrushAll once,
 * switches its own object off and rewinds the hero's crush effect. Setting duration again is what
 * arms the next charge.
 */
namespace ZiDerOdeDare;

/// <summary>The charge power: for a moment every monster inside the zone is gathered, then all are beaten at once.</summary>
public sealed class Crush : Component, ITriggerEnter, ITriggerExit, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public float duration;
    public float countdown;

    [NotSaved]
    public List<Monster> list = [];

    public void OnTriggerEnter(Collider other)
    {
        // Bosses are left out, and the Contains check keeps a monster with several colliders from
        // paying out twice.
        if (duration > 0 && other.Owner.GetComponent<Monster>() is { IsBoss: false } monster && !list.Contains(monster))
            list.Add(monster);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.GetComponent<Monster>() is { } monster)
            list.Remove(monster);
    }

    public void ClearList() => list.Clear();

    protected override void OnFrame()
    {
        if (duration <= 0)
            return;
        duration -= Time.Delta;
        if (duration > 0)
            return;
        Hero.Vibrate();
        CrushAll();
        Owner.SetActive(false);
        app.hero?.ResetCrushEffect();
    }

    /// <summary>The gain adds to the level without counting as a step of the equipment.</summary>
    public void CrushAll()
    {
        if (app.hero is not { } hero)
            return;
        int sum = 0;
        // A monster disabled since it was gathered gives nothing. The list is being enumerated
        // here, so MonsterDie must not lead to a change in it.
        foreach (var monster in list.Where(monster => monster.enable))
        {
            // The fraction is dropped per monster, not from the sum: two values of 2.7 would add
            // 4.
            int gain = (int)monster.mIncreasedValue;
            hero.mLevel += gain;
            sum += gain;
            app.enemies?.Owner.GetComponent<MonsterManager>()
                ?.MonsterDie(monster, monster.Transform.Position.X - Transform.Position.X);
        }
        list.Clear();
        hero.ShowAddLevel(sum);
        hero.ComparePowerAll();
        if (sum != 0)
            hero.SlowMotion(0.5f, 0.25f);
    }
}
