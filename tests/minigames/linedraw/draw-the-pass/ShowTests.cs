/*
 * Checks four parts of the show on scene objects built by hand, with no level started: a tagged
 * pool, timed confetti bursts, the flash of a refused line and the order of the celebrating team.
 * The Pool helper fills a pool that the pool test queries directly and the confetti test draws its
 * bursts from. The timed effects are driven by stepping the engine, after which the tests read
 * what is active, lit or called back.
 */
using Krin.Engine.Motion;
using Krin.Testing;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The pools, the confetti, the refused-line flash and the celebration's spots, on objects made by hand.</summary>
public sealed class ShowTests : EngineTest
{
    [Fact]
    public void A_pool_hands_out_its_free_copies_in_turn_and_nothing_when_all_are_in_use()
    {
        var pool = Pool(("Face", 3));
        var taken = Enumerable
            .Range(0, 3)
            .Select(_ => pool.SpawnFromPool("Face", Vector3.Zero, Quaternion.Identity))
            .ToList();
        Assert.Equal(3, taken.Distinct().Count());
        Assert.Null(pool.SpawnFromPool("Face", Vector3.Zero, Quaternion.Identity));

        // Switching a copy off is enough to free it: the next request returns that very object,
        // with no call to DespawnToPool.
        taken[1]!.SetActive(false);
        Assert.Same(taken[1], pool.SpawnFromPool("Face", Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.SpawnFromPool("Nothing", Vector3.Zero, Quaternion.Identity));
        pool.DespawnToPool("Nothing");
        Assert.Contains(Logged, entry => entry.Message == "Pool with tagNothing doesn't exist!");
    }

    [Fact]
    public void Three_bursts_of_confetti_over_two_seconds_come_at_0_1_and_2_seconds_and_the_last_calls_back()
    {
        var confetti = new SceneObject("Confetti").AddComponent<Coinfetti>();
        confetti.pools = Pool((Coinfetti.PoolTag, 3));
        confetti.points = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Point{i}").Transform)];
        float? calledAt = null;
        float start = Time.Elapsed;
        confetti.ShowConfetti(2, () => calledAt = Time.Elapsed - start);
        var lit = new List<int>();
        for (int frame = 0; frame < 150; frame++)
        {
            Step();
            lit.Add(confetti.GetConfetti.Count(burst => burst.Owner.IsActive));
        }
        Assert.Equal(1, lit[0]);
        // The index turns 1.1 seconds into a frame, just past the burst at 1 second and well
        // before the one at 2, so two bursts are active there.
        Assert.Equal(2, lit[(int)(1.1f / FrameTime)]);
        Assert.InRange(calledAt!.Value, 1.95f, 2.1f);
    }

    [Fact]
    public void A_refused_line_flashes_the_area_twice_and_then_calls_back()
    {
        var marker = new SceneObject("Marker");
        var area = marker.AddComponent<MeshRenderer>();
        var scan = marker.AddComponent<ScanAnim>();
        scan._meshRenderer = area;
        new SceneObject("Line").Transform.SetParent(marker.Transform);
        bool called = false;
        scan.LightWrong(() => called = true);
        // The two waits bracket the callback: at 0.3 seconds the area is still lit and nothing has
        // been called, and by 0.45 it is dark and the call has come.
        StepSeconds(0.3f);
        Assert.True(area.Enabled);
        Assert.False(called);
        StepSeconds(0.15f);
        Assert.True(called);
        Assert.False(area.Enabled);
    }

    [Fact]
    public void The_last_kicker_dances_on_the_first_spot_and_his_team_mates_on_the_next_ones_in_order()
    {
        var spots = Enumerable.Range(0, 4).Select(i => new SceneObject($"Spot{i}").Transform).ToList();
        var dance = new SceneObject("Dance").AddComponent<DancePoints>();
        dance.Owner.AddComponent<PointArray>().points = spots;
        var team = new SceneObject("Team").AddComponent<Team>();
        team.peoples =
        [
            .. Enumerable.Range(0, 4).Select(i => new SceneObject($"Footballer{i}").AddComponent<Player>()),
        ];
        // With index 2 as the last kicker, the team order 0, 1, 2, 3 becomes 2, 0, 1, 3: he moves
        // to the front and the rest keep their order.
        dance.lastShootPlayer = team.peoples[2];
        dance.SetDanceTeam(team, null);
        Assert.Equal([team.peoples[2], team.peoples[0], team.peoples[1], team.peoples[3]], dance.Dancers);
        Assert.All(team.peoples, player => Assert.Equal(2, player.RpgMovement.Agility));
    }

    private static PoolMananger Pool(params (string Tag, int Size)[] pools)
    {
        var made = new SceneObject("Pool");
        // The object stays inactive until its pools are listed, so nothing that runs on activation
        // can meet an unfilled list.
        made.SetActive(false);
        var pool = made.AddComponent<PoolMananger>();
        pool.pools =
        [
            .. pools.Select(each => new PoolMananger.Pool
            {
                tag = each.Tag,
                prefab = Prefab(each.Tag),
                size = each.Size,
            }),
        ];
        made.SetActive(true);
        pool.InstantiatePool();
        return pool;
    }

    private static Template Prefab(string tag) =>
        tag == Coinfetti.PoolTag ? new Template(tag).With(new ParticleEmitter()) : new Template(tag);
}
