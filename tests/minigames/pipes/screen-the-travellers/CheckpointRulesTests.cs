using System.Text.RegularExpressions;
using AirportSecurity;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

public sealed class CheckpointRulesTests : PlayTest
{
    private const string Game = "screen-the-travellers";

    /// <summary>The host's close is honoured during play: the level goes, and nothing of it is left running.</summary>
    [Fact]
    public void ClosingDuringPlayRemovesTheLevel()
    {
        StartPlaying(Game, 1);
        Step(30);
        Assert.NotNull(AirportSecurityLevel.Instance);

        Seat.Game!.Close();
        Step(2);

        Assert.Null(AirportSecurityLevel.Instance);
        Assert.Null(AirportSecurityEnter.Instance._levelObject);
    }

    /// <summary>
    /// After the second wrong choice the level is lost for good: the calls still waiting to bring the next traveller
    /// move nothing on, so emptying the line can no longer report a win.
    /// </summary>
    [Fact]
    public void ALostLevelGoesNoFurtherAndNeverReportsAWin()
    {
        StartPlaying(Game, 1);
        new CheckpointPlayer(Pointer).Lose();
        Assert.False(AwaitVerdict().Won);

        var level = CheckpointPlayer.Level;
        var standing = level.NowCharacter;
        int waiting = level.CharacterQueue!.Characters.Count;
        for (int call = 0; call <= waiting; call++)
            level.StartSaoMiao();
        Step(120);

        Assert.Same(standing, level.NowCharacter);
        Assert.Equal(waiting, level.CharacterQueue.Characters.Count);
        Assert.DoesNotContain(Logged, entry => entry.Message == nameof(AirportSecurityEnter.Finish));
    }

    /// <summary>The second wrong choice loses the level, and the loss says what was wrong with it.</summary>
    [Theory]
    [InlineData(false, AirportSecurityLevel.DangerPassedTheScan)]
    [InlineData(true, AirportSecurityLevel.HarmlessArrested)]
    public void ALossSaysWhichWrongChoiceLostIt(bool arrestTheHarmless, string reason)
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        if (arrestTheHarmless)
            player.ArrestTheHarmless();
        else
            player.Lose();

