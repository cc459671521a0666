namespace Krin.Script;

/// <summary>Searches depth-first for a line-up in which some hero meets each condition. Add the conditions first.</summary>
[Patchable]
public class HeroLineupResolve
{
    private const int OfFaction = 1;
    private const int OfClass = 2;
    private const int OfAtLeastStars = 3;

    public List<Hero> heroList = [];
    public List<Condition> condList = [];
    public uint FinalConditionMask;

    /// <summary>The conditions that were still open at the last step of the search.</summary>
    public uint finalCon;

    public void AddCondition(int type, int num) =>
        condList.Add(new Condition { qualifyType = type, qualifyNumber = num });

    public void AddHero(int id, int faction, int classes, int star) =>
        heroList.Add(
            new Hero
            {
                id = id,
                cflag = MaskOf(condition =>
                    condition.qualifyType switch
                    {
                        OfFaction => faction == condition.qualifyNumber,
                        OfClass => classes == condition.qualifyNumber,
                        OfAtLeastStars => star >= condition.qualifyNumber,
                        _ => false,
                    }
                ),
            }
        );

    /// <summary>The covering heroes, last chosen first, then others in order up to the size; null when none will do.</summary>
    public List<int>? Resolve(int size)
    {
        List<bool> heroState = [.. new bool[heroList.Count]];
        List<int> result = [];
        finalCon = FinalConditionMask = MaskOf(_ => true);
        if (!Recursive(heroState, heroList.Count, FinalConditionMask, size, result))
            return null;

        var others = heroList.Where((_, index) => !heroState[index]);
        result.AddRange(others.Take(size - result.Count).Select(hero => hero.id));
        return result;
    }

    public bool Recursive(
        List<bool> heroState,
        int heroRemainNumber,
        uint condMask,
        int heroNeedSelect,
        List<int> result
    )
    {
        if (condMask == 0)
            return true;
        if (heroRemainNumber == 0 || heroNeedSelect == 0)
            return false;

        for (var index = 0; index < heroList.Count; index++)
        {
            var hero = heroList[index];
            if (heroState[index] || (hero.cflag & condMask) == 0)
                continue;

            finalCon = condMask & ~hero.cflag;
            heroState[index] = true;
            if (Recursive(heroState, heroRemainNumber - 1, finalCon, heroNeedSelect - 1, result))
            {
                result.Add(hero.id);
                return true;
            }
            heroState[index] = false;
        }
        return false;
    }

    public List<int> GetFinalConditionResult() =>
        [.. Enumerable.Range(0, condList.Count).Where(index => (finalCon & BitOf(index)) != 0)];

    /// <summary>The shift wraps, so a 33rd condition shares its bit with the first.</summary>
    private static uint BitOf(int condition) => 1u << condition;

    private uint MaskOf(Func<Condition, bool> isIncluded) =>
        condList
            .Index()
            .Where(entry => isIncluded(entry.Item))
            .Aggregate(0u, (mask, entry) => mask | BitOf(entry.Index));

    /// <summary>Type 1 asks for a faction, 2 for a class and 3 for a least star level.</summary>
    public struct Condition
    {
        public int qualifyType;
        public int qualifyNumber;
    }

    /// <summary>A candidate, with a bit for each condition that it meets.</summary>
    public struct Hero
    {
        public int id;
        public uint cflag;
    }
}
