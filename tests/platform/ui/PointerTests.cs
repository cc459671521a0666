/*
 * Checks how presses, moves and releases become events on interface elements and colliders, and
 * what code that reads the pointer itself sees meanwhile. A Hand or the input feed moves the
 * pointers, the event system calls small listener components, and these append words to the list
 * shared with the test. Reading Taken joins and empties that list, so each assertion covers only
 * what came since the last reading. The Step after setting up lets the elements be laid out before
 * they are hit.
 */
using static Krin.Engine.UI.Tests.Stage;

namespace Krin.Engine.UI.Tests;

public sealed class PointerTests : EngineTest
{
    private readonly Stage stage = new();
    private readonly Hand hand;
    private readonly List<string> events = [];

    public PointerTests() => hand = new Hand(this);

    /// <summary>
    /// Reading has a side effect: it clears the list, so a second reading at once gives an empty
    /// string.
    /// </summary>
    private string Taken
    {
        get
        {
            string taken = string.Join(' ', events);
            events.Clear();
            return taken;
        }
    }

    [Fact]
    public void Events_come_in_their_fixed_order_on_one_live_record()
    {
        var listener = stage.AddOnImage(new Listener(events));
        Step();

        hand.Press(At(0, 0));
        var record = listener.Last!;
        // A move of 5 is too small to begin a drag, so only the entering and the press are heard.
        hand.MoveTo(At(5, 0));
        Assert.Equal("enter down", Taken);
        // 30 begins the drag but stays on the image, which reaches to 50. The release therefore
        // brings a click and a drop on the same element, between the lift and the drag's end.
        hand.MoveTo(At(30, 0));
        hand.Release();
        hand.MoveTo(At(200, 0));

        Assert.Equal("begin drag up click drop end exit", Taken);
        // The record taken at the press is still updated after the release: its position follows
        // the pointer, while the press position stays.
        Assert.Equal((At(200, 0), At(0, 0)), (record.Position, record.PressPosition));
    }

    [Fact]
    public void Dragging_a_list_gives_up_the_press_of_its_button()
    {
        var view = stage.AddScrollView(new ScrollView(), new(300), new(300, 900));
        // The content hangs from the view's top, with its centre 300 below the view's. Raising the
        // button by 300 puts it in the middle, under the hand.
        var button = stage.AddOnImage(new Button(), y: 300, parent: view.Content);
        button.Clicked.AddListener(() => events.Add("clicked"));
        stage.Add(new Label { Text = "Go" }, parent: button);
        Step();

        hand.Click(At(0, 0));
        // The drag of 40 begins and ends over the button, so it is the view's taking over, and not
        // leaving the button, that prevents a second click.
        hand.Drag(At(0, 0), At(0, 40));

        Assert.Equal("clicked", Taken);
        Assert.NotEqual(ControlState.Pressed, button.Look);
    }

    [Fact]
    public void Quick_clicks_are_counted()
    {
        var listener = stage.AddOnImage(new Listener(events));
        Step();
        // The count is read from the live record after the click. The calls below run from left to
        // right, so each wait is measured from the click before it.
        int ClickAfter(float seconds)
        {
            StepSeconds(seconds);
            hand.Click(At(0, 0));
            return listener.Last!.ClickCount;
        }
        // Waits of 0.1 seconds continue the series, and one of 0.5 starts it again at 1.
        Assert.Equal([1, 2, 3, 1], [ClickAfter(0), ClickAfter(0.1f), ClickAfter(0.1f), ClickAfter(0.5f)]);
    }

    [Fact]
    public void Two_fingers_have_their_own_records()
    {
        var left = stage.AddOnImage(new Listener(events), x: -200);
        // The right listener writes to a list of its own, so the words checked below come from the
        // finger alone.
        var right = stage.AddOnImage(new Listener([]), x: 200);
        Step();

        // The touch is fed without a step of its own and takes effect in the frames of the hand's
        // press, so both pointers are down together.
        Input.Feed.Touch(1, At(-200, 0));
        hand.Press(At(200, 0));
        Assert.True(EventSystem.IsPointerOverObject(1));
        Input.Feed.Lift(1);
        Step();

        // A lifted finger is nowhere any more and leaves the element at once, whereas a mouse
        // stays over what it clicked.
        Assert.Equal("enter down up click exit", Taken);
        Assert.Equal((1, 0), (left.Last!.PointerId, right.Last!.PointerId));
    }

