using Krin.Content.GatherTheSwords;
using Krin.Testing.Games;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// The boss levels as a person plays them: a third to half a second behind what the screen shows, with the ring that a
/// person who gathers well brings to the arena. The first level's plain plan, the finger held straight ahead, does not
/// carry them.
/// </summary>
public sealed class SwordsBossPlayTests : PlayTest
{
    private const string Game = "gather-the-swords";

    /// <summary>What a person brought to the boss of 32 this morning, gathering all the way.</summary>
    private const int PersonsRing = 70;

    [Theory]
    [InlineData(32, 1)]
    [InlineData(32, 2)]
    [InlineData(32, 3)]
    [InlineData(64, 1)]
    [InlineData(64, 2)]
    [InlineData(64, 3)]
    public void A_person_who_gathers_well_beats_the_boss(int level, int seed)
    {
        StartPlaying(Game, level);
        new SwordsPlayer(Pointer, () => IsDecided, new Reaction(seed, PersonsRing)).Win();
        Assert.True(
            AwaitVerdict().Won,
            $"level {level}, seed {seed}: {LevelMgr.Instance.curLevelInfo?.LossReason} The boss has "
                + $"{EnemyMgr.Instance.bossItem?.curHP} of {BossItemView.MAX_HP} left."
        );
    }

