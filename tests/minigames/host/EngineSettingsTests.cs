/*
 * Checks that the engine gets the host's settings back after a game has changed them. SettingEnter
 * changes them in three ways: PlaysUnder, Context.UseSettings in OnOpen, and a direct write to
 * Time.Scale. A new EngineSettings reads what the engine has now, so the tests take one before the
 * game opens and compare a fresh one with it after the close. The entry is one shared instance,
 * driven directly or through a GameSeat, and its public switches choose where it fails.
 */
namespace Krin.MiniGames.Host.Tests;

/// <summary>
/// A game plays under settings of its own, laid over the host's as it opens and as its level starts, and the engine is
/// as the host had it once the game has closed, whichever way it closed.
/// </summary>
public sealed class EngineSettingsTests : EngineTest
{
    private const float GameStep = 0.02f;
    private const int GameFrameRate = 30;
    private const float LevelShadows = 12f;
    private static readonly Vector3 GameGravity = new(0, -20, 0);

    /// <summary>Declares its settings, adds more when its level stands, and fails where a test asks it to.</summary>
    public sealed class SettingEnter : MiniGameEntry<SettingEnter>
    {
        public bool reusesObjects;
        public bool throwsOnOpen;
        public bool throwsOnClose;

        /// <summary>Set straight on the engine in this opening only, as a level might on its first play.</summary>
        public bool slowsTime;

        protected override EntryStyle Style => new() { ReusesObjects = reusesObjects };

        protected override EngineSettings PlaysUnder(EngineSettings host) =>
            host with
            {
                FixedStep = GameStep,
                FrameRate = GameFrameRate,
                Physics2D = host.Physics2D with { Gravity = GameGravity },
                Lighting = host.Lighting with { Fog = true },
            };

        protected override void OnOpen()
        {
            // Thrown ahead of UseSettings and BeginPlay, so a failed opening gets no further than
            // the settings of PlaysUnder.
            if (throwsOnOpen)
                throw new InvalidOperationException("the level is broken");
            // The function is given the settings in force and replaces one value in each of two
            // groups, so what PlaysUnder set stays beneath them.
            Context.UseSettings(now =>
                now with
                {
                    Quality = now.Quality with { ShadowDistance = LevelShadows },
                    Physics3D = now.Physics3D with { SolverIterations = 3 },
                }
            );
            if (slowsTime)
                Time.Scale = 0.25f;
            BeginPlay();
        }

        protected override void OnClose()
        {
            if (throwsOnClose)
                throw new InvalidOperationException("the close is broken");
        }

        public void Win() => Finish();
    }

    private static readonly GameCard Card = GameCard.For<SettingEnter>("setting", "Tests", "Setting", "Wait.", 2);

    private static SettingEnter Entry => SettingEnter.Instance;

    private readonly EngineSettings host;

    /// <summary>
    /// The entry outlives a test, so the switches that another test set are cleared before the
    /// host's settings are read.
    /// </summary>
    public EngineSettingsTests()
    {
        (Entry.reusesObjects, Entry.throwsOnOpen, Entry.throwsOnClose, Entry.slowsTime) = (false, false, false, false);
        host = new EngineSettings();
    }

    private void Open(int level = 1) => Entry.Open(level, (_, done) => done(null), (_, _) => { });

    /// <summary>
    /// Reads the engine itself rather than the entry. The first four values come from PlaysUnder
    /// and the last two from UseSettings, so one comparison proves that both layers hold together.
    /// </summary>
    private static void AssertGameSettings()
    {
        var now = new EngineSettings();
        Assert.Equal(
            (GameStep, GameFrameRate, GameGravity, true, LevelShadows, 3),
            (
                now.FixedStep,
                now.FrameRate,
                now.Physics2D.Gravity,
                now.Lighting.Fog,
                now.Quality.ShadowDistance,
                now.Physics3D.SolverIterations
            )
        );
    }

    /// <summary>
    /// These names choose the branch in the test below. "the next opening" has no case in its
    /// switch, because there another card is opened in place of leaving.
    /// </summary>
    public static TheoryData<string> Endings => ["win", "loss", "leaving", "a failing close", "the next opening"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheGameSettingsHoldWhileItIsOpenAndGoWhenItCloses(string ending)
    {
        var seat = new SceneObject("Launcher").AddComponent<GameSeat>();
        seat.Open(Card, 1);
        AssertGameSettings();
        Assert.Equal(host, Entry.HostSettings);

        switch (ending)
        {
            case "win":
                Entry.Win();
                break;
            case "loss":
                Entry.Lose();
                break;
            case "leaving":
                Entry.Context.Leave();
                break;
            case "a failing close":
                // This only arms the failure; the exception comes when the seat closes the game
                // below.
                Entry.throwsOnClose = true;
                break;
        }
        if (ending == "the next opening")
            seat.Open(SilentGame.Card, 1);
        else
            seat.Leave();
        // The steps let the close run to its end, and TakeExceptions then collects what a failing
        // close threw.
        Step(2);
        TakeExceptions();

        // The game opened next sets only its time scale.
        var expected = ending == "the next opening" ? host with { TimeScale = 0.5f } : host;
        Assert.Equal(expected, new EngineSettings());
    }

    [Fact]
    public void AGameThatFailsToOpenLeavesTheHostSettings()
    {
        Entry.throwsOnOpen = true;
        Open();
        // The exception does not reach the caller of Open: the entry ends in FINISH and the engine
        // has noted exactly one exception.
        Assert.Equal(GAME_STATE.FINISH, Entry.State());
        Assert.Single(TakeExceptions());

        Entry.Close();
        Assert.Equal(host, new EngineSettings());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpeningWithoutACloseBeginsFromTheHostSettingsNotTheLastOpenings(bool reusesObjects)
    {
        (Entry.reusesObjects, Entry.slowsTime) = (reusesObjects, true);
        // This opening leaves 0.25 on the clock and is deliberately not closed.
        Open();
        Assert.Equal(0.25f, Time.Scale);

        Entry.slowsTime = false;
        Open(2);
        AssertGameSettings();
        // Had the second opening taken the engine as it stood for the host's, the scale here and
        // in HostSettings would be 0.25.
        Assert.Equal(host.TimeScale, Time.Scale);
        Assert.Equal(host, Entry.HostSettings);

        Entry.Close();
        Assert.Equal(host, new EngineSettings());
    }

    [Fact]
    public void TheLauncherPutsItsSettingsBackAfterAGameThatAnsweredTheCloseWithoutTidying()
    {
        var seat = new SceneObject("Launcher").AddComponent<GameSeat>();
        seat.Open(SilentGame.Card, 1);
        Assert.Equal(0.5f, Time.Scale);

        // Sends the answer straight to the seat without the entry's own Close, so the 0.5 on the
        // clock is left for the seat to undo.
        SilentGame.Instance.Messager!("Close", null);
        Step(2);

        Assert.False(seat.IsOpen);
        Assert.Equal(host, new EngineSettings());
    }
}