    [Fact]
    public void The_object_that_took_a_press_is_known_until_its_release()
    {
        var button = stage.AddOnImage(new Button(), x: 200);
        Step();

        hand.Press(At(200, 0));
        var held = EventSystem.PressedObject();
        hand.MoveTo(At(-200, 0));
        var heldOffIt = EventSystem.PressedObject();
        hand.Release();
        var released = EventSystem.PressedObject();
        // A press on empty space leaves no pressed object, though the pointer is down.
        hand.Press(At(-200, 0));

        Assert.Equal(
            [button.Owner, button.Owner, null, null],
            [held, heldOffIt, released, EventSystem.PressedObject()]
        );
    }

    [Fact]
    public void Hits_run_front_to_back_and_skip_what_is_filtered()
    {
        var top = stage.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        top.Owner.AddComponent<CanvasRaycaster>();
        var front = stage.Add(new Image(), parent: top);
        var back = stage.Add(new Image());
        // Centred at 70, the image begins at 20 and misses the point; its hit margin of 30 widens
        // it to -10. It was added after the back image, so it comes before that one.
        var middle = stage.Add(new Image { HitMargin = new(30) }, x: 70);
        // The rest lie under the point but must be skipped: one is no raycast target, one is in a
        // group that lets rays through, one has no size and one faces away.
        stage.Add(new Image { RaycastTarget = false });
        stage.AddOnImage(new CanvasGroup { BlocksRaycasts = false });
        stage.Add(new Image()).Transform.LocalScale = Vector3.Zero;
        stage.Add(new Image()).Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // The two offsets cancel, so the image covers the point, but its clip spans only 10 to 110
        // and cuts it off there.
        stage.Add(new Image(), x: -60, parent: stage.Add(new ClipArea(), x: 60));
        Step();

        Assert.Equal(
            [front.Owner, middle.Owner, back.Owner],
            EventSystem.RaycastAll(At(0, 0)).Select(hit => hit.Target)
        );
    }

