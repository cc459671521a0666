/*
 * Checks GameSeat, the launcher's component that opens games by their cards, and GameStore, which
 * keeps progress in files. The seat opens a game, and the test then plays the game's side, through
 * the Messager, Setter and Getter of SilentGame or the methods of PausingGame. What follows is
 * read from the seat, its callbacks, the clock, the log or the disk. Several store tests first put
 * damaged or blocking files into the persistent folder, so the order of preparing, opening and
 * finishing matters there.
 */
using System.Text;
using Krin.Engine.Motion;

namespace Krin.MiniGames.Host.Tests;

public sealed class GameSeatTests : EngineTest
{
    private readonly GameSeat seat;

    public GameSeatTests() => seat = new SceneObject("Launcher").AddComponent<GameSeat>();

    [Fact]
    public void AGameThatNeverAnswersCloseIsClearedUpAfterAWhile()
    {
        int left = 0;
        // Counted rather than flagged, so that a second report of the same leaving would show.
        seat.OnLeft = () => left++;
        seat.Open(SilentGame.Card, 2);
        // SilentGame sets this scale and makes this object at its opening; both must be gone at
        // the end although the game tidies nothing.
        Assert.Equal(0.5f, Time.Scale);
        Assert.NotNull(Scenes.Find("Level 2"));

        seat.Leave();
        Step();
        // After one step the seat is still waiting for the game's answer. It clears up by itself
        // once CloseAnswerSeconds have passed, and the extra tenth carries the steps beyond that
        // limit.
        Assert.Equal(0, left);
        StepSeconds(GameSeat.CloseAnswerSeconds + 0.1f);

        Assert.Equal(1, left);
        Assert.False(seat.IsOpen);
        Assert.Null(Scenes.Find("Level 2"));
        Assert.Equal(1f, Time.Scale);
        // Clearing up after the game must spare the launcher's own object.
        Assert.NotNull(Scenes.Find("Launcher"));
    }

    [Fact]
    public void TheGameGetsItsVolumesAtOnceAndEveryFormOfItsVerdictCounts()
    {
        var verdicts = new List<(bool, int)>();
        seat.OnVerdict = (won, value) => verdicts.Add((won, value));
        seat.EffectVolume = 0.8f;
        seat.Open(SilentGame.Card, 1);

        // The win flag and the value are found with or without something ahead of them: [0, true,
        // 100] gives (true, 100) and [false, false, 0] gives (false, 0). A message with no flag
        // gives no verdict and logs one error.
        SilentGame.Instance.Messager!("Finish", [0, true, 100]);
        SilentGame.Instance.Messager!("Finish", [false, false, 0]);
        SilentGame.Instance.Messager!("Finish", ["no flag"]);

        Assert.Equal([(true, 100), (false, 0)], verdicts);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("win flag"));
        // Without frames of play handed in, the seat counts none of its own.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("of play"));

        // The frame of the verdict is that of the frames of play that the seat was handed.
        seat.Frames = new TwelfthFrame();
        SilentGame.Instance.Messager!("Finish", [0, true, 100]);
        Assert.Single(Logged, entry => entry.Message.EndsWith("was decided in frame 12 of play."));