    /// <summary>
    /// A person who gathers the parts' bands, comes through their crowds with no more than a full ring, gathers the
    /// arena's band and meets the boss while it stands still, as its line says, cuts it down: walked straight up the
    /// middle, a little off it, straight on from where a crowd's band to one side leaves him at the gate, or, where the
    /// arena's band lies to one side, along the band.
    /// </summary>
    [Theory]
    [InlineData(32, 0f)]
    [InlineData(32, 0.6f)]
    [InlineData(32, -0.6f)]
    [InlineData(32, PartPlan.AsideInner + 0.5f)]
    [InlineData(32, -PartPlan.AsideInner - 0.5f)]
    [InlineData(64, null)]
    public void A_full_ring_brought_into_the_arena_cuts_the_boss_down(int level, float? across)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        Pointer.Down(Touch);
        bool inArena = false;
        for (int frame = 0; frame < 90 * 60 && !IsDecided; frame++)
        {
            if (!inArena && BattleMgr.Instance.Part == LevelMgr.Instance.curLevelInfo!.PartCount)
            {
                inArena = true;
                foreach (var sword in WeaponMgr.Instance.followPlayerItemList.Skip(LevelPlan.FullRing).ToList())
                    Send.SendMsg(SendType.WeaponRemoveFromPlayer, sword.ItemGO);
            }
            if (PlayerMgr.Instance.itemView is { ItemGO.IsAlive: true } hero)
                Pointer.Move(Touch + Reach * Way(hero.Trans.Position, inArena ? across : null));
            Pointer.Wait(1);
        }
        Assert.True(
            AwaitVerdict().Won,
            $"{LevelMgr.Instance.curLevelInfo?.LossReason} The boss has {EnemyMgr.Instance.bossItem?.curHP} left."
        );
    }

    /// <summary>
    /// A person who walks up the band into the boss as its line says meets it head-on with what he gathered on the way,
    /// and cuts it down: when he comes through the gate a few seconds after it sinks, as one who went back for a sword
    /// does, and finds the boss already walking at him, and on a busy machine that gives the arena eight frames a
    /// second, where the ring turned a frame's share at a time and jumped past the boss.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 60)]
    [InlineData(30, 4, 60)]
    [InlineData(30, 0, 8)]
    [InlineData(90, 0, 8)]
    public void A_person_who_walks_the_band_into_the_boss_cuts_it_down(int ring, int lateSeconds, int framesASecond)
    {
        const int Level = 32;
        int sideways = framesASecond / 3;
        int lateFrames = lateSeconds * framesASecond;
        FrameLengths = FrameTimes.Every(1f / framesASecond);
        StartPlaying(Game, Level);
        Pointer.Wait(10);
        Pointer.Down(Touch);
        bool inArena = false;
        for (int frame = 0; frame < 90 * 60 && !IsDecided; frame++)
        {
            if (!inArena && BattleMgr.Instance.Part == LevelMgr.Instance.curLevelInfo!.PartCount)
            {
                inArena = true;
                foreach (var sword in WeaponMgr.Instance.followPlayerItemList.Skip(ring).ToList())
                    Send.SendMsg(SendType.WeaponRemoveFromPlayer, sword.ItemGO);
                for (int late = 0; late < lateFrames; late += sideways)
                {
                    Pointer.Move(Touch + new Vector2(late / sideways % 2 == 0 ? Reach : -Reach, 0));
                    Pointer.Wait(sideways);
                }
            }
            if (PlayerMgr.Instance.itemView is { ItemGO.IsAlive: true } hero)
                Pointer.Move(Touch + Reach * Way(hero.Trans.Position, inArena ? 0 : null));
            Pointer.Wait(1);
        }
        Assert.True(
            AwaitVerdict().Won,
            $"{LevelMgr.Instance.curLevelInfo?.LossReason} The boss has {EnemyMgr.Instance.bossItem?.curHP} left."
        );
    }

    /// <summary>
    /// A newcomer comes through the crowds with a thin ring, walks on into the arena as its wall sinks, and takes a
    /// second or two to see the band, which lies to one side on the last levels. He then takes the lying swords that
    /// he sees ahead, nearest first, and walks his ring at the boss once none are left ahead. The band still lies
    /// before him when he looks, and the boss is still far enough off that he gathers enough of it.
    /// </summary>
    [Theory]
    [InlineData(32, 2f)]
    [InlineData(64, 1f)]
    [InlineData(64, 2f)]
    public void A_newcomer_who_sees_the_band_late_still_gathers_enough_for_the_boss(int level, float lookSeconds)
    {
        const int CorridorRing = 35;
        StartPlaying(Game, level);
        Pointer.Wait(10);
        Pointer.Down(Touch);
        int? entered = null;
        for (int frame = 0; frame < 90 * 60 && !IsDecided; frame += NewcomerLook)
        {
            if (entered is null && BattleMgr.Instance.Part == LevelMgr.Instance.curLevelInfo!.PartCount)
            {
                entered = frame;
                foreach (var sword in WeaponMgr.Instance.followPlayerItemList.Skip(CorridorRing).ToList())
                    Send.SendMsg(SendType.WeaponRemoveFromPlayer, sword.ItemGO);
            }
            if (PlayerMgr.Instance.itemView is { ItemGO.IsAlive: true } hero)
                Pointer.Move(
                    Touch
                        + Reach
                            * (
                                entered is null ? Way(hero.Trans.Position, null)
                                : frame - entered < lookSeconds * 60 ? new Vector2(0, -1)
                                : NewcomersWay(hero.Trans.Position)
                            )
                );
            Pointer.Wait(NewcomerLook);
        }
        Assert.True(
            AwaitVerdict().Won,
            $"{LevelMgr.Instance.curLevelInfo?.LossReason} The boss has {EnemyMgr.Instance.bossItem?.curHP} left."
        );
    }

    private const int NewcomerLook = 6;

    /// <summary>On the screen, toward the nearest lying sword in view ahead of the hero, else at the boss.</summary>
    private static Vector2 NewcomersWay(Vector3 at)
    {
        var target = WeaponMgr
            .Instance.itemViewList.Where(sword =>
                sword is { State: WeaponState.WaitPick, ItemGO.IsActiveInTree: true }
                && sword.Trans.Position.Z > at.Z + 0.5f
                && InView(sword.Trans.Position)
            )
            .Select(sword => (Vector3?)sword.Trans.Position)
            .MinBy(sword => Vector3.DistanceSquared(sword!.Value, at));
        if (target is null && EnemyMgr.Instance.bossItem is { isDead: false, ItemGO: { IsActiveInTree: true } boss })
            target = boss.Transform.Position;
        var way = (target ?? at + Vector3.UnitZ) - at;
        var flat = new Vector2(way.X, -way.Z);
        return flat == Vector2.Zero ? new Vector2(0, -1) : Vector2.Normalize(flat);
    }

    private static bool InView(Vector3 point)
    {
        var screen = LevelMgr.Instance.mainCamera!.WorldToScreenPoint(point);
        return screen is { Z: > 0, X: > 0 and < 720, Y: > 0 and < 1280 };
    }

    private static readonly Vector2 Touch = new(360, 760);
    private const float Reach = 110;

    /// <summary>On the screen, a slant toward the swords lying ahead, or toward a line up the board, and straight on there.</summary>
    private static Vector2 Way(Vector3 at, float? line)
    {
        var ahead = WeaponMgr
            .Instance.itemViewList.Where(sword =>
                sword is { State: WeaponState.WaitPick, ItemGO.IsActiveInTree: true }
                && sword.Trans.Position.Z > at.Z
                && sword.Trans.Position.Z < at.Z + 12
            )
            .ToList();
        float across = (line ?? (ahead.Count > 0 ? ahead.Average(sword => sword.Trans.Position.X) : 0)) - at.X;
        var way = MathF.Abs(across) < 0.3f ? new Vector2(0, 1) : Vector2.Normalize(new Vector2(MathF.Sign(across), 1));
        return new Vector2(way.X, -way.Y);
    }

    /// <summary>
    /// A person's first plan on a boss level: slant onto the first band, back to the middle once it is gathered, and
    /// straight on to the boss. It carries the middle level; on the last the arena's swords lie to one side, so it asks
    /// for one more steer.
    /// </summary>
    [Theory]
    [InlineData(32, true)]
    [InlineData(64, false)]
    public void Gathering_only_the_first_band_wins_the_middle_level_but_not_the_last(int level, bool wins)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        Pointer.Down(Touch);
        Pointer.Move(Touch + new Vector2(80, -80));
        Pointer.Wait(33);
        Pointer.Move(Touch + new Vector2(0, -Reach));
        Pointer.Wait(264);
        Pointer.Move(Touch + new Vector2(-80, -80));
        Pointer.Wait(42);
        Pointer.Move(Touch + new Vector2(0, -Reach));
        Assert.Equal(wins, AwaitVerdict().Won);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(32, false)]
    [InlineData(64, false)]
    public void Holding_straight_ahead_wins_only_the_first_level(int level, bool wins)
    {
        StartPlaying(Game, level);
        Pointer.Wait(10);
        Pointer.Down(new Vector2(360, 760));
        Pointer.Move(new Vector2(360, 650));
        Assert.Equal(wins, AwaitVerdict().Won);
    }
}