    [Theory]
    [InlineData(CanvasMode.Camera, false)]
    [InlineData(CanvasMode.Camera, true)]
    [InlineData(CanvasMode.World, false)]
    public void Canvases_in_the_scene_take_clicks_through_their_camera(CanvasMode mode, bool orthographic)
    {
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = orthographic });
        camera.Transform.SetPositionAndRotation(new Vector3(300, 600, -900), Quaternion.Euler(5, 3, 0));
        (stage.Canvas.Mode, stage.Canvas.WorldCamera) = (mode, camera);
        var listener = stage.AddOnImage(new Listener(events), 200, 100);
        Step();

        // The click is aimed at the pixel where the camera shows the image, not at its canvas
        // position.
        var point = listener.Owner.LayoutRect.ToScreen();
        // The first click goes 100 pixels above the image and has to miss, or the events would
        // come twice.
        hand.Click(point + new Vector2(0, 100));
        hand.Click(point);

        Assert.Equal("enter down up click", Taken);
        Assert.Same(camera, listener.Last!.PressCamera);
        // A canvas fitted to its camera fills the screen, so the image appears where an overlay
        // would show it, however the camera is turned.
        if (mode == CanvasMode.Camera)
            AssertNear(At(200, 100), point, 0.1f);
    }

    [Fact]
    public void A_failing_click_is_logged_and_reported()
    {
        // The exception must stop at the event system, and reach both the log and the report, each
        // once.
        stage.AddOnImage(new Button()).Clicked.AddListener(() => throw new InvalidOperationException("broken"));
        KrinUtils.OnCanUIReport = () => true;
        KrinUtils.OnGameEventReport = (name, properties) =>
            events.Add($"{name} {properties["ui_name"]} {properties["error"]}");
        Step();

        hand.Click(At(0, 0));

        Assert.Single(TakeExceptions());
        Assert.Equal("window_on_error Canvas/Image broken", Taken);
    }

    [Fact]
    public void Colliders_get_their_own_presses_and_lie_behind_the_canvas()
    {
        new SceneObject().AddComponent<ColliderRaycaster>();
        var target = new SceneObject().AddComponent(new Pressed(events)).Owner;
        // The picker replaces real colliders with a simple rule: a ray to the right of the view's
        // middle hits the target.
        ColliderPointer.AddPicker(
            (ray, _, _, picks) =>
            {
                if (ray.Direction.X > 0)
                    picks.Add(new Pick(target, 1, default, default));
            }
        );
        // The image covers the point as well. The collider gets its press all the same, and only
        // the order of hits puts it behind.
        var image = stage.Add(new Image());
        Step();

        hand.Click(At(20, 0));
        // The drag leaves the target before the release, so it brings a down and an up but no
        // click.
        hand.Drag(At(20, 0), At(-20, 0), frames: 1);

        Assert.Equal("down up click down up", Taken);
        Assert.Equal([image.Owner, target], EventSystem.RaycastAll(At(20, 0)).Select(hit => hit.Target));
    }

    [Fact]
    public void An_overlay_that_passes_the_pointer_through_leaves_the_screen_beneath_its_drags()
    {
        stage.AddOnImage(new Listener(events), width: 400, height: 400);
        var top = stage.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        top.Owner.AddComponent<CanvasRaycaster>();
        // The overlay covers the listener on a canvas sorted above it, so the events below can
        // only have been passed on.
        var overlay = stage.AddOnImage(new PointerPassThrough(), width: 400, height: 400, parent: top);
        // The overlay closes on the release, before its drag has ended.
        overlay.Owner.AddComponent(new ClosesOnRelease());
        Step();

        hand.Drag(At(0, 0), At(60, 0));

        // The drag lasts several frames and may repeat its word. Distinct keeps the first of each
        // and thereby the order.
        Assert.Equal("down begin drag up end", string.Join(' ', Taken.Split(' ').Distinct()));
        Assert.False(overlay.Owner.IsActive);
    }

    /// <summary>
    /// A game beneath reads the pointer itself. A press begun on a control that keeps its presses is the control's to
    /// its lift, also where it lifts off the control, in the frames and in the physics steps; the next press is the
    /// game's again.
    /// </summary>
    [Fact]
    public void A_press_begun_on_a_control_that_keeps_its_presses_is_hidden_from_the_pointers_reads()
    {
        // The panel spans 50 to 350 across, so -200 is well off it and belongs to the game.
        var panel = stage.Add(new KeepsItsPresses(), x: 200, width: 300, height: 300);
        var button = stage.AddOnImage(new Button(), parent: panel);
        button.Clicked.AddListener(() => events.Add("clicked"));
        var reads = new SceneObject("Game").AddComponent<PointerReads>();
        Step();

        hand.Click(At(200, 0));
        hand.Press(At(200, 0));
        // The press leaves the control and is lifted over the game's part of the screen, where it
        // must still be hidden and must not click the button.
        hand.MoveTo(At(-200, 0), frames: 3);
        hand.Release();
        // The extra steps give a late release or a physics step the chance to show up before the
        // reads are taken.
        Step(2);
        var whileKept = reads.Take();
        // This press begins off the panel, so the game sees it whole, which proves that the reads
        // were hidden and not dead.
        hand.Click(At(-200, 0));
        Step(2);

        Assert.Equal("clicked", Taken);
        Assert.Empty(whileKept);
        Assert.Equal(["pressed", "held", "touch", "step", "released"], reads.Take());
    }

    /// <summary>
    /// A pause pins the press that it finds: the control that it drags and the game's reads see it lie still, a lift
    /// under the pause is seen only once the pause lets go, and the control takes neither a drop nor a click from it.
    /// </summary>
    [Fact]
    public void A_press_pinned_by_a_pause_lies_still_and_its_lift_waits_for_the_pause_to_end()
    {
        stage.AddOnImage(new Listener(events));
        var reads = new SceneObject("Game").AddComponent<PointerReads>();
        Step();
        hand.Press(At(0, 0));
        hand.MoveTo(At(30, 0));
        // Both records are emptied once the drag is under way, so what follows shows only the
        // effect of the pin.
        _ = Taken;
        _ = reads.Take();

        Input.PinPresses();
        hand.MoveTo(At(60, 0), frames: 3);
        // The hand is at 60 by now, but the position read stays where the pin caught it, at 30.
        var pinnedAt = Input.MousePosition;
        hand.Release();
        Step(2);
        // No drag, drop or click; the mouse itself, no longer pressed, has left the control by then.
        Assert.Equal("up end exit", Taken);
        // The hand has let go, yet the game still reads a held press and no release.
        Assert.Equal(["held", "touch"], reads.Take());
        Assert.Equal(At(30, 0), pinnedAt);

        Input.LetPinsGo();
        Step();
        // The withheld lift arrives in one frame, in which the touch still counts, and the frame
        // after it is empty.
        Assert.Equal(["touch", "released"], reads.Take());
        Step();
        Assert.Empty(reads.Take());
    }

    /// <summary>What a game that reads the pointer itself sees of it.</summary>
    private sealed class PointerReads : Component
    {
        /// <summary>
        /// The set keeps one of each word in the sequence of Order, whatever frame it was seen in.
        /// A word missing from Order would get the index -1 and be taken for equal to others that
        /// are missing, so new words must be added there.
        /// </summary>
        private readonly SortedSet<string> seen = new(
            Comparer<string>.Create((a, b) => Array.IndexOf(Order, a).CompareTo(Array.IndexOf(Order, b)))
        );
        private static readonly string[] Order = ["pressed", "held", "touch", "step", "released"];

        public List<string> Take()
        {
            // The words are copied before the set is cleared, so the returned list stays as it is.
            var taken = seen.ToList();
            seen.Clear();
            return taken;
        }

        protected override void OnFrame()
        {
            // Several ways of reading the same state share a word, so a press that shows through
            // just one of them is noticed.
            if (Input.PointerPressed || Input.AnyKeyPressed)
                seen.Add("pressed");
            if (Input.PointerHeld || Input.AnyKeyHeld || Input.IsHeld(Key.MouseLeft))
                seen.Add("held");
            if (Input.TouchCount > 0)
                seen.Add("touch");
            if (Input.PointerReleased)
                seen.Add("released");
        }

        /// <summary>
        /// Physics steps have a press flag of their own, which is read here because they need not
        /// coincide with frames.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            if (Input.PointerPressedInStep)
                seen.Add("step");
        }
    }

    /// <summary>
    /// Switches its own object off in the middle of a press, so the drag that is still open has to
    /// be ended for a listener beneath an inactive overlay.
    /// </summary>
    private sealed class ClosesOnRelease : Component, IPointerUp
    {
        public void OnPointerUp(PointerEvent pointer) => Owner.SetActive(false);
    }

    private sealed class Pressed(List<string> events) : Component, IColliderPointerHandler
    {
        public void OnColliderDown() => events.Add("down");

        public void OnColliderUp() => events.Add("up");

        public void OnColliderClick() => events.Add("click");
    }

    /// <summary>
    /// Writes one word for each pointer event to the list it is given, which makes the order of
    /// calls comparable as text.
    /// </summary>
    private sealed class Listener(List<string> events)
        : Component,
            IPointerEnter,
            IPointerExit,
            IPointerDown,
            IPointerUp,
            IPointerClick,
            IBeginDrag,
            IDrag,
            IDrop,
            IEndDrag
    {
        /// <summary>
        /// Set only by a press, so it is null before the first one and keeps the record after the
        /// release.
        /// </summary>
        public PointerEvent? Last { get; private set; }

        public void OnPointerEnter(PointerEvent pointer) => events.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => events.Add("exit");

        public void OnPointerDown(PointerEvent pointer)
        {
            Last = pointer;
            events.Add("down");
        }

        public void OnPointerUp(PointerEvent pointer) => events.Add("up");

        public void OnPointerClick(PointerEvent pointer) => events.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => events.Add("begin");

        public void OnDrag(PointerEvent pointer) => events.Add("drag");

        public void OnDrop(PointerEvent pointer) => events.Add("drop");

        public void OnEndDrag(PointerEvent pointer) => events.Add("end");
    }
}
