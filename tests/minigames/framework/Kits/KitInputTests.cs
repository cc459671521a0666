/*
 * Drives the kit's input components with a simulated pointer on a test stage and checks the text,
 * layer, vector and navigation helpers by plain calls. Input components report through the event
 * manager, so the constructor opens a KitEnter to give it a bus. A component is placed, a frame is
 * stepped so that it is ready, and then the hand presses or clicks.
 */
using DezeveRera.Kits;
using Krin.Engine.UI.Tests;

namespace DezeveRera.RuvG.Tests;

public sealed class KitInputTests : EngineTest
{
    private readonly Stage stage = new();
    private readonly Hand hand;
    private readonly List<string> heard = [];

    public KitInputTests()
    {
        // The hand needs this test to step frames, and a field initializer cannot refer to this,
        // so it is made in the constructor.
        hand = new Hand(this);
        KitEnter.Instance.Open(1, (_, done) => done(null), (_, _) => { });
    }

    [Fact]
    public void A_held_pointer_reports_its_movement_as_a_share_of_the_screen()
    {
        // The image covers the whole screen, so the pointer stays over it throughout the drag.
        stage.AddOnImage(new InputManager(), width: Screen.Width, height: Screen.Height);
        var moves = new List<Vector2>();
        EventManager.StartListening(
            Events.INPUT_POINTER_MOVE,
            () => moves.Add((Vector2)EventManager.GetData(Events.INPUT_POINTER_MOVE)!),
            ""
        );
        Step();
        hand.Press(Stage.At(0, 0));
        Step();
        Input.Feed.MoveMouse(Stage.At(200, 0));
        Step();
        Assert.Equal(Vector2.Zero, moves[0]);
        // The 200 pixels are divided by width plus height, the same divisor for both axes. The
        // press itself reports a zero movement first.
        Assert.Equal(new Vector2(200f / (Screen.Width + Screen.Height), 0f), moves[^1]);
    }

    [Fact]
    public void A_switch_tap_emits_twice_and_a_double_click_once_more()
    {
        var toggle = stage.AddOnImage(new UIButtonSwitch { eventName = "sound" });
        toggle.Off.AddListener(() => heard.Add("off"));
        toggle.On.AddListener(() => heard.Add("on"));
        EventManager.StartListening("sound", () => heard.Add($"sound {EventManager.GetBool("sound")}"), "");
        Step();
        hand.Click(Stage.At(0, 0));
        // The switch starts off, so one tap turns it on. Both emissions already carry the new
        // value.
        Assert.Equal(["on", "sound True", "sound True"], heard);

        heard.Clear();
        // It stands 200 to the side so that its clicks do not also hit the switch.
        var button = stage.AddOnImage(new UIButton(), x: 200);
        button.PointerClick.AddListener(() => heard.Add("click"));
        button.PointerClickDouble.AddListener(() => heard.Add("double"));
        Step();
        hand.Click(Stage.At(200, 0));
        hand.Click(Stage.At(200, 0));
        // The double click comes in addition to the second click and does not replace it.
        Assert.Equal(["click", "click", "double"], heard);
    }

    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1.0K")]
    [InlineData(1_500_000L, "1.5M")]
    [InlineData(2_000_000_000_000L, "2.0T")]
    [InlineData(999_999L, "1000.0K")]
    [InlineData(-5L, "-5")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    public void Counts_shorten(long count, string text) => Assert.Equal(text, TextUtils.Parse(count));

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal("1:15", TextUtils.SecToTime(75));
        // Integer division and remainder both keep the sign: -65 gives -1 and -5, hence a minus in
        // each part.
        Assert.Equal("-1:-05", TextUtils.SecToTime(-65));
        Assert.Equal("<color=#FF8000>hi</color>", TextUtils.Color("hi", new Color(1f, 0.5f, 0f, 1f)));
        Assert.True(LayerMaskUtils.Includes(LayerMask.All, 31));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(VectorUtils.Random(new Vector2Int(3, 5)), 3, 5));
        // The upper bound is included. With three equally likely values, 50 draws miss the 5 about
        // once in 600 million runs.
        Assert.Contains(5, Enumerable.Range(0, 50).Select(_ => VectorUtils.Random(new Vector2Int(3, 5))));
        var v = new Vector2(3, 4);
        VectorUtils.ClampMag(ref v, 1f);
        Assert.Equal(1f, v.Length(), 4);
        Assert.Equal(0.25f, VectorUtils.PercentOf(new Vector2(0, 8), 2));
        Assert.False(NavMeshUtils.RandomPoint(new Vector3(500, 0, 500), 1f, out var none));
        Assert.Equal(Vector3.Zero, none);
    }
}