        // An entry hears the volumes through its opening, and its class-wide names read the same values.
        seat.Open(PausingGame.Card, 1);
        Assert.Equal(0.8f, PausingGame.Instance.Context.EffectVolume);
        seat.EffectVolume = 0.3f;
        Assert.Equal(0.3f, PausingGame.Instance.Context.EffectVolume);
        Assert.Equal(0.3f, PausingGame.effectVolume);
    }

    /// <summary>
    /// Starts a silent looping sound and joins it to one of the two groups. The source that the mix
    /// hands back is the one to measure. It loops so that it is still playing when a volume changes
    /// later.
    /// </summary>
    private static SoundSource PlayingIn(GameMix mix, bool music)
    {
        var source = new SceneObject("Sound").AddComponent(
            new SoundSource { Clip = SoundClip.Create("tone", new float[44100]), Loop = true }
        );
        source.Play();
        return (music ? mix.JoinMusic(source) : mix.JoinEffects(source))!;
    }

    /// <summary>
    /// The loudness that results: the source's volume times the gain of its output, or its own
    /// volume alone where it has no output. The checks therefore hold whether a volume acts on the
    /// sound or on its group.
    /// </summary>
    private static float Heard(SoundSource source) => source.Volume * (source.Output?.Gain ?? 1f);

    [Fact]
    public void TheLaunchersVolumesReachEachOpeningsGroupsAndSoundsAndAGamesOwnSettingGoesWithItsOpening()
    {
        (seat.MusicVolume, seat.EffectVolume) = (0.4f, 0.8f);
        seat.Open(PausingGame.Card, 1);
        var entry = PausingGame.Instance;
        var first = entry.Context.Sound;
        // Both sounds join before the volume changes, so the lines below show that a playing sound
        // follows the change without being started again.
        var (music, effect) = (PlayingIn(first, music: true), PlayingIn(first, music: false));
        Assert.Equal((0.4f, 0.8f), (first.Music.Volume, first.Effects.Volume));

        seat.EffectVolume = 0.5f;
        Assert.True(effect.IsPlaying);
        Assert.Equal((0.4f, 0.5f), (Heard(music), Heard(effect)));
        Assert.Equal((0.4f, 0.5f), (PausingGame.bgmVolume, PausingGame.effectVolume));

        // The game's own volume setting is heard, and read through the class-wide names, while its opening lasts.
        entry.Context.MusicVolume = 0.9f;
        Assert.Equal((0.9f, 0.9f), (Heard(music), PausingGame.bgmVolume));

        // Its own restart opens afresh from the launcher's volumes.
        entry.Reopen();
        var second = entry.Context.Sound;
        Assert.NotSame(first, second);
        Assert.Equal((0.4f, 0.5f), (second.Music.Volume, second.Effects.Volume));

        // Between openings the class-wide names read what the launcher set last, and the next opening starts there.
        entry.Context.EffectVolume = 0.1f;
        seat.Leave();
        Step();
        Assert.False(seat.IsOpen);
        Assert.Equal((0.4f, 0.5f), (PausingGame.bgmVolume, PausingGame.effectVolume));
        // Set while no game is open; the next opening must start from it, while the effects keep
        // the 0.5 set earlier.
        seat.MusicVolume = 0.2f;
        Assert.Equal(0.2f, PausingGame.bgmVolume);
        seat.Open(PausingGame.Card, 2);
        var third = PlayingIn(entry.Context.Sound, music: true);
        Assert.Equal((0.2f, 0.5f), (Heard(third), entry.Context.EffectVolume));
    }

    [Fact]
    public void EachGameKeepsItsOwnStoreInThePersistentFolder()
    {
        var fence = new GameStore("fence-the-wolves");
        var other = new GameStore("other-game");
        var answers = new List<string?>();

        // Both games use the key "25", so only their separate folders keep the values apart.
        fence.Set("25", "{\"level\":4}", answers.Add);
        other.Set("25", "{\"coins\":9}", answers.Add);
        fence.Get("25", answers.Add);
        other.Get("25", answers.Add);
        fence.Get("273", answers.Add);

        // Set answers "0" when it has saved, and Get answers an empty text for a key that was not
        // set. The answers are in the list without any step, in the order of the calls.
        Assert.Equal(["0", "0", "{\"level\":4}", "{\"coins\":9}", ""], answers);
        Assert.True(File.Exists(Path.Combine(Application.PersistentFolder, "games/fence-the-wolves/store.json")));
        // A name that is a path is refused, so a store's name cannot lead out of the games folder.
        Assert.Throws<ArgumentException>(() => new GameStore("../elsewhere"));
    }

    [Fact]
    public void AStoreStartsFromTheCopyBesideARecordingButNeverOverwritesProgress()
    {
        string recording = Path.Combine(Application.PersistentFolder, "game-7-win.input");
        var store = new GameStore("recorded-game");
        // With no copy beside the recording there is nothing to start from, so the answer is
        // false.
        Assert.False(store.StartFromRecording(recording));

        // The store maps keys to texts, and the text here is itself JSON, hence the double
        // escaping.
        File.WriteAllText(GameStore.RecordedStorePath(recording), "{\"common\":\"{\\\"money\\\":900}\"}");
        Assert.True(store.StartFromRecording(recording));
        string? money = null;
        store.Get("common", text => money = text);
        Assert.Equal("{\"money\":900}", money);

        store.Set("common", "{\"money\":5}", _ => { });
        // The copy is still there, but the store now holds progress, so the call answers false and
        // the 5 stays.
        Assert.False(store.StartFromRecording(recording));
        store.Get("common", text => money = text);
        Assert.Equal("{\"money\":5}", money);
    }

    [Fact]
    public void AWonLevelIsKeptInTheGamesStoreAndALossIsNot()
    {
        seat.Open(SilentGame.Card, 3);
        SilentGame.Instance.Messager!("Finish", [true, 100]);
        // Level 2 is lost between two wins of level 3, so the list must leave out the loss and
        // name level 3 once.
        seat.Open(SilentGame.Card, 2);
        SilentGame.Instance.Messager!("Finish", [false, 0]);
        seat.Open(SilentGame.Card, 3);
        SilentGame.Instance.Messager!("Finish", [true, 100]);

        var store = new GameStore(SilentGame.Card.Folder);
        Assert.Equal([3], store.WonLevels());
        Assert.True(store.HasWon(3));
        Assert.False(store.HasWon(2));

        // What a hand or another program wrote there counts as no level.
        store.Set(GameStore.WonKey, "2,x,-4,,7", _ => { });
        // Of "2,x,-4,,7" only 2 and 7 count: x is no number, -4 is no level and the gap between
        // the commas is empty.
        Assert.Equal([2, 7], store.WonLevels().Order());

        // Kept in rising order, whatever order the wins came in.
        store.MarkWon(12);
        store.MarkWon(5);
        string? kept = null;
        store.Get(GameStore.WonKey, text => kept = text);
        Assert.Equal("2,5,7,12", kept);
    }

    /// <summary>
    /// The cases are an empty file, JSON cut short, zero bytes, an array in place of an object, a
    /// number in place of a text, and a text that is not valid UTF-8, since the byte C3 must be
    /// followed by a continuation byte and 28 is none.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"launcher.won\":\"1,")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("[1,2]")]
    [InlineData("{\"launcher.won\":7}")]
    [InlineData("{\"launcher.won\":\"\u00c3\u0028\"}")]
    public void AWinIsKeptOverADamagedStoreWhichIsSetAside(string damaged)
    {
        string file = Path.Combine(Application.PersistentFolder, "games", SilentGame.Card.Folder, "store.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        byte[] bytes = Encoding.Latin1.GetBytes(damaged); // byte for byte, so that the last case is no UTF-8
        File.WriteAllBytes(file, bytes);

        seat.Open(SilentGame.Card, 3);
        SilentGame.Instance.Messager!("Finish", [true, 100]);
        // The second win meets the healthy file that the first one wrote, so the damaged one is
        // set aside once and a single warning is logged.
        seat.Open(SilentGame.Card, 5);
        SilentGame.Instance.Messager!("Finish", [true, 100]);

        Assert.Equal([3, 5], new GameStore(SilentGame.Card.Folder).WonLevels().Order());
        // The damaged file is kept byte for byte under another name, so whatever can still be read
        // in it is not lost.
        Assert.Equal(bytes, File.ReadAllBytes(file + ".damaged"));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("set aside"));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("a store path that is a folder", "'games/silent/store.json' is a folder, not a file")]
    [InlineData("a full disk", "the disk is full")]
    public void AWinThatCannotBeKeptIsToldAndKeptByTheNextWin(string trouble, string problem)
    {
        string file = Path.Combine(Application.PersistentFolder, "games", SilentGame.Card.Folder, "store.json");
        // Must match the name that the store gives its draft, made of the process and thread ids.
        // That works because the verdict below is handled on this same thread.
        string draft = $"{file}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.new";
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string killed = $"{file}.99999999-1.new"; // as a run killed inside its save left it
        File.WriteAllText(killed, "{\"launcher.won\":\"1,2,3,4,5,6,7,8");

        seat.Open(SilentGame.Card, 3);
        // The opening removes a draft that another process left behind.
        Assert.False(File.Exists(killed));
        // The obstacle is put in place only after the opening, so that the level opens as usual
        // and the save at the verdict is what fails. Here the draft itself cannot be written; in
        // the other case a folder stands where the finished file belongs.
        if (trouble == "a full disk")
            File.CreateSymbolicLink(draft, "/dev/full"); // a device that is always full
        else
            Directory.CreateDirectory(file);
        SilentGame.Instance.Messager!("Finish", [true, 100]);

        Assert.Equal($"Your progress could not be kept: {problem}.", seat.ProgressNotice);
        // The win is not on the disk, but the seat's own store still holds it, so the launcher can
        // go on showing the level as won.
        Assert.True(seat.StoreOf(SilentGame.Card.Folder).HasWon(3));
        // A failed save must take its draft away again, whether the writing failed or the putting
        // in place.
        Assert.False(File.Exists(draft) || Directory.Exists(draft));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("cannot be written"));

        // Only the folder needs removing; on the full disk the obstacle was the draft, which is
        // already gone.
        if (Directory.Exists(file))
            Directory.Delete(file);
        seat.Open(SilentGame.Card, 5);
        Assert.Null(seat.ProgressNotice);
        SilentGame.Instance.Messager!("Finish", [true, 100]);

        Assert.Null(seat.ProgressNotice);
        // The win of level 5 saves level 3 along with it, so the earlier win is delayed and not
        // lost.
        Assert.Contains("\"launcher.won\":\"3,5\"", File.ReadAllText(file));
        // The store is the only file left in the folder, so neither the old draft nor a new one
        // remains.
        Assert.Equal(
            [Path.GetFileName(file)],
            Directory.GetFiles(Path.GetDirectoryName(file)!).Select(Path.GetFileName)
        );
    }

    [Fact]
    public void WhatTheSeatCouldNotKeepIsReadThroughItsStoresOnly()
    {
        string file = Path.Combine(Application.PersistentFolder, "games", SilentGame.Card.Folder, "store.json");
        // A folder with the name of the store file makes each save fail while it stands there.
        Directory.CreateDirectory(file);
        seat.Open(SilentGame.Card, 3);
        SilentGame.Instance.Messager!("Finish", [true, 100]);

        Assert.True(seat.StoreOf(SilentGame.Card.Folder).HasWon(3));
        Assert.NotNull(seat.StoreOf(SilentGame.Card.Folder).Problem);
        // A second seat and a bare GameStore see only what is on the disk. The unsaved win and its
        // Problem belong to the stores of the seat where the save failed.
        var other = new SceneObject("Another launcher").AddComponent<GameSeat>();
        Assert.False(other.StoreOf(SilentGame.Card.Folder).HasWon(3));
        Assert.Null(new GameStore(SilentGame.Card.Folder).Problem);
    }

    /// <summary>
    /// What a game saves in its store and what it sets in the preferences are progress too: a save of either that
    /// fails is told at the verdict, a loss's included, and the next save keeps it.
    /// </summary>
    [Theory]
    [InlineData("the game's store")]
    [InlineData("the preferences")]
    public void ProgressThatCannotBeKeptIsToldAtTheVerdictAndKeptByTheNextSave(string trouble)
    {
        string store = Path.Combine(Application.PersistentFolder, "games", SilentGame.Card.Folder, "store.json");
        string preferences = Path.Combine(Application.PersistentFolder, "preferences.json");
        // One of the two files is blocked by a folder while the other can still be saved, so each
        // source of trouble is tested alone.
        string blocked = trouble == "the game's store" ? store : preferences;
        Directory.CreateDirectory(blocked);
        var answers = new List<string?>();

        seat.Open(SilentGame.Card, 2);
        // The answer is "1" when the store cannot be saved, yet the Getter below still gives back
        // the value. With only the preferences blocked it is "0".
        SilentGame.Instance.Setter!("25", "{\"coins\":9}", answers.Add);
        Preferences.SetInt("coins", 9);
        SilentGame.Instance.Getter!("25", answers.Add);
        // A loss adds no won level, so the notice must come from what the game itself saved.
        SilentGame.Instance.Fail();

        Assert.Equal(
            $"Your progress could not be kept: '{Path.GetRelativePath(Application.PersistentFolder, blocked)}' is a folder, not a file.",
            seat.ProgressNotice
        );
        Assert.Equal([trouble == "the game's store" ? "1" : "0", "{\"coins\":9}"], answers);

        Directory.Delete(blocked);
        seat.Open(SilentGame.Card, 3);
        // This win saves what was held back as well: the store then has both the game's "25" and
        // the won level.
        SilentGame.Instance.Messager!("Finish", [true, 100]);

        Assert.Null(seat.ProgressNotice);
        var kept = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(store))!;
        Assert.Equal(("{\"coins\":9}", "3"), (kept["25"], kept[GameStore.WonKey]));
        // The preferences keep the kind of a value together with it, so the 9 stands in the file
        // as int:9.
        Assert.Contains("int:9", File.ReadAllText(preferences));
    }

    [Fact]
    public void AStoreThatAnEditorSavedWithAByteOrderMarkIsRead()
    {
        string file = Path.Combine(Application.PersistentFolder, "games", SilentGame.Card.Folder, "store.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The encoding puts a byte order mark ahead of the JSON. The store must read past it and
        // not treat the file as damaged.
        File.WriteAllText(file, "{\"launcher.won\":\"2,4\"}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal([2, 4], new GameStore(SilentGame.Card.Folder).WonLevels().Order());
        Assert.False(File.Exists(file + ".damaged"));
    }

    [Fact]
    public void TheSeatHandsTheGameItsStore()
    {
        seat.Open(SilentGame.Card, 1);
        string? answer = null;
        SilentGame.Instance.Setter!("25", "kept", _ => { });
        SilentGame.Instance.Getter!("25", text => answer = text);
        Assert.Equal("kept", answer);
    }

    [Fact]
    public void TheLoaderAnswersNothingForAPathThatThePackageLacks()
    {
        // Starts as something other than null, so the null at the end can only have come from the
        // loader. The flag shows that the answer came within the call.
        EngineObject? asset = new TextAsset("placeholder");
        bool answered = false;
        GameSeat.Load("dezeverera/nothing/prefab/gameroot.prefab", loaded => (asset, answered) = (loaded, true));
        Assert.True(answered);
        Assert.Null(asset);
    }

    [Fact]
    public void AGameThatKeepsToTheWallClockStandsStillUnderThePause()
    {
        seat.Open(SilentGame.Card, 1);
        // Runs on unscaled time, so a time scale of 0 would not hold it and the pause has to stop
        // it in another way. X goes from 0 to 10 in one second and then starts over.
        var pulse = new SceneObject("Pulse").AddComponent(
            new ClipPlayer
            {
                Clips =
                {
                    new AnimationClip("Move")
                    {
                        Loops = true,
                        Channels = { Channel.Position("", (0, 0, 0, 0), (1, 10, 0, 0)) },
                    },
                },
                PlayOnEnable = true,
                UpdateMode = UpdateMode.Unscaled,
            }
        );
        StepSeconds(0.2f);

        seat.Pause();
        float held = pulse.Transform.LocalPosition.X;
        StepSeconds(0.3f);
        Assert.Equal(held, pulse.Transform.LocalPosition.X);

        seat.Resume();
        // Only half a second of the one-second clip has run by the end, so X cannot have come
        // round to the held place again.
        StepSeconds(0.3f);
        Assert.NotEqual(held, pulse.Transform.LocalPosition.X);
        // The player must run at its normal speed again, whatever the pause did to hold it.
        Assert.Equal(1f, pulse.Speed);
    }

    /// <summary>
    /// However the pause ends without the launcher's Resume (the game's own controls, its verdict, the level opened
    /// again from the result), the seat lets go of it: the clock runs at the game's scale, a later pause holds it, and
    /// the launcher's Resume gives back the game's scale rather than the pause's.
    /// </summary>
    [Theory]
    [InlineData("continue")]
    [InlineData("replay")]
    [InlineData("menu")]
    [InlineData("suspend")]
    public void APauseThatTheGameEndsItselfLeavesTheSeatFreeToPauseAgain(string way)
    {
        int ended = 0;
        seat.OnPauseEnded = () => ended++;
        seat.Open(PausingGame.Card, 1);
        var game = PausingGame.Instance;
        Step();
        seat.Pause();
        Assert.Equal((true, 0f), (seat.IsPaused, Time.Scale));

        // Each branch ends the pause from the game's side. "menu" both resumes and loses, and
        // still the end of the pause may be reported only once.
        switch (way)
        {
            case "continue":
                game.Resume();
                break;
            case "replay":
                game.Reset();
                break;
            case "menu":
                game.Resume();
                game.Lose();
                break;
            case "suspend":
                game.Suspend();
                break;
        }
        Step();
        // The clock is back at the game's own scale, not at the pause's 0 or the host's 1.
        Assert.Equal((false, 1, PausingGame.GameTimeScale), (seat.IsPaused, ended, Time.Scale));

        // "Play again" from the result, and for the rest as good as no change.
        seat.Open(PausingGame.Card, 1);
        Step();
        // A seat that still believed in the first pause would ignore this one or remember 0 as the
        // game's scale; the checks after the Resume would show it.
        seat.Pause();
        Assert.Equal((true, 0f), (seat.IsPaused, Time.Scale));
        seat.Resume();
        Step();
        Assert.Equal((false, PausingGame.GameTimeScale, GAME_STATE.PLAYING), (seat.IsPaused, Time.Scale, seat.State));
        seat.Leave();
        // Read without a step after Leave, so the host's scale is back by the time that call
        // returns.
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AVerdictUnderThePauseEndsItAndTheNextLevelOpensAtTheGamesScale()
    {
        int ended = 0;
        seat.OnPauseEnded = () => ended++;
        seat.Open(SilentGame.Card, 1);
        seat.Pause();
        SilentGame.Instance.Messager!("Finish", [true, 100]);
        // The verdict ends the pause at once, and the clock goes back to the 0.5 of SilentGame.
        Assert.Equal((false, 1, 0.5f), (seat.IsPaused, ended, Time.Scale));

        seat.Open(SilentGame.Card, 2);
        // Pausing the next level shows which scale the seat remembers: if the first pause had left
        // its 0 behind, the Resume would give 0 and not 0.5.
        seat.Pause();
        Assert.Equal((true, 0f), (seat.IsPaused, Time.Scale));
        seat.Resume();
        Assert.Equal(0.5f, Time.Scale);
    }

    /// <summary>A game that sets the clock going under the pause stands still until resumed, then runs at its scale.</summary>
    [Fact]
    public void AScaleThatTheGameSetsUnderThePauseWaitsForTheResume()
    {
        seat.Open(SilentGame.Card, 1);
        seat.Pause();
        Time.Scale = 1; // as a start screen does at its first tap
        // During this step the seat stops the clock again. The 1 becomes the scale for the Resume,
        // in place of the 0.5 that the game opened with.
        Step();
        Assert.Equal((true, 0f), (seat.IsPaused, Time.Scale));

        seat.Resume();
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// A game's own retry, which the launcher does not order, begins a new attempt that the seat hears: the verdict
    /// before it goes, the seat names the level, and the next verdict is reported. The launcher's own Restart and
    /// Play again are not taken for the game's.
    /// </summary>
    [Fact]
    public void ARetryOfTheGamesOwnIsHeardAsANewAttemptWhoseVerdictCounts()
    {
        var verdicts = new List<bool>();
        int restarts = 0;
        seat.OnVerdict = (won, _) => verdicts.Add(won);
        seat.OnRestarted = () => restarts++;
        seat.Open(PausingGame.Card, 2);
        var game = PausingGame.Instance;
        Step();
        game.Lose();
        Assert.Equal(false, seat.Verdict?.Won);

        // The game restarts itself here without the seat being asked; the seat has taken it up by
        // the end of the next step.
        game.Context.Reset();
        Step();
        Assert.Equal((1, null, 2), (restarts, seat.Verdict, seat.Level));
        game.Finish();
        Assert.Equal([false, true], verdicts);
        Assert.Equal(true, seat.Verdict?.Won);

        // Restart and Open are the launcher's own orders. They clear the verdict too, but
        // OnRestarted must not be called, so the count stays at 1.
        seat.Restart();
        Step();
        seat.Open(PausingGame.Card, 1);
        Step();
        Assert.Equal((1, null), (restarts, seat.Verdict));
    }

    /// <summary>A level whose data it cannot play: refused at its opening, before a frame of it stands.</summary>
    public sealed class RefusingGame : MiniGameEntry<RefusingGame>
    {
        public static readonly GameCard Card = GameCard.For<RefusingGame>("refusing", "Tests", "Refusing", "Wait.", 1);

        /// <summary>
        /// Gives up without BeginPlay, so the verdict is sent while the seat is still inside its
        /// Open call.
        /// </summary>
        protected override void OnOpen() => GiveUp("its table is damaged");
    }

    /// <summary>The run says that a level is played before it says how it ended, even when it is refused at once.</summary>
    [Fact]
    public void ALevelRefusedAtItsOpeningIsReportedAsStartedBeforeItsVerdict()
    {
        // Both callbacks write to one list, so the order between the start and the verdict can be
        // compared.
        var said = new List<string>();
        seat.OnStarted = () => said.Add("playing");
        seat.OnVerdict = (won, _) => said.Add(won ? "win" : "loss");
        seat.Open(RefusingGame.Card, 1);
        // Leaves time for reports that come in later frames, so that a second start or verdict
        // would show as well.
        StepSeconds(0.5f);

        Assert.Equal(["playing", "loss"], said);
    }

    private sealed class TwelfthFrame : IPlayFrames
    {
        public bool HasBegun => true;
        public int Frame => 12;

        public void Begin() { }
    }
}
