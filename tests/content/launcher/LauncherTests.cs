using Krin.MiniGames.Gridescape.Tests.FenceTheWolves;
using Krin.MiniGames.Marbles;

namespace Krin.Content.Launcher.Tests;

public sealed class LauncherTests : PlayTest
{
    private const string Title = "Fence the Wolves";

    private readonly LauncherPlayer launcher;

    public LauncherTests() => launcher = new LauncherPlayer(this);

    [Fact]
    public void APersonPicksAGameWinsItGoesOnToTheNextLevelAndComesBackWithTheBackKey()
    {
        StartProgram();
        launcher.Open(Title, 1);
        // While the level loads the loading screen shows, and nothing can be paused yet.
        Assert.True(launcher.Shows("loading") && !launcher.Shows("hud"));
        StepUntil(() => Seat.HasStarted);
        Step();
        Assert.False(launcher.Shows("menu") || launcher.Shows("loading"));
        Assert.True(launcher.Shows("hud"));
        new FencePlayer(Pointer).Win();

        Assert.True(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
        Assert.Equal("Well done!", launcher.Part<Label>("verdict").Text);
        Step(2);
        AssertTheHomeKeyStandsClear();

        launcher.Tap("next");
        StepUntil(() => Seat.HasStarted && Seat.Level == 2);
        PressBack();
        Assert.True(launcher.Shows("paused") && Seat.IsPaused);
        PressBack();
        Assert.False(launcher.Shows("paused") || Seat.IsPaused);

        launcher.Tap("pause");
        launcher.Tap("leave");
        StepUntil(() => !Seat.IsOpen && launcher.Shows("menu"));

        // The level choice marks the level won, and only that one.
        launcher.ShowLevels(Title);
        StepUntil(() => launcher.Shows("levels"));
        Assert.True(IsMarkedWon(1));
        Assert.False(IsMarkedWon(2));
    }

    [Fact]
    public void AWinThatTheDiskRefusedIsStillMarkedInTheLevelChoice()
    {
        StartProgram();
        string store = Path.Combine(Application.PersistentFolder, "games", "fence-the-wolves", "store.json");
        Directory.CreateDirectory(store);
        launcher.Open(Title, 1);
        StepUntil(() => Seat.HasStarted);
        new FencePlayer(Pointer).Win();

        Assert.True(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
        Assert.NotNull(Seat.ProgressNotice);
        launcher.Tap("toMenu");
        StepUntil(() => !Seat.IsOpen && launcher.Shows("menu"));

        launcher.ShowLevels(Title);
        StepUntil(() => launcher.Shows("levels"));
        Assert.True(IsMarkedWon(1));
    }

    private bool IsMarkedWon(int level) => launcher.LevelKey(level).Transform.Find("Won")!.Owner.IsActiveInTree;

    [Fact]
    public void TheShippedScriptsGiveTheGamesTheirTextsById()
    {
        StartProgram();
        TinyStaticData.TinyLang.Init();
        TinyStaticData.TinyLang.ParserLangText("id,text\r\n1,\"Wait, then \"\"go\"\"\"\r\n2,Level \r\n");
        TinyStaticData.TinyLang.ParserLangText("id,text\n3,Next");

        Assert.Equal(
            ["Wait, then \"go\"", "Level ", "Next", ""],
            new[] { 1, 2, 3, 4 }.Select(TinyStaticData.TinyLang.Get)
        );
    }

    /// <summary>
    /// A damaged texts table shows the rows that still read, the texts it left out show their ids rather than a blank
    /// or an earlier table's text, and the log names the table and says what it left out.
    /// </summary>
    [Theory]
    [InlineData("id,text\r1,Go\r2,Stop\r", "Go|Stop|Earlier", null)]
    [InlineData("\uFEFFid,text\n 1 ,Go\n2,\"Stop\n3,Wait\n", "Go|Stop|Wait", null)]
    [InlineData(
        "id,text\n1,Go\n#,x\n2\n\0\0\n",
        "Go|#2|#3",
        "'games/lang.csv' has 3 line(s) that are not an id and a text, the first at line 3"
    )]
    [InlineData("id;text;chinese\n1;Go\n2;Stop;\n", "#1|#2|#3", "'games/lang.csv' holds no row")]
    [InlineData("i\0d\0,\0t\0\n\01\0,\0G\0o\0\n", "#1|#2|#3", "holds no row")]
    [InlineData("", "#1|#2|#3", "holds no row")]
    public void ADamagedTextsTableShowsWhatItCanAndSaysWhatItLeftOut(string table, string shown, string? warned)
    {
        StartProgram();
        TinyStaticData.TinyLang.Init();
        TinyStaticData.TinyLang.ParserLangText("id,text\n1,Earlier\n2,Earlier\n3,Earlier\n");
        TinyStaticData.TinyLang.ParserLangText(table, "games/lang.csv");

        Assert.Equal(shown, string.Join('|', new[] { 1, 2, 3 }.Select(TinyStaticData.TinyLang.Get)));
        var warnings = Logged.Where(entry => entry.Message.Contains("texts table")).Select(entry => entry.Message);
        if (warned is null)
            Assert.Empty(warnings);
        else
            Assert.Contains(warned, Assert.Single(warnings));
    }

    /// <summary>
    /// Each group's key, the last groups' too, stands its heading at the top of the games and keeps it there once the
    /// list has settled, so that the person sees where the key took them; also when the list was still gliding from a
    /// fling.
    /// </summary>
    [Fact]
    public void EveryGroupsKeyBringsItsHeadingToTheTopOfTheGames()
    {
        StartProgram();
        var tiles = launcher.Part<SceneObject>("gameTiles").Transform;
        var view = (LayoutRect)tiles.Parent!;
        void AssertShown(string group)
        {
            launcher.ShowGroup(group);
            var heading = tiles
                .Owner.GetComponentsInChildren<Label>()
                .Single(label => label.Owner.Name.StartsWith("Heading") && label.Text == group.ToUpperInvariant());
            float below = view.Rect.YMax - heading.LayoutRect.RectIn(view).YMax;
            Assert.True(Math.Abs(below) < 1, $"The key of {group} leaves its heading {below} below the top.");
        }
        foreach (string group in Catalog.Groups)
            AssertShown(group);

        AssertShown(Catalog.Groups[0]);
        var middle = Pointer.PixelOf(view);
        Pointer.Drag(middle + new Vector2(0, 300), middle - new Vector2(0, 300), frames: 6);
        Assert.True(view.Owner.GetComponent<ScrollView>()!.Velocity.Y > 0, "The fling left the games standing.");
        AssertShown(Catalog.Groups[1]);
    }

    [Theory]
    [InlineData(Title, "Choose a level")]
    [InlineData("Bridge the Bear", "Choose a level")]
    [InlineData("Stake Out the Sheep", "scroll down for more")]
    public void TheLevelChoiceSaysWhenMoreLevelsFollowThanItShows(string title, string said)
    {
        StartProgram();
        launcher.ShowLevels(title);
        StepUntil(() => launcher.Shows("levels"));
        Assert.Contains(said, launcher.Part<Label>("levelsChoose").Text);
    }

    [Fact]
    public void AGamePanelOpenedUnderTheLauncherKeysStandsClearOfThePauseKey()
    {
        StartProgram();
        launcher.Open("Invade the Island", 1);
        StepUntil(() => Seat.HasStarted);
        Step(2);
        var info = Scenes
            .FindAll<Button>()
            .Single(button => button.Owner.Name == "Info" && button.Owner.IsActiveInTree);
        Pointer.Tap(Pointer.PixelOf(info.LayoutRect));
        var panel = Scenes
            .FindAll<LayoutRect>()
            .Single(rect => rect.Owner.Name == "Panel" && rect.Transform.Parent?.Parent?.Owner.Name == "Soldier Info");
        StepUntil(() => panel.Owner.IsActiveInTree);

        // Both are overlays, whose world units are pixels with y up.
        float pauseBottom = launcher.Part<Button>("pause").LayoutRect.WorldCorners[0].Y;
        float panelTop = panel.WorldCorners[1].Y;
        Assert.True(
            panelTop < pauseBottom,
            $"The soldiers' panel reaches up to {panelTop}, over the pause key from {pauseBottom}."
        );
    }

    [Fact]
    public void EveryGamesHowToPlayStandsClearOfTheLevelChoiceHeadingBelowIt()
    {
        StartProgram();
        var howTo = launcher.Part<Label>("levelsHowTo");
        var choose = launcher.Part<Label>("levelsChoose");
        var crowded = new List<string>();
        foreach (var card in Catalog.Cards)
        {
            launcher.ShowLevels(card.Title);
            StepUntil(() => launcher.Shows("levels"));
            // Both are overlays, whose world units are pixels with y up.
            float gap = Lowest(howTo) - Highest(choose);
            if (gap < MinimumGap)
                crowded.Add($"{card.Title} ({gap:0} px)");
            launcher.Tap("levelsClose");
            StepUntil(() => !launcher.Shows("levels"));
        }
        Assert.True(crowded.Count == 0, $"These how-tos crowd the heading below them: {string.Join(", ", crowded)}.");
    }

    /// <summary>The least space between two blocks of text that a person still reads as apart.</summary>
    private const float MinimumGap = 8;

    private static float Lowest(Label label) => GlyphHeights(label).Min();

    private static float Highest(Label label) => GlyphHeights(label).Max();

    private static IEnumerable<float> GlyphHeights(Label label)
    {
        var toWorld = label.Transform.LocalToWorld;
        foreach (var vertex in label.Layout.Vertices.ToArray())
            yield return Vector3.Transform(vertex.Position, toWorld).Y;
    }

    [Fact]
    public void TheLevelChoiceStopsPointingDownOnceItsLastKeysAreInView()
    {
        StartProgram();
        launcher.ShowLevels("Stake Out the Sheep");
        StepUntil(() => launcher.Shows("levels"));
        var scroll = launcher.Part<ScrollView>("levelScroll");
        var choose = launcher.Part<Label>("levelsChoose");

        scroll.NormalizedPosition = Vector2.Zero;
        StepUntil(() => choose.Text == "Choose a level");
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        StepUntil(() => choose.Text.EndsWith("levels: scroll down for more"));
    }

    [Fact]
    public void TheLevelChoiceEndsJustBelowItsLastRowOfKeys()
    {
        StartProgram();
        float bridge = GapBelowLastKey("Bridge the Bear", levels: 8);
        float fence = GapBelowLastKey(Title, levels: 10);
        Assert.Equal(bridge, fence, 0.5f);
        Assert.InRange(fence, 0, launcher.LevelKey(1).Rect.Height);
    }

    [Fact]
    public void TheBackKeyLeavesAResultForTheGames()
    {
        StartProgram();
        launcher.Open(Title, 2);
        StepUntil(() => Seat.HasStarted);
        new FencePlayer(Pointer).Lose();
        Assert.False(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
        Assert.Equal("Not this time", launcher.Part<Label>("verdict").Text);
        Assert.False(launcher.Shows("next"));
        Step(2);
        var panel = launcher.Part<LayoutRect>("resultPanel");
        var again = launcher.Part<Button>("again").LayoutRect.RectIn(panel);
        // The fence game says why its try was lost, so the reason stands between the game's name and the button.
        Assert.True(launcher.Part<Label>("reason").Owner.IsActiveInTree);
        var above = launcher.Part<Label>("reason").LayoutRect.RectIn(panel);
        Assert.True(
            above.Y - again.YMax < again.Height && again.Y - panel.Rect.Y < again.Height,
            $"'Play again' at {again} leaves a hole below {above} or above the panel's bottom {panel.Rect}."
        );

        PressBack();
        StepUntil(() => !Seat.IsOpen && launcher.Shows("menu"));
        Assert.False(launcher.Shows("result"));
    }

    /// <summary>
    /// Where a game says why a try was lost, the result panel says it between the game's name and the buttons, and
    /// the next loss without a reason leaves no hole where it stood.
    /// </summary>
    [Fact]
    public void ALossWithAReasonSaysItAboveTheButtons()
    {
        const string Reason = "A wolf reached a sheep.";
        StartProgram();
        launcher.Open(Title, 2);
        StepUntil(() => Seat.HasStarted);
        ((xq.MiniGameEntry)Seat.Game!).Lose(Reason);
        StepUntil(() => launcher.Shows("result"));
        Step(2);
        Assert.Equal(Reason, launcher.Part<Label>("reason").Text);
        AssertTheHomeKeyStandsClear();
        var panel = launcher.Part<LayoutRect>("resultPanel");
        var (where, reason, again) = (
            launcher.Part<Label>("where").LayoutRect.RectIn(panel),
            launcher.Part<Label>("reason").LayoutRect.RectIn(panel),
            launcher.Part<Button>("again").LayoutRect.RectIn(panel)
        );
        Assert.True(
            reason.YMax <= where.Y && again.YMax <= reason.Y && again.Y >= panel.Rect.Y,
            $"The reason at {reason} does not stand between {where} and 'Play again' at {again} in {panel.Rect}."
        );

        launcher.Tap("again");
        StepUntil(() => Seat.HasStarted && Seat.Verdict is null && !launcher.Shows("result"));
        ((xq.MiniGameEntry)Seat.Game!).Lose();
        StepUntil(() => launcher.Shows("result"));
        Step(2);
        Assert.False(launcher.Part<Label>("reason").Owner.IsActiveInTree);
        var afterwards = launcher.Part<Button>("again").LayoutRect.RectIn(panel);
        Assert.True(
            launcher.Part<Label>("where").LayoutRect.RectIn(panel).Y - afterwards.YMax < afterwards.Height,
            $"'Play again' at {afterwards} leaves a hole where the reason stood."
        );
    }

    /// <summary>
    /// The verdict may come while the hand that steered still presses, and its next press lands on the result panel:
    /// for a moment the panel's buttons take no press and show it, also while the game's clock stands still; then
    /// "Play again" opens the level again.
    /// </summary>
    [Fact]
    public void TheResultsButtonsTakeNoPressUntilTheyHaveFadedIn()
    {
        const int LaterThanTheFade = 30;
        StartPlaying("fence-the-wolves", 2);
        ((xq.MiniGameEntry)Seat.Game!).Lose();
        StepUntil(() => launcher.Shows("result"));
        Step(2);
        Time.Scale = 0;

        TapOn("again");
        Assert.True(
            launcher.Shows("result") && Seat.Verdict is { Won: false },
            "'Play again' took a press in the result panel's first frames."
        );
        TapOn("toMenu");
        Assert.True(launcher.Shows("result") && Seat.IsOpen, "The home key took a press in the first frames.");
        Assert.True(launcher.Part<CanvasGroup>("choicesGroup").Alpha < 1, "The asleep buttons look live.");

        Pointer.Wait(LaterThanTheFade);
        Assert.Equal(1, launcher.Part<CanvasGroup>("choicesGroup").Alpha);
        Time.Scale = 1;
        TapOn("again");
        StepUntil(() => Seat.HasStarted && Seat.Verdict is null && !launcher.Shows("result"));
    }

    /// <summary>A press at once, where the button stands, without waiting for it to take presses.</summary>
    private void TapOn(string button) => Pointer.Tap(Pointer.PixelOf(launcher.Part<Button>(button).LayoutRect));

    /// <summary>
    /// The result's home key lies inside the panel's corner, clear of the verdict's band, its text and the rest, with
    /// room between them that a person sees at a glance, also on a small window.
    /// </summary>
    private void AssertTheHomeKeyStandsClear()
    {
        const float Room = 24;
        var panel = launcher.Part<LayoutRect>("resultPanel");
        var home = launcher.Part<Button>("toMenu").LayoutRect.RectIn(panel);
        var homeAndRoom = new Rect(home.X - Room, home.Y - Room, home.Width + 2 * Room, home.Height + 2 * Room);
        Assert.True(
            home.X >= panel.Rect.X && home.XMax <= panel.Rect.XMax && home.YMax <= panel.Rect.YMax,
            $"The home key at {home} leaves the panel {panel.Rect}."
        );
        var parts = new (string Name, LayoutRect Rect)[]
        {
            ("band", launcher.Part<Image>("resultBand").LayoutRect),
            ("verdict", launcher.Part<Label>("verdict").LayoutRect),
            ("icon", launcher.Part<Image>("resultIcon").LayoutRect),
            ("where", launcher.Part<Label>("where").LayoutRect),
            ("reason", launcher.Part<Label>("reason").LayoutRect),
        };
        foreach (var (name, rect) in parts.Where(part => part.Rect.Owner.IsActiveInTree))
            Assert.False(
                rect.RectIn(panel).Overlaps(homeAndRoom),
                $"The home key at {home} lies over or against the {name} at {rect.RectIn(panel)}."
            );
    }

    [Fact]
    public void TheWayThroughTheLauncherReplaysFromItsRecording()
    {
        StartProgram();
        launcher.Open(Title, 1);
        StepUntil(() => Seat.HasStarted);
        new FencePlayer(Pointer).Win();
        AwaitVerdict();
        StepUntil(() => launcher.Shows("result"));
        launcher.Tap("toMenu");
        StepUntil(() => launcher.Shows("menu"));
        Pointer.Wait(30);

        string recording = Pointer.Save("launcher-fence-the-wolves-1-win", "the launcher: Fence the Wolves, level 1");
        string log = Replay.RunFromLauncher(recording, Pointer.Lines[^1].Frame + 60);
        Assert.Contains("fence-the-wolves level 1 ends in a win.", log);
        Assert.Contains("fence-the-wolves is closed.", log);
    }

    [Fact]
    public void TheGamePlayedLastComesFirstWithItsGroupAndOneTapBringsBackItsLevels()
    {
        StartProgram();
        Assert.False(launcher.Shows("last"));
        launcher.Open(Title, 1);
        StepUntil(() => Seat.HasStarted);
        launcher.Tap("pause");
        launcher.Tap("leave");
        StepUntil(() => launcher.Shows("menu"));

        Assert.True(launcher.Shows("last"));
        Assert.Equal(Title, launcher.Part<Label>("lastTitle").Text);
        var shown = Logged.Last(entry => entry.Message.StartsWith("The launcher shows the games of")).Message;
        Assert.Equal("The launcher shows the games of Grid escape.", shown);
        launcher.Tap("lastOpen");
        StepUntil(() => launcher.Shows("levels"));
        Assert.Equal(Title, launcher.Part<Label>("levelsTitle").Text);
    }

    /// <summary>
    /// A game opened by name in a window is a person's to play on: its result panel stays, its buttons work, leaving
    /// goes to the games with it as the one played last. A replay or a run without a window ends after its result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameOpenedByNameEndsTheRunAtItsResultOnlyWhenNobodyCanPlayOn(bool endsAtResult)
    {
        const float LongerThanTheRunsEnd = 3;
        Play.Instance.EndsAtResult = endsAtResult;
        StartPlaying("fence-the-wolves", 1);
        new FencePlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
        StepSeconds(LongerThanTheRunsEnd);
        Assert.Equal(endsAtResult ? ExitCodes.Normal : (int?)null, Application.ExitCode);
        if (endsAtResult)
            return;

        Assert.True(launcher.Shows("result"));
        launcher.Tap("again");
        StepUntil(() => Seat.HasStarted && Seat.Verdict is null && !launcher.Shows("result"));
        launcher.Tap("pause");
        launcher.Tap("leave");
        StepUntil(() => !Seat.IsOpen && launcher.Shows("menu"));
        Assert.True(launcher.Shows("last"));
        Assert.Equal(Title, launcher.Part<Label>("lastTitle").Text);
    }

    /// <summary>
    /// A game opened by name in a window reports each attempt that the person plays on from its result panel, not
    /// only the first: Next level and Play again each say where they play and how it ended, and a Restart from the pause
    /// panel or from the game's own button says that a new attempt plays, whose verdict is reported in turn.
    /// </summary>
    [Fact]
    public void AGameOpenedByNameReportsEveryAttemptPlayedOnFromItsPanel()
    {
        var output = new StringWriter { NewLine = "\n" };
        var console = Console.Out;
        Console.SetOut(output);
        try
        {
            StartPlaying("fence-the-wolves", 1);
            WinAndAwaitTheResult();
            launcher.Tap("next");
            StepUntil(() => Seat.HasStarted && Seat.Level == 2 && !launcher.Shows("result"));
            WinAndAwaitTheResult();
            launcher.Tap("again");
            StepUntil(() => Seat.HasStarted && Seat.Verdict is null && !launcher.Shows("result"));
            launcher.Tap("pause");
            launcher.Tap("restart");
            StepUntil(() => !Seat.IsPaused && !launcher.Shows("paused"));
            Step(2);
            Pointer.Tap(Pointer.PixelOf(Scenes.Find<ZuriredOdarir.UIPanel>()!.mBtnRefresh!.LayoutRect));
            Step(2);
            WinAndAwaitTheResult();
        }
        finally
        {
            Console.SetOut(console);
        }
        Assert.Equal(
            [
                "playing fence-the-wolves 1",
                "result fence-the-wolves 1 win",
                "playing fence-the-wolves 2",
                "result fence-the-wolves 2 win",
                "playing fence-the-wolves 2",
                "playing fence-the-wolves 2",
                "playing fence-the-wolves 2",
                "result fence-the-wolves 2 win",
            ],
            output.ToString().Split('\n').Where(line => line.StartsWith("playing ") || line.StartsWith("result "))
        );
    }

    private void WinAndAwaitTheResult()
    {
        new FencePlayer(Pointer).Win();
        Assert.True(AwaitVerdict().Won);
        StepUntil(() => launcher.Shows("result"));
    }

    /// <summary>
    /// A person pauses to look at the game: the pause band covers none of what the game writes, the level, its score
    /// or its clock, which the games show just below the top bar.
    /// </summary>
    [Theory]
    [InlineData("fence-the-wolves")]
    [InlineData("turn-the-ball-course")]
    [InlineData("invade-the-island")]
    public void ThePauseBandCoversNothingThatTheGameWrites(string game)
    {
        StartPlaying(game, 2);
        Step(2);
        PressBack();
        Assert.True(launcher.Shows("paused"));
        var band = ScreenBoxOf(launcher.Part<LayoutRect>("pausedPanel"));
        var launcherRoot = launcher.Part<SceneObject>("paused").Transform.Root;
        var covered = Scenes
            .FindAll<Label>()
            .Where(label => label.Owner.IsActiveInTree && label.Text.Trim().Length > 0)
            .Where(label => label.Transform.Root != launcherRoot && label.Canvas is { Mode: CanvasMode.Overlay })
            .Where(label => ScreenBoxOf(label.LayoutRect).Overlaps(band))
            .Select(label => $"'{label.Text}' at {ScreenBoxOf(label.LayoutRect)}")
            .ToList();
        Assert.True(covered.Count == 0, $"The pause band at {band} covers {string.Join(", ", covered)}.");
        // Some games show their level within the top bar, under the band: the band says it instead.
        Assert.Equal("Level 2", launcher.Part<Label>("pausedLevel").Text);
    }

    private static Rect ScreenBoxOf(LayoutRect rect)
    {
        var (corner, opposite) = (rect.ToScreen(rect.Rect.Min), rect.ToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>
    /// The ball course turns as the finger slides, in every frame and whatever its clock: a finger held into the pause
    /// lies still for it, however the hand slides on under the pause band. Once the game goes on, that press drives
    /// nothing more, whether the finger lifts under the band or after; its next press turns the course again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFingerHeldIntoAPauseMovesNothingUntilItIsLiftedAndPressedAnew(bool liftsUnderTheBand)
    {
        const float Slide = 200;
        StartPlaying("turn-the-ball-course", 1);
        var turner = Scenes.FindAll<BallCourse.MoveCtrl>().Single();
        var at = new Vector2(Screen.Width / 2f, 900);
        Pointer.Down(at);
        StepUntil(() => turner.canMove);
        Step(2);
        var course = turner.moveObj!;
        PressBack();
        Assert.True(Seat.IsPaused && launcher.Shows("paused"));
        var still = course.Rotation;

        SlideHeld(at, at + new Vector2(Slide, 0));
        Assert.True(course.Rotation == still, "The course turned under the pause band.");
        if (liftsUnderTheBand)
        {
            Pointer.Up(at + new Vector2(Slide, 0));
            launcher.Tap("resume");
            // The mouse goes on without a press.
            for (int step = 1; step <= 10; step++)
                Pointer.Move(at + new Vector2(Slide - step * 20, 0));
        }
        else
        {
            PressBack();
            SlideHeld(at + new Vector2(Slide, 0), at);
            Pointer.Up(at);
        }
        Step(2);
        Assert.False(Seat.IsPaused);
        Assert.True(course.Rotation == still, "The press held into the pause turned the course after it.");

        Pointer.Drag(at, at + new Vector2(Slide, 0), frames: 10);
        Assert.True(course.Rotation != still, "A new press after the pause did not turn the course.");
    }

    private void SlideHeld(Vector2 from, Vector2 to)
    {
        const int Frames = 10;
        for (int step = 1; step <= Frames; step++)
            Pointer.Move(Vector2.Lerp(from, to, step / (float)Frames));
    }

    /// <summary>
    /// A game with a pause dialog of its own pauses with that alone, and one without shows the launcher's band; either
    /// way the back key goes on with the game.
    /// </summary>
    [Theory]
    [InlineData("Shoot the Marbles", true)]
    [InlineData(Title, false)]
    public void OnlyAGameWithoutAPauseDialogOfItsOwnShowsTheLaunchersPausePanel(string title, bool ownDialog)
    {
        StartProgram();
        launcher.Open(title, 1);
        StepUntil(() => Seat.HasStarted);
        launcher.Tap("pause");
        Assert.True(Seat.IsPaused);
        Assert.Equal((ownDialog, !ownDialog), (Seat.ShowsOwnPause, launcher.Shows("paused")));
        PressBack();
        Assert.False(launcher.Shows("paused") || Seat.IsPaused);
    }

    /// <summary>
    /// A game whose own pause dialog is the pause ends it through that dialog, and the next pause and going on hold and
    /// give back the game's clock, also after a verdict that came from the dialog and a "Play again".
    /// </summary>
    [Fact]
    public void APauseThatTheGamesOwnDialogEndsTakesTheLaunchersPanelWithIt()
    {
        StartProgram();
        launcher.Open("Shoot the Marbles", 1);
        StepUntil(() => Seat.HasStarted);
        float played = Time.Scale;
        MarbleLevel Level() => Scenes.FindAll<MarbleLevel>().Single();

        launcher.Tap("pause");
        Level().ContinueClicked();
        Step();
        Assert.False(launcher.Shows("paused") || Seat.IsPaused);
        Assert.Equal(played, Time.Scale);

        launcher.Tap("pause");
        Assert.True(!launcher.Shows("paused") && Seat.IsPaused && Time.Scale == 0);
        Level().MenuClicked();
        StepUntil(() => launcher.Shows("result"));
        Assert.False(launcher.Shows("paused") || Seat.IsPaused);
        Step(2);

        launcher.Tap("again");
        StepUntil(() => Seat.HasStarted && Seat.Verdict is null && !launcher.Shows("result"));
        launcher.Tap("pause");
        Assert.True(Seat.IsPaused && Time.Scale == 0);
        Level().ContinueClicked();
        Step();
        Assert.False(launcher.Shows("paused") || Seat.IsPaused);
        Assert.Equal(played, Time.Scale);
    }

    private float GapBelowLastKey(string title, int levels)
    {
        launcher.ShowLevels(title);
        StepUntil(() => launcher.Shows("levels"));
        Step(2);
        var panel = launcher.Part<LayoutRect>("levelsPanel");
        float gap = launcher.LevelKey(levels).RectIn(panel).Y - panel.Rect.Y;
        launcher.Tap("levelsClose");
        StepUntil(() => !launcher.Shows("levels"));
        return gap;
    }

    private void PressBack()
    {
        Input.Feed.Press(Key.Escape);
        Input.Feed.Release(Key.Escape);
        Step(2);
    }
}
