using System.Collections.Immutable;

#pragma warning disable CS8981 // The game's scripts know the kinds by this name.
namespace Krin.MiniGames.Arena.Holes;

/// <summary>The eight weapon kinds: a pick-up's kind is its tag, "tag1" for the first.</summary>
public enum weaponlevel
{
    Bullet,
    Grapeshot,
    Darts,
    SpikyBall,
    Grenade,
    Bomb,
    Gun,
    Gasoline,
}

/// <summary>What each kind is worth, from what size it falls, and what is logged when none is left.</summary>
public static class WeaponKinds
{
    public const int Count = 8;

    /// <summary>Experience and progress when swallowed, and damage when thrown.</summary>
    public static readonly ImmutableArray<int> Values = [1, 3, 7, 10, 50, 100, 150, 200];

    /// <summary>The size level from which a kind may fall; the first always may.</summary>
    public static readonly ImmutableArray<int> FallsFrom = [0, 2, 4, 6, 8, 10, 12, 14];

    public static readonly ImmutableArray<string> NoneLeft =
    [
        "没有子弹",
        "没有霰弹",
        "没有飞镖",
        "没有钉球",
        "没有手雷",
        "没有炸弹",
        "没有手枪",
        "没有汽油",
    ];

    public static string TagOf(int kind) => $"tag{kind + 1}";

    /// <summary>The kind of a tag, or none for another tag.</summary>
    public static int? KindOf(string? tag) => tag is ['t', 'a', 'g', >= '1' and <= '8'] ? tag[3] - '1' : null;
}

/// <summary>
/// The release trigger around the opening: every second notice of something staying inside it lets a pick-up fall,
/// once the hole's size allows its kind; a weapon that the size does not yet allow shows the hint that it is too big.
/// </summary>
public abstract class HoleRelease<TGame> : Component, ITriggerStay
    where TGame : IHoleGame
{
    public int checkCount = 2;
    public int currCheckCount;

    protected override void OnCreate() => HoleRegistry<TGame>.Of(this).getDown = this;

    public void OnTriggerStay(Collider other)
    {
        currCheckCount++;
        if (currCheckCount < checkCount)
            return;
        currCheckCount = 0;
        if (other.Body is not { IsKinematic: true } body)
            return;
        if (BOnTag(other.Transform))
            body.IsKinematic = false;
        else if (WeaponKinds.KindOf(other.Owner.Tag) is not null)
            HoleRegistry<TGame>.Of(this).canvasmanager?.tooBig?.Show();
    }

    /// <summary>Whether a thing of that tag may fall at the hole's size.</summary>
    public bool BOnTag(Transform item)
    {
        if (WeaponKinds.KindOf(item.Owner.Tag) is not { } kind)
            return false;
        var size = HoleRegistry<TGame>.Of(this).playerMove?.fSizeLevel ?? 0;
        return kind == 0 || size >= WeaponKinds.FallsFrom[kind];
    }
}

/// <summary>
/// The counting trigger below the ground: what falls through it is counted by kind and feeds the hole's experience and
/// the power against the boss; what leaves it is put away. Every frame it spends experience on at most one level.
/// </summary>
public abstract class HoleCounter<TGame> : Component, ITriggerEnter, ITriggerExit
    where TGame : IHoleGame
{
    private const float ExperiencePerLevel = 10;

    public float fExp;
    public int nBullet;
    public int nGrapeshot;
    public int nDarts;
    public int nSpikyBall;
    public int nGrenade;
    public int nBomb;
    public int nGun;
    public int nGasoline;
    public float fprogress;
    public int weaponNum;

    private HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Of(this);

    protected override void OnCreate() => Registry.getScore = this;

    protected override void OnFirstFrame()
    {
        fExp = fprogress = 0;
        for (var kind = 0; kind < WeaponKinds.Count; kind++)
            CountOf(kind) = 0;
    }

    protected override void OnFrame()
    {
        if (Registry.playerMove is not { } player || fExp < player.fPlayerLevel * ExperiencePerLevel)
            return;
        if (player.fPlayerLevel == 0)
        {
            player.fPlayerLevel = 1;
            return;
        }
        fExp -= player.fPlayerLevel * ExperiencePerLevel;
        player.PlayerLevelUp();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (TGame.Options.BodyShowsSwallowed)
            weaponNum++;
        if (WeaponKinds.KindOf(other.Owner.Tag) is not { } kind)
            return;
        CountOf(kind)++;
        var value = WeaponKinds.Values[kind];
        fExp += value;
        fprogress += value;
        Registry.lightPlus?.PlusEffect(value);
        Registry.sounds?.PlaySoundByType(SoundType.colcommon);
    }

    public void OnTriggerExit(Collider other) => other.Owner.SetActive(false);

    /// <summary>The swallowed count of a kind: the ammunition of the boss stage.</summary>
    public ref int CountOf(int kind)
    {
        switch (kind)
        {
            case 0:
                return ref nBullet;
            case 1:
                return ref nGrapeshot;
            case 2:
                return ref nDarts;
            case 3:
                return ref nSpikyBall;
            case 4:
                return ref nGrenade;
            case 5:
                return ref nBomb;
            case 6:
                return ref nGun;
            default:
                return ref nGasoline;
        }
    }

    /// <summary>Labels every attack button of the level with its count, at the boss stage.</summary>
    public void GetBtn()
    {
        if (Registry.canvasmanager?.AttackBtn is not { } group)
            return;
        var buttons = group.Children;
        for (var i = 0; i < HoleRegistry<TGame>.Of(this).LevelRow.nWeaponCount && i < buttons.Length; i++)
            GetCount(buttons[i].Owner.Tag, i);
    }

    /// <summary>Labels one button; a kind with nothing swallowed is shown empty and no longer counts for the boss.</summary>
    public void GetCount(string strtag, int index)
    {
        if (WeaponKinds.KindOf(strtag) is not { } kind || Registry.canvasmanager?.AttackBtn is not { } group)
            return;
        var button = group.GetChild(index);
        var count = CountOf(kind);
        var label = HoleHud<TGame>.CountText(button);
        if (count > 0)
        {
            label?.Text = $"{count} ";
            Registry.noBullet = false;
            return;
        }
        label?.Text = " ";
        Log.Info(WeaponKinds.NoneLeft[kind]);
        if (Registry.monster is { } boss)
            boss.nweaponcount--;
        HoleHud<TGame>.Overlay(button)?.Owner.SetActive(true);
    }
}

/// <summary>Marks objects of the scene; it does nothing else.</summary>
public abstract class HoleGoldMark : Component;