        Assert.False(AwaitVerdict().Won);
        Assert.Equal(reason, AirportSecurityEnter.Instance.LossReason);
    }

    /// <summary>The first choice of all is made on the scanner's picture, so the scan itself says what its red means.</summary>
    [Fact]
    public void TheScanSaysThatRedIsDangerous()
    {
        StartPlaying(Game, 1);
        new CheckpointPlayer(Pointer).AwaitScan();
        var scan = Scenes.Find<UISaoMiao>()!;
        Assert.Contains(
            scan.Owner.GetComponentsInChildren<Label>(),
            label => label.Text.Contains("Red is dangerous", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Women and men stand in the line, so the questions of the scan and of the judgement, and the reasons of a loss,
    /// and the message of a frisk that finds nothing, speak of the traveller without a "him" or a "he".
    /// </summary>
    [Fact]
    public void TheChoicesAndTheLossesFitEveryTraveller()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        var texts = Scenes
            .Find<UISaoMiao>()!
            .Owner.GetComponentsInChildren<Label>()
            .Select(label => label.Text)
            .ToList();
        player.TapFrisk();
        player.Search(traveller);
        StepUntil(() => Scenes.Find<UIPanJue>() is not null, 10);
        texts.AddRange(Scenes.Find<UIPanJue>()!.Owner.GetComponentsInChildren<Label>().Select(label => label.Text));
        texts.AddRange([
            AirportSecurityLevel.DangerPassedTheScan,
            AirportSecurityLevel.HarmlessArrested,
            AirportSecurityLevel.DangerPassedTheJudgement,
            AirportSecurityEnter.Text(AirportSecurityEnter.noProp),
        ]);
        var gendered = new Regex(@"\b(he|him|his)\b", RegexOptions.IgnoreCase);
        Assert.DoesNotContain(texts, gendered.IsMatch);
    }

    /// <summary>Frisking a traveller who carries nothing says so and calls the next one a second later, with no judgement.</summary>
    [Fact]
    public void AFriskThatFindsNothingSendsTheTravellerOnWithAMessage()
    {
        StartPlaying(Game, 2);
        var player = new CheckpointPlayer(Pointer);
        var empty = CheckpointPlayer.Level.CharacterQueue!.Characters.First(traveller => traveller.Props.Count == 0);
        for (var traveller = player.AwaitScan(); traveller != empty; traveller = player.AwaitScan())
            player.Judge(traveller!, friskEveryone: false);

        player.TapFrisk();
        Assert.Equal("They carry nothing", Scenes.Find<UIMessage>()?.Text?.Text);
        StepSeconds(1.1f);

        Assert.NotSame(empty, CheckpointPlayer.Level.NowCharacter);
        Assert.Null(Scenes.Find<UIPanJue>());
        Assert.Null(Scenes.Find<UIMessage>());
    }

    /// <summary>Leaving through the game's own button loses a level in play, and does nothing once it is decided.</summary>
    [Fact]
    public void GivingUpLosesOnlyALevelInPlay()
    {
        StartPlaying(Game, 1);
        Step(30);
        var main = Scenes.Find<UIMain>()!;

        main.CloseGame();
        Assert.False(AwaitVerdict().Won);
        Assert.True(CheckpointPlayer.Level.GameEnd);
        main.CloseGame();
        Assert.Single(Logged, entry => entry.Message == nameof(AirportSecurityEnter.Fail));
    }

    /// <summary>An item's name stays whole on the screen when the item lies at the edge of the judgement's view.</summary>
    [Fact]
    public void TheNameOfAnItemAtTheEdgeOfTheViewStaysOnTheScreen()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        FriskAndAwaitJudgement(player, traveller);
        var panel = Scenes.Find<UIPanJue>()!;
        var judge = CheckpointPlayer.Level.Cameras[2].Transform;
        var item = traveller.Props[0].Transform;
        // The found item has settled on the table.
        StepSeconds(2.5f);

        foreach (var side in new[] { 1f, -1f })
        {
            item.Position += judge.Right * side * 3;
            Step(2);
            var space = ((LayoutRect)panel.Transform).Rect;
            var label = ((LayoutRect)panel.Images[0].Transform).RectIn(panel.Transform);
            Assert.True(
                label.X >= space.X - 0.5f && label.XMax <= space.XMax + 0.5f,
                $"The label spans {label.X} to {label.XMax} of {space.X} to {space.XMax}."
            );
            item.Position -= judge.Right * side * 3;
        }
    }

    /// <summary>
    /// The scan's and the judgement's choices are each said once, on their buttons: no second word under a button
    /// repeats it, so that nothing reads as a stray label.
    /// </summary>
    [Fact]
    public void EachChoiceIsSaidOnceOnItsButton()
    {
        StartPlaying(Game, 4);
        var player = new CheckpointPlayer(Pointer);
        while (player.AwaitScan() is { } traveller)
        {
            AssertEachWordOnce(Scenes.Find<UISaoMiao>()!);
            if (traveller.Props.Count == 0)
            {
                player.Judge(traveller, friskEveryone: false);
                continue;
            }
            FriskAndAwaitJudgement(player, traveller);
            AssertEachWordOnce(Scenes.Find<UIPanJue>()!);
            return;
        }
        Assert.Fail("No traveller was frisked.");
    }

    /// <summary>Frisks the traveller in the scanner, finds what they carry, and waits for the judgement to open.</summary>
    private void FriskAndAwaitJudgement(CheckpointPlayer player, Character traveller)
    {
        player.TapFrisk();
        player.Search(traveller);
        for (int frame = 0; Scenes.Find<UIPanJue>() is null; frame++)
        {
            Assert.True(frame < 600, "The judgement did not open.");
            Step(1);
        }
    }

    private static void AssertEachWordOnce(Component panel)
    {
        var said = panel
            .Owner.GetComponentsInChildren<Label>()
            .Where(label => label.Owner.IsActiveInTree && label.Text.Length > 0)
            .GroupBy(label => label.Text.ToUpperInvariant())
            .Where(words => words.Count() > 1)
            .Select(words => words.Key);
        Assert.Empty(said);
    }

    /// <summary>
    /// At each judgement of a level whose travellers carry two or three items, every name over the table can be read:
    /// no label covers another once the items lie on the table.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void TheNamesOfSeveralItemsOnTheTableDoNotCoverOneAnother(int level)
    {
        StartPlaying(Game, level);
        var player = new CheckpointPlayer(Pointer);
        int judged = 0;
        while (player.AwaitScan() is { } traveller)
        {
            if (traveller.Props.Count < 2)
            {
                player.Judge(traveller, friskEveryone: false);
                continue;
            }
            FriskAndAwaitJudgement(player, traveller);
            // The last item found flies to the table and settles there.
            StepSeconds(2.5f);
            var panel = Scenes.Find<UIPanJue>()!;
            var labels = panel
                .Images.Where(label => label.IsActiveInTree)
                .Select(label => ((LayoutRect)label.Transform).RectIn(panel.Transform))
                .ToList();
            Assert.Equal(traveller.Props.Count, labels.Count);
            foreach (var (first, index) in labels.Select((label, index) => (label, index)))
            foreach (var second in labels.Skip(index + 1))
                Assert.False(first.Overlaps(second), $"Names at {first} and {second} overlap.");
            judged++;
            player.Decide(traveller);
        }
        Assert.True(judged >= 2, $"Only {judged} travellers with several items were judged.");
    }

    /// <summary>
    /// While the pointer is held the glove shows over the very point that it searches, so that an item that a person
    /// brings under the glove is the one searched.
    /// </summary>
    [Fact]
    public void TheGloveShowsOverThePointThatItSearches()
    {
        StartPlaying(Game, 4);
        var player = new CheckpointPlayer(Pointer);
        player.AwaitScan();
        player.TapFrisk();
        for (int frame = 0; CheckpointPlayer.Level is not { LevelState: LevelState.SouShen, Hands: not null }; frame++)
        {
            Assert.True(frame < 600, "The frisk did not begin.");
            Step(1);
        }
        var hands = CheckpointPlayer.Level.Hands!;
        var camera = CheckpointPlayer.Level.Cameras[1].GetComponent<Camera>()!;
        var finger = new Vector2(360, 700);
        Pointer.Down(finger);
        foreach (var way in new[] { new Vector2(0, -60), new Vector2(-60, 60), new Vector2(40, 30) })
        {
            for (int step = 1; step <= 10; step++)
                Pointer.Move(finger + way * step / 10);
            finger += way;
            StepSeconds(2);
            var searched = Pointer.PixelOf(camera, hands.Transform.Position);
            var glove = Pointer.PixelOf(camera, hands.Transform.Find("Glove")!.Position);
            Assert.True(
                Vector2.Distance(searched, glove) < 20,
                $"The glove shows at {glove}, the point it searches at {searched}."
            );
        }
        Pointer.Up(finger);
    }

    /// <summary>
    /// The scanner sees through a traveller, front and back at once: no two of his body slots may lie over one another
    /// in its picture, or an item on his back hides behind one on his front, and a red one passes for green.
    /// </summary>
    [Fact]
    public void NoItemHidesAnotherInTheScannersPicture()
    {
        // The tallest of the common items, a magazine or a spray can; slots closer than this show their items over one
        // another.
        const float ItemSize = 0.17f;
        StartPlaying(Game, 1);
        var travellers = CheckpointPlayer.Level.CharacterData!.Characters.Select(figure =>
            figure.GetComponent<Character>()!
        );
        foreach (var traveller in travellers)
        {
            var faces = traveller.PropPoses.Select(slot => new Vector2(slot.LocalPosition.X, slot.LocalPosition.Y));
            foreach (var (first, index) in faces.Select((face, index) => (face, index)))
            foreach (var second in faces.Skip(index + 1))
                Assert.True(
                    Vector2.Distance(first, second) >= ItemSize,
                    $"{traveller.Owner.Name}'s slots at {first} and {second} lie over one another in the scan."
                );
        }
    }
}
