/*
 * Follows a level from its opening through completion to the report the host receives, and checks
 * what is kept in the stored record. The constructor replaces the game's network calls with a
 * dictionary, whose read answers can be held back to imitate a slow store. Tests mostly complete a
 * level through the manager rather than by drawing, then step time past Delay, after which the
 * verdict is due. Pausing, suspending or failing the game changes that path.
 */
using Krin.Engine.Audio;
using Krin.Testing.Games;
using RurodadavErida;
using LevelEnter = RurodadavErida.LevelEnter;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// The level's flow and the record of the guided levels, on a level made here: the manager, the panel with its
/// guide, the check mark and the sounds.
/// </summary>
public sealed class MissingPartFlowTests : HostedGameTest<RurodadavEridaEnter>
{
    /// <summary>
    /// Handed to the test level as the wait between a win and its report, so the steps below are
    /// measured against it.
    /// </summary>
    private const float Delay = 1;
    /// <summary>
    /// Gold and score differ from those of a fresh record (100 and 0), so a test can tell whether
    /// this record was kept or replaced by a blank one.
    /// </summary>
    private const string Stored = """{"gold":7,"score":3,"level1":1,"level2":0,"level3":0}""";

    private readonly Dictionary<string, string> store = [];
    private readonly List<Action> lateAnswers = [];
    private bool answersLate;

    public MissingPartFlowTests()
    {
        Entry.originData = null;
        Entry.SetupNetAPI(
            (key, text, answered) =>
            {
                // The write is kept before it is answered, and at once even when reads are late.
                store[key] = text;
                answered("0");
            },
            (key, answer) =>
            {
                // The store is read when the answer is given, not when it is asked for; a missing
                // key is answered with empty text.
                void Answer() => answer(store.GetValueOrDefault(key, ""));
                if (answersLate)
                    lateAnswers.Add(Answer);
                else
                    Answer();
            }
        );
    }

    private static GameMgr Manager => GameMgr.Instance!;

    private static SceneObject Guide => Manager.Hand!;

    [Fact]
    public void OpeningShowsTheNumberAndTheGuideOfAFirstLevel()
    {
        Open(2);
        Assert.Equal("2", Entry.gameObj!.GetComponentInChildren<GamePanel>()!.levelNumText!.Text);
        Assert.True(Guide.IsActive);
        Assert.True(Manager.IsPlaying());
    }

    [Fact]
    public void AWinShowsItsEffectsAtOnceAndIsReportedAfterTheDelay()
    {
        store["25"] = Stored;
        Open(2);
        Manager.Completed();
        Assert.Equal(GameState.Completed, Manager.GameState);
        Assert.False(Guide.IsActive);
        // Half of Delay: the check mark must already show while the report is still to come. The
        // next step brings the total to 1.5 seconds.
        StepSeconds(0.5f);
        Assert.InRange(UIMgr.Instance!.checkImg!.Color.A, 0.01f, 1);
        Assert.Null(Verdict);
        StepSeconds(Delay);
        Assert.Equal(new object[] { true, 51 }, FinishValues);
        Assert.Equal("""{"gold":7,"score":3,"level1":1,"level2":1,"level3":0}""", store["25"]);

        // The record now has level2 set to 1, so the guide that showed on the first opening stays
        // hidden.
        Open(2);
        Assert.False(Guide.IsActive);
    }

    /// <summary>A later opening reads the record afresh, so that what it completes is stored too.</summary>
    [Fact]
    public void EachOpeningStoresTheGuidedLevelsThatItCompletes()
    {
        Open(1);
        Manager.Completed();
        StepSeconds(Delay + 0.1f);
        Entry.Close();

        Open(2);
        Manager.Completed();
        StepSeconds(Delay + 0.1f);
        // The store began empty, so the first opening started a fresh record. Had the second
        // opening not read back what the first stored, level1 would be 0 here.
        Assert.Equal("""{"gold":100,"score":0,"level1":1,"level2":1,"level3":0}""", store["25"]);
    }

    /// <summary>The late answer is the record that is marked and kept, not a blank one in its place.</summary>
    [Fact]
    public void ARecordIsStoredOnlyOnceTheStoreHasAnswered()
    {
        store["25"] = Stored;
        answersLate = true;
        Open(3);
        Manager.Completed();
        StepSeconds(Delay + 0.1f);
        Assert.True(Verdict);
        // The win is reported without waiting for the store, but nothing is written until the old
        // record is known.
        Assert.Equal(Stored, store["25"]);

        // Only now does the game receive the record; it marks level3 and keeps gold, score and the
        // other levels as they were.
        lateAnswers.ForEach(answer => answer());
        Assert.Equal("""{"gold":7,"score":3,"level1":1,"level2":0,"level3":1}""", store["25"]);
    }

    [Fact]
    public void AnUnreadableRecordIsNeverWrittenOver()
    {
        store["25"] = "not a record";
        Open(1);
        Manager.Completed();
        StepSeconds(Delay + 0.1f);
        // The broken record does not hold up the win; only the writing is left out.
        Assert.True(Verdict);
        Assert.Equal("not a record", store["25"]);
    }

    [Fact]
    public void AWinThatFallsInAPauseIsReportedOnResuming()
    {
        Open(4);
        Manager.Completed();
        Entry.Pause();
        StepSeconds(Delay + 0.5f);
        Assert.Null(Verdict);
        Entry.Resume();
        // No time is stepped after Resume, so the report held back by the pause must come from the
        // call itself, and just once.
        Assert.True(Verdict);
        Assert.Single(Finishes);
    }

    [Fact]
    public void AWinWhileSuspendedIsNeverReported()
    {
        Open(4);
        // Suspended before the win, unlike the pause above, and stepped well past Delay.
        Entry.Suspend();
        Manager.Completed();
        StepSeconds(Delay + 0.5f);
        Assert.Null(Verdict);
    }

    [Fact]
    public void TheHostsFailStopsTheLevel()
    {
        Open(4);
        Entry.Fail();
        // The loss is reported at once, with no Delay, unlike a win.
        Assert.Equal(new object[] { false, 51 }, FinishValues);
        Assert.Equal(GameState.Failed, Manager.GameState);
    }

    protected override EngineObject? Asset(string path) => TestLevel.At(path, Delay);
}
