using KobJuJiJuRen;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>The view's limits, armour, the balloon, a fallen giant and the result, on the built levels.</summary>
public sealed class SnipeRulesTests : PlayTest
{
    private const string Game = "snipe-the-giant";

    private static LevelEnter Level => LevelEnter.Instance!;

    private static IEnumerable<TaiTanController> Giants =>
        Level.Giants!.Owner.GetComponentsInChildren<TaiTanController>();

    private static IEnumerable<PeoPleController> People =>
        Level.People!.Owner.GetComponentsInChildren<PeoPleController>();

    /// <summary>
    /// Every shot goes through the middle of the screen, so the middle is marked before the finger is down: with no
    /// mark there, a person taps the giant itself, and the shot goes elsewhere.
    /// </summary>
    [Fact]
    public void The_middle_where_every_shot_goes_is_marked_before_the_finger_is_down()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(30);
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var marks = Level
            .UIManage!.Owner.GetComponentsInChildren<Image>()
            .Where(image => image.Owner.IsActiveInTree && image.Sprite != null && image.Color.A > 0)
            .Select(image => ScreenBoxOf((LayoutRect)image.Transform))
            .Where(box => box.Width < Screen.Width / 4f && box.Contains(middle));
        Assert.NotEmpty(marks);
    }

    private static Rect ScreenBoxOf(LayoutRect rect)
    {
        var (corner, opposite) = (rect.ToScreen(rect.Rect.Min), rect.ToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    [Theory]
    [InlineData(10, 0, 0, -1400, 60, 0)]
    [InlineData(10, 0, 0, 2000, 300, 0)]
    [InlineData(0, 10, 2000, 0, 0, 80)]
    [InlineData(0, 350, -2000, 0, 0, 280)]
    [InlineData(0, 0, 100, -100, 5, 5)]
    public void DraggingTurnsTheViewWithinItsLimits(
        float pitch,
        float yaw,
        float dx,
        float dy,
        float toPitch,
        float toYaw
    )
    {
        var turned = TouchController.Turned(new Vector3(pitch, yaw, 0), new Vector2(dx, dy));
        Assert.Equal(toPitch, turned.X, 0.01f);
        Assert.Equal(toYaw, turned.Y, 0.01f);
    }

    /// <summary>
    /// The how-to names how the level's weapon fires and what the balloon does, and on a level with armoured giants
    /// what their grey box does; it shows whole, and the bolt's number says what it counts.
    /// </summary>
    [Theory]
    [InlineData(
        1,
        "Your carbine fires while you hold still: drag to aim. Spare the people! "
            + "Pop the balloon: every later shot hits harder."
    )]
    [InlineData(
        3,
        "Your carbine fires while you hold still: drag to aim. Spare the people! "
            + "Pop the balloon: every later shot hits harder. "
            + "Grey armour soaks the first shots: the number falls once it breaks."
    )]
    [InlineData(
        4,
        "Your rifle fires when you let go: hold and drag to aim through its scope. "
            + "Pop the balloon: every later shot hits harder."
    )]
    public void TheHowToSaysHowTheWeaponInHandFiresAndTheBoltIsTheDamageOfAShot(int level, string howTo)
    {
        StartPlaying(Game, level);
        Step(3);
        var shown = Scenes
            .FindAll<Label>()
            .Where(label => label.Owner.IsActiveInTree)
            .Select(label => label.Text)
            .ToList();
        Assert.Contains(howTo, shown);
        Assert.Contains("damage a shot", shown);
        // The lines may reach into the plate's padding, but not past the plate.
        var label = Scenes.FindAll<Label>().First(label => label.Text == howTo);
        var plate = ((LayoutRect)label.Transform.Parent!).Rect;
        var corners = label.Layout.Vertices.ToArray();
        Assert.Equal(howTo.Count(letter => !char.IsWhiteSpace(letter)), label.Layout.Quads.Count);
        Assert.InRange(corners.Min(corner => corner.Position.Y), -plate.Height / 2 - 3, 0);
        Assert.InRange(corners.Max(corner => corner.Position.Y), 0, plate.Height / 2 + 3);
    }

    /// <summary>
    /// The how-to stays up until the first shot, so nothing that a person watches meanwhile may pass under it: not the
    /// people with their signs, nor the balloon.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void TheHowToCoversNeitherThePeopleNorTheBalloonBeforeTheFirstShot(int level)
    {
        StartPlaying(Game, level);
        var camera = Level.gameCamera!;
        var plate = ScreenBoxOf((LayoutRect)PlayingUIManage.Instance!.HowTo!.Transform.Parent!);
        var balloons = Scenes.FindAll<HarmAddQiQiu>();
        for (int second = 0; second < 20; second++)
        {
            Pointer.Wait(60);
            var watched = People
                .Select(person => ("a civilian", person.Transform.Position))
                .Concat(balloons.Where(b => b.Owner.IsActiveInTree).Select(b => ("the balloon", b.Transform.Position)));
            foreach (var (what, at) in watched)
            {
                var pixel = camera.WorldToScreenPoint(at);
                Assert.False(
                    pixel.Z > 0 && plate.Contains(new Vector2(pixel.X, pixel.Y)),
                    $"the how-to covers {what} at {pixel} after {second + 1} s"
                );
            }
        }
    }

    /// <summary>
    /// On the last level the giants reach the people's square one after another, so that a person fights one at a
    /// time: four armoured giants that came in together were more than a hand could hold a sight on.
    /// </summary>
    [Fact]
    public void TheLastLevelsGiantsReachTheSquareOneAfterAnother()
    {
        const float Tick = 0.1f;
        const float LongestWait = 45;
        const float ShortestGap = 4;
        StartPlaying(Game, 10);
        var giants = Giants.ToList();
        var arrivals = new Dictionary<TaiTanController, float>();
        for (float seconds = 0; arrivals.Count < giants.Count && seconds < LongestWait; seconds += Tick)
        {
            StepSeconds(Tick);
            foreach (var giant in giants.Where(giant => !arrivals.ContainsKey(giant) && AtTheSquare(giant)))
                arrivals[giant] = seconds;
        }
        var times = arrivals.Values.Order().ToList();
        Assert.Equal(giants.Count, times.Count);
        Assert.All(
            times.Zip(times.Skip(1)),
            pair =>
                Assert.True(pair.Second - pair.First >= ShortestGap, $"Giants came in at {string.Join(", ", times)} s.")
        );
    }

    /// <summary>Within a stride or two of the square below the tower where the people start.</summary>
    private static bool AtTheSquare(TaiTanController giant)
    {
        var square = new Vector2(0, 23);
        const float Near = 25;
        var at = giant.Transform.Position;
        return Vector2.Distance(new Vector2(at.X, at.Z), square) < Near;
    }

    [Fact]
    public void TheCityHazesWithDistanceAndClosingPutsTheFogBack()
    {
        StartPlaying(Game, 1);
        Step();
        var lighting = Graphics.Lighting;
        Assert.Equal(
            (true, FogMode.Exponential, Fog.Density, Fog.Haze),
            (lighting.Fog, lighting.FogMode, lighting.FogDensity, lighting.FogColor)
        );

        KobJuJiJuRenEnter.Instance.Close();
        Step();
        Assert.Null(LevelEnter.Instance);
        Assert.Equal(
            (FogMode.Linear, new LightingSettings().FogDensity),
            (Graphics.Lighting.FogMode, Graphics.Lighting.FogDensity)
        );
    }

    [Fact]
    public void ABulletLeavesFromTheMuzzleTowardTheMiddleOfTheView()
    {
        StartPlaying(Game, 1);
        StepSeconds(1); // the magazine is filled
        var camera = Level.gameCamera!.Transform;
        camera.LookAt(camera.Position + new Vector3(0, 60, 100));
        Pointer.Drag(new Vector2(360, 520), new Vector2(360, 520), frames: 2);

        var bullets = Scenes.FindAll<ZiDanTool>();
        Assert.NotEmpty(bullets);
        foreach (var bullet in bullets.Select(bullet => bullet.Transform))
        {
            var flown = Vector3.Normalize(bullet.Position - Level.gun!.qiangkou!.Position);
            Assert.True(Vector3.Dot(flown, bullet.Forward) > 0.999f, $"{flown} against {bullet.Forward}");
            Assert.True(
                Vector3.Dot(bullet.Forward, camera.Forward) > 0.99f,
                $"{bullet.Forward} against {camera.Forward}"
            );
        }
    }

    [Fact]
    public void ArmourTakesTheBreakingShotWholeAndTheHealthOnlyLaterShots()
    {
        StartPlaying(Game, 3);
        Pointer.Wait(2);
        var giant = Giants.First(giant => giant.kjBV > 0);
        float health = giant.bloodVolume;
        Assert.Equal(health * 0.5f, giant.kjBV, 0.01f);
        var part = giant.GetComponentInChildrenNamed(TaiTanController.Head);

        giant.OnCollider(part, Bullet(giant.kjBV + 50));
        Assert.True(giant.kjBV < 0);
        Assert.Equal(health, giant.bloodVolume);
        Assert.True(giant.Armour!.GetChild(0) is not null);

        giant.OnCollider(part, Bullet(10));
        Assert.Equal(health - 10, giant.bloodVolume, 0.01f);
    }

    /// <summary>A giant that stood stomping at a car for ever never reached the civilians, and a level left alone never ended.</summary>
    [Theory]
    [InlineData(TaiTanController.Pound)]
    [InlineData(TaiTanController.Stomp)]
    [InlineData(TaiTanController.Hit)]
    [InlineData(TaiTanController.HeadHit)]
    public void AGiantProvokedOrStaggeredWalksOnOnceItsMoveIsPlayed(string move)
    {
        StartPlaying(Game, 1);
        var giant = Giants.First();
        StepUntil(() => giant.IsWalking, 10);
        giant.animator!.Play(move);
        Step();
        Assert.False(giant.IsWalking);

        StepUntil(() => giant.IsWalking, 3);
        var from = giant.Transform.Position;
        Step(30);
        Assert.True(Vector3.Distance(from, giant.Transform.Position) > 1, $"the giant stands after {move}");
    }

    /// <summary>
    /// A giant that turned to the next civilian the moment it caught one went through the crowd in a few seconds; it
    /// keeps to its catch until the body is gone.
    /// </summary>
    [Fact]
    public void AfterACatchTheGiantStandsUntilTheBodyIsGoneAndThenGoesAfterAnother()
    {
        StartPlaying(Game, 1);
        var giant = Giants.Single();
        StepUntil(() => giant.IsWalking && giant.target is not null, 10);
        var caught = giant.target!.Owner.GetComponent<PeoPleController>()!;
        giant.Transform.Position = caught.Transform.Position + new Vector3(0, 0, TaiTanController.Reach - 1);
        Step();
        Assert.True(caught.isDie);

        var standing = giant.Transform.Position;
        StepSeconds(PeoPleController.BodyLife - 0.5f);
        Assert.Equal(caught.Transform, giant.target);
        Assert.Equal(standing, giant.Transform.Position);

        StepUntil(() => giant.target != caught.Transform, 1);
        Assert.False(caught.Owner.IsAlive);
        Step(30);
        Assert.NotEqual(standing, giant.Transform.Position);
    }

    /// <summary>
    /// A giant that came past a cowering civilian at full stride swung round him in loops wider than its reach, for
    /// ever, and a level left alone never ended. Whichever way it comes at him, it catches him.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(0, -8)]
    [InlineData(-3, 6)]
    public void AGiantCatchesACoweringCivilianWhicheverWayItPassesHim(float x, float z)
    {
        StartPlaying(Game, 1);
        var giant = Giants.Single();
        StepUntil(() => giant.IsWalking, 10);
        var caught = People.First(civilian => civilian.speed == 0);
        giant.target = caught.Transform;
        giant.Transform.Position = caught.Transform.Position + new Vector3(x, 0, z);
        giant.Transform.Forward = Vector3.Normalize(new Vector3(z, 0, -x) + new Vector3(x, 0, z) * 0.3f);

        StepUntil(() => caught.isDie, 15);
    }

    /// <summary>
    /// A person aims at the giant as it is drawn. The hit areas once covered little more than the middles of its head
    /// and body, and shots at the chin, the cheeks or the shoulders passed through it into the street; then the head's
    /// sat round the neck, below the head as drawn, and shots at the eyes, the brow or the hair went by.
    /// </summary>
    [Theory]
    [InlineData("Head")]
    [InlineData("Body")]
    public void AShotAnywhereOnTheGiantsHeadOrBodyLands(string node)
    {
        StartPlaying(Game, 1);
        var giant = Giants.Single();
        StepSeconds(TaiTanController.GrowSeconds);
        var part = giant.GetComponentInChildrenNamed(node).Transform;
        var drawn = part.Owner.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        var eye = Level.gameCamera!.Transform.Position;
        const float Edge = 0.8f;
        foreach (var (dx, dy) in new[] { (0f, 0f), (-Edge, 0f), (Edge, 0f), (0f, -Edge), (0f, Edge) })
        {
            var aim = part.TransformPoint(drawn.Center + new Vector3(dx * drawn.Extents.X, dy * drawn.Extents.Y, 0));
            Assert.True(
                World3D.Raycast(new Ray(eye, Vector3.Normalize(aim - eye)), out var hit),
                $"a shot at {node} ({dx}, {dy}) meets nothing"
            );
            Assert.True(
                hit.Collider.Owner.GetComponent<TaiTanCollider>()?.taiTan == giant,
                $"a shot at {node} ({dx}, {dy}) meets {hit.Collider.Owner.Name}"
            );
        }
    }

    [Fact]
    public void AFallenGiantLeavesTheGroupAndKillsNoMore()
    {
        StartPlaying(Game, 2);
        Pointer.Wait(2);
        var giant = Giants.First();
        giant.OnCollider(giant.GetComponentInChildrenNamed("Bip001 Spine"), Bullet(giant.bloodVolume + 1));
        Assert.True(giant.HasFallen);
        Assert.NotEqual(Level.Giants, giant.Transform.Parent);

        // The one it was after.
        var civilian = giant.target!.Owner.GetComponent<PeoPleController>()!;
        civilian.Transform.Position = giant.Transform.Position + new Vector3(2, 0, 0);
        Step(30);
        Assert.False(civilian.isDie);
    }

    [Fact]
    public void APoppedBalloonSetsTheFactorOfLaterShotsOnce()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var balloon = Level
            .HarmAddQiQiu!.GetComponentsInChildren<HarmAddQiQiu>(includeInactive: true)
            .Single(b => b.Owner.IsActive);
        var gun = Level.gun!;
        float before = gun.Damage;

        balloon.OnBullet(Bullet(1), balloon.Transform.Position);

        Assert.InRange(Level.HarmAddNumber, 1.1f, 3);
        Assert.Equal(before * Level.HarmAddNumber, gun.Damage, 0.01f);
        Assert.False(balloon.Owner.IsActive);
        Assert.Equal(
            "x" + Level.HarmAddNumber.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
            Level.UIManage!.HarmAdd!.Text
        );
        // The bolt's counter shows the stronger shot at once.
        Assert.Equal(
            gun.Damage.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture),
            Level.UIManage.HarmText!.Text
        );
        Assert.NotEqual(
            before.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Level.UIManage.HarmText.Text
        );
    }

    /// <summary>
    /// The balloon grows many times over as it floats off. It once swelled over the tower, hid the sky and the street
    /// behind its skin and its string, and took the shots aimed at a giant; it drifts off into the haze instead.
    /// </summary>
    [Fact]
    public void AFloatingBalloonDriftsOffAndNeverComesBetweenTheTowerAndTheGiant()
    {
        StartPlaying(Game, 1);
        Step();
        var balloon = ShownBalloon();
        var skin = balloon.Owner.GetComponent<SphereCollider>()!;
        var eye = Level.gameCamera!.Transform.Position;
        float Seen() => skin.Bounds.Extents.X / Vector3.Distance(skin.Bounds.Center, eye);
        float small = Seen();
        StepUntil(() => balloon.w1 is not null, 20);
        var head = Giants.Single().GetComponentInChildrenNamed(TaiTanController.Head).Transform;

        for (float time = 0; time < 6; time += 0.25f)
        {
            StepSeconds(0.25f);
            Assert.True(
                Seen() < small * 1.2f,
                $"{time} s into its flight the balloon looks {Seen() / small} times as big"
            );
            Assert.True(
                World3D.Raycast(new Ray(eye, Vector3.Normalize(head.Position - eye)), out var hit),
                $"{time} s into the balloon's flight a shot at the head meets nothing"
            );
            Assert.True(
                hit.Collider.Owner.GetComponent<TaiTanCollider>() is not null,
                $"{time} s into the balloon's flight a shot at the head meets {hit.Collider.Owner.Name}"
            );
        }
        // Still there to be shot, far off.
        Assert.True(balloon.Owner.IsActive);
    }

    [Fact]
    public void AShotAtTheBalloonPopsIt()
    {
        StartPlaying(Game, 1);
        Step();
        var balloon = ShownBalloon();
        StepSeconds(1); // the magazine is filled
        new SniperPlayer(Pointer).AimAt(balloon.Transform.Position);
        Pointer.Drag(new Vector2(360, 520), new Vector2(360, 520), frames: 20);

        Assert.False(balloon.Owner.IsActive);
        Assert.InRange(Level.HarmAddNumber, 1.1f, 3);
    }

    private static HarmAddQiQiu ShownBalloon() =>
        Level.HarmAddQiQiu!.GetComponentsInChildren<HarmAddQiQiu>(includeInactive: true).Single(b => b.Owner.IsActive);

    [Fact]
    public void OnceTheLastGiantFallsTheWinComesThreeSecondsLaterWhateverHappensMeanwhile()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var giant = Giants.Single();
        giant.OnCollider(giant.GetComponentInChildrenNamed("Bip001 Spine"), Bullet(giant.bloodVolume + 1));
        Step();
        Assert.True(Level.BeEnd);
        Assert.False(Level.gameCamera!.Transform.GetChild(0).Owner.IsActive);

        foreach (var civilian in People.ToList())
            civilian.Die();
        StepSeconds(2.5f);
        Assert.Null(Seat.Verdict);
        Assert.True(AwaitVerdict(seconds: 1).Won);
    }

    /// <summary>The loss names its cause, over the view and on the result panel: the player's own bullet, or the giants.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLossSaysWhoKilledTheLastCivilian(bool shot)
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var display = PlayingUIManage.Instance!;
        foreach (var civilian in People.ToList())
            civilian.Die(shot);
        Step();

        Assert.True(Level.BeEnd);
        Assert.Equal((shot, !shot), (display.LossShot!.IsActive, display.LossCaught!.IsActive));
        Assert.False(AwaitVerdict(seconds: LevelEnter.ResultDelay + 1).Won);
        string banner = (shot ? display.LossShot : display.LossCaught).GetComponentInChildren<Label>()!.Text;
        Assert.Equal(banner, KobJuJiJuRenEnter.Instance.LossReason);
    }

    /// <summary>
    /// A balloon popped early shows its bonus while the how-to is still up: the bonus and the words under it stand
    /// beside the how-to's plate, not under it, where the words lost their first half.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TheBalloonsBonusLiesClearOfTheHowTo(int level)
    {
        StartPlaying(Game, level);
        Pointer.Wait(2);
        var display = PlayingUIManage.Instance!;
        display.HarmAdd!.Transform.Parent!.Owner.SetActive(true);
        Step();

        var howTo = (LayoutRect)display.HowTo!.Transform.Parent!;
        Assert.True(howTo.Owner.IsActiveInTree, "The how-to is no longer up.");
        foreach (var name in new[] { "Bonus", "Bonus/Why" })
        {
            var shown = (LayoutRect)display.Transform.Find(name)!;
            float share = PiecesOnScreen.ShareOf(shown, howTo);
            Assert.True(share == 0, $"the how-to covers {share:P0} of {name}");
        }
    }

    /// <summary>
    /// The banner that says why a level was lost leaves the balloon's bonus, the damage and the buttons in view, and
    /// takes the how-to's place rather than lying over its words.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLossBannerCoversNoneOfTheDisplay(bool shot)
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var display = PlayingUIManage.Instance!;
        display.HarmAdd!.Transform.Parent!.Owner.SetActive(true);
        foreach (var civilian in People.ToList())
            civilian.Die(shot);
        Step();

        var banner = (LayoutRect)(shot ? display.LossShot : display.LossCaught)!.Transform;
        var canvas = display.Transform;
        foreach (var name in new[] { "Bonus", "Bonus/Why", "Damage", "Damage Caption", "Restart", "Leave" })
        {
            var shown = (LayoutRect)canvas.Find(name)!;
            Assert.True(
                PiecesOnScreen.ShareOf(shown, banner) == 0,
                $"the banner covers {PiecesOnScreen.ShareOf(shown, banner):P0} of {name}"
            );
        }
        var howTo = (LayoutRect)display.HowTo!.Transform.Parent!;
        Assert.False(
            howTo.Owner.IsActive && PiecesOnScreen.ShareOf(howTo, banner) > 0,
            $"the banner lies over {PiecesOnScreen.ShareOf(howTo, banner):P0} of the how-to"
        );
    }

    /// <summary>
    /// The bolt beside the damage readout means the damage of a shot; a hit's marker shows another picture, so that
    /// no picture on the display means two things.
    /// </summary>
    [Fact]
    public void NoHitMarkerSharesThePictureOfTheDamageReadout()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var display = PlayingUIManage.Instance!;
        var damage = display.Transform.Find("Damage/Icon")!.Owner.GetComponent<Image>()!.Sprite;
        var markers = display.MinzhongSprites;
        Assert.DoesNotContain(damage, markers);
        Assert.NotEqual(markers[0], markers[1]);
    }

    [Fact]
    public void TheGoldenRifleFinishesTheLastGiantWithTheKillShot()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var rack = Level.gameCamera!.Transform.Find("WuQi")!;
        Level.gun!.Owner.SetActive(false);
        var golden = rack.GetChild(0).Owner.GetComponent<GunController>()!;
        golden.Owner.SetActive(true);
        Level.gun = golden;
        Step(15);
        var giant = Giants.Single();
        giant.bloodVolume = 1;

        var player = new SniperPlayer(Pointer);
        player.AimAt(SniperPlayer.Target()!.Value);
        Pointer.Drag(new Vector2(360, 520), new Vector2(360, 520), frames: 20);

        Assert.True(golden.killAll);
        Assert.Equal(TTStateEnum.Die, giant.StartEnum);
        Assert.NotNull(Scenes.Find<zidanTime>());
        Assert.True(AwaitVerdict(seconds: 10).Won);
        Assert.True(giant.HasFallen);
    }

    private static SceneObject Bullet(float damage) =>
        new(damage.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Tag = Tags.Bullet };
}

internal static class Nodes
{
    public static SceneObject GetComponentInChildrenNamed(this Component root, string name) =>
        root.Owner.GetComponentsInChildren<Transform>().First(node => node.Owner.Name == name).Owner;
}
