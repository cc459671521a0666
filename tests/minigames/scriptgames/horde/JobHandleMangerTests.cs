/*
 * Tests how the job manager schedules, delivers, hands over and forgets the jobs of its proxies.
 * GatedProxy has a job that blocks until Open() is called and counts schedulings and deliveries,
 * so a test decides when a job can finish and sees what the manager did with it. The tests of the
 * shared manager call OpenedGame.Open() first, because an installed manager lasts only as long as
 * the current opening.
 */
using Krin.Testing.Games;
using xqhorde;

namespace Krin.MiniGames.ScriptGames.Tests.Horde;

/// <summary>In a run that need not repeat, where a poll takes only what has finished.</summary>
public sealed class JobHandleMangerTests() : EngineTest(options => options with { IsRepeatable = false })
{
    [Fact]
    public void A_proxy_has_one_job_at_a_time_delivered_by_the_first_poll_that_finds_it_done()
    {
        var manager = new JobHandleManger();
        using var proxy = new GatedProxy();
        manager.ExecuteJob(proxy);
        // The first job is still gated, so this call must not schedule another one.
        manager.ExecuteJob(proxy);
        Assert.Equal(1, proxy.Scheduled);

        manager.OnLateUpdate();
        Assert.Equal(0, proxy.Delivered);
        proxy.Open();
        // The job ends some time after the gate opens, so a single poll could come too early.
        WaitUntil(() =>
        {
            manager.OnLateUpdate();
            return proxy.Delivered == 1;
        });
        manager.ExecuteJob(proxy);
        Assert.Equal(2, proxy.Scheduled);
    }

    [Fact]
    public void Completing_delivers_at_once_and_removing_forgets_without_delivery()
    {
        var manager = new JobHandleManger();
        using var proxy = new GatedProxy();
        proxy.Open();
        manager.ExecuteJob(proxy);
        manager.CompleteJob(proxy);
        manager.OnLateUpdate();
        // A count of 1 after a completion and a poll rules out a second delivery of the same job.
        Assert.Equal(1, proxy.Delivered);

        manager.ExecuteJob(proxy);
        manager.RemoveJob(proxy);
        manager.OnLateUpdate();
        manager.CompleteJob(proxy);
        Assert.Equal((2, 1), (proxy.Scheduled, proxy.Delivered));
    }

    [Fact]
    public void A_new_shared_manager_takes_over_the_jobs_of_the_one_it_replaces()
    {
        OpenedGame.Open();
        var first = JobHandleManger.InstallNew();
        using var proxy = new GatedProxy();
        proxy.Open();
        first.ExecuteJob(proxy);
        var second = JobHandleManger.InstallNew();
        Assert.Same(second, JobHandleManger.Instance);
        WaitUntil(() =>
        {
            second.OnLateUpdate();
            return proxy.Delivered == 1;
        });
        Assert.Equal(0, first.OutstandingCount);
    }

    [Fact]
    public void The_shared_manager_goes_with_the_opening_that_installed_it()
    {
        OpenedGame.Open();
        var installed = JobHandleManger.InstallNew();
        Assert.Same(installed, JobHandleManger.Instance);
        OpenedGame.Open();
        Assert.Null(JobHandleManger.Instance);
    }

    /// <summary>A job that runs until the test opens its gate.</summary>
    private sealed class GatedProxy : JobHandleManger.IJobProxy, IDisposable
    {
        private readonly ManualResetEventSlim gate = new();

        public int Scheduled { get; private set; }
        public int Delivered { get; private set; }

        /// <summary>
        /// The event stays set, so jobs scheduled after this call run through without waiting.
        /// </summary>
        public void Open() => gate.Set();

        public JobHandle CreateJobHandle()
        {
            Scheduled++;
            return Jobs.Schedule(new Waiting(gate));
        }

        public void OnJobCompleted() => Delivered++;

        // The event itself is left to the collector: a job scheduled last may reach its wait after the test.
        public void Dispose() => gate.Set();

        private readonly struct Waiting(ManualResetEventSlim gate) : IJob
        {
            public void Execute() => gate.Wait();
        }
    }
}
