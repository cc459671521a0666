/*
 * Checks small helpers for text, geometry, queues, threads and scene objects, each test on its
 * own. Most are tables of inputs with the exact result expected. The thread pool test depends on
 * the order of its signals, and the touch test on the number of frames stepped between touches.
 * The nested View class is the target whose marked fields the binding test fills.
 */
using Krin.Base;

namespace Krin.Client.Tests.Core;

public sealed class TextAndShapeTests : EngineTest
{
    /// <summary>
    /// The form of a mark depends on its neighbours. The same tone 0E48 becomes F705 after 0E1B and
    /// F70A after 0E01, but F713 once the vowel 0E34 stands between. 0E33 is split into F711 and
    /// 0E32 around the tone after 0E1B, yet stays whole after 0E01. In the 0E10 row it is the
    /// consonant that changes, and a tone with no consonant before it is left alone.
    /// </summary>
    [Theory]
    [InlineData("\u0E1B\u0E48", "\u0E1B\uF705")]
    [InlineData("\u0E01\u0E48", "\u0E01\uF70A")]
    [InlineData("\u0E1B\u0E48\u0E33", "\u0E1B\uF711\uF713\u0E32")]
    [InlineData("\u0E01\u0E48\u0E33", "\u0E01\u0E48\u0E33")]
    [InlineData("\u0E1B\u0E34\u0E48", "\u0E1B\uF701\uF713")]
    [InlineData("\u0E0E\u0E38\u0E49", "\u0E0E\uF718\uF70B")]
    [InlineData("\u0E10\u0E38", "\uF700\u0E38")]
    [InlineData("\u0E48a", "\u0E48a")]
    public void Thai_marks_take_their_positioned_forms(string text, string shaped) =>
        Assert.Equal(shaped, ThaiFontUtility.Adjust(text));

    /// <summary>
    /// C3 must be followed by a continuation byte, so C3A9 passes as UTF-8 while C341 and a lone A9
    /// yield null. The two FFFE rows differ in one byte, 41 against 42, so that byte order mark
    /// does not decide by itself.
    /// </summary>
    [Theory]
    [InlineData("C3A941", "utf-8")]
    [InlineData("A9", null)]
    [InlineData("C341", null)]
    [InlineData("FFFE4100", "utf-16")]
    [InlineData("FFFE4200", null)]
    [InlineData("FEFF0041", "utf-16BE")]
    public void An_encoding_is_told_from_the_content(string hex, string? name) =>
        Assert.Equal(name, StringEx.GetEncode(Convert.FromHexString(hex))?.WebName);

    /// <summary>
    /// On a 12-hour clock both rows would read 03, and the afternoon picture would take the name of
    /// the morning one.
    /// </summary>
    [Theory]
    [InlineData(15, "20250307150405.jpg")]
    [InlineData(3, "20250307030405.jpg")]
    public void A_screenshot_is_named_on_the_24_hour_clock(int hour, string name) =>
        Assert.Equal(name, CaptureImage.CaptureScreenshotMgr.FileNameAt(new DateTime(2025, 3, 7, hour, 4, 5)));

    /// <summary>
    /// The shared start and end are removed from both strings without overlapping: "aab" and "abab"
    /// share "a" and then "ab", which leaves nothing of the first and "b" of the second. The tuple
    /// is evaluated from left to right, so x and y are set by the call before they are read.
    /// </summary>
    [Theory]
    [InlineData("abXcd", "abYYcd", "X", "YY", 2)]
    [InlineData("abcXd", "abcYd", "X", "Y", -1)]
    [InlineData("ab", "abc", "ab", "abc", 0)]
    [InlineData("aab", "abab", "", "b", 1)]
    [InlineData("", "a", "", "a", 0)]
    public void Common_ends_are_cut_off(string a, string b, string middleOfA, string middleOfB, int position) =>
        Assert.Equal((position, middleOfA, middleOfB), (UtilityTool.GetDiffStr(a, b, out var x, out var y), x, y));

    /// <summary>
    /// The point (0, 2) lies on the line through the left edge but beyond its end, so being in line
    /// with an edge is not enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0, true)]
    [InlineData(0, 0.5f, true)]
    [InlineData(2, 0.5f, false)]
    [InlineData(0, 2, false)]
    public void The_unit_square_holds_its_inside_and_its_border(float x, float y, bool isInside) =>
        Assert.Equal(isInside, MathUtil.IsInConvex(new(x, y), [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]));

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void Segments_cross_whatever_their_scale(float scale)
    {
        // The fixed segment runs from (0, 0) to (10, 10). The first case crosses it at (5, 5), the
        // second merely touches its end, the third is parallel, and the fourth would meet its line
        // at (-5, -5), before its start. At scale 0.01 the products of lengths shrink ten
        // thousandfold, which a fixed threshold for parallels could mistake for zero.
        Assert.True(Cross(0, 10, 10, 0, out var at));
        Assert.Equal(5 * scale, at.X, 1e-5);
        Assert.False(Cross(10, 10, 20, 0, out _));
        Assert.False(Cross(0, 1, 10, 11, out _));
        Assert.False(Cross(-10, 0, 0, -10, out _));

        bool Cross(float x1, float y1, float x2, float y2, out Vector2 point) =>
            Vector2Extension.Intersects(
                Vector2.Zero,
                new Vector2(10) * scale,
                new Vector2(x1, y1) * scale,
                new Vector2(x2, y2) * scale,
                out point
            );
    }

    [Fact]
    public void The_queue_gives_its_elements_smallest_first()
    {
        // Fifty numbers fall on 23 values, so each value occurs at least twice and ties are
        // covered. The fifty dequeues below empty the queue, which makes the next one throw.
        var items = Enumerable.Range(0, 50).Select(index => index * 37 % 23).ToList();
        var queue = new PriorityQueue<int>();
        items.ForEach(queue.Enqueue);
        Assert.True(queue.IsConsistent());
        Assert.Equal(items.Order(), items.ConvertAll(_ => queue.Dequeue()));
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Dequeue());
    }

    [Fact]
    public void Aborting_the_thread_pool_waits_for_the_running_job_and_drops_the_queued_one()
    {
        var pool = new SmartThreadPool(1);
        using var started = new ManualResetEventSlim();
        List<object?> done = [];
        pool.QueueUserWorkItem(
            job =>
            {
                // The job reports that it runs and then holds the single worker until the abort,
                // so the second job is surely still queued at that moment.
                started.Set();
                SpinWait.SpinUntil(() => pool.m_Abort);
                done.Add(job);
            },
            "running"
        );
        pool.QueueUserWorkItem(done.Add, "queued");
        started.Wait();
        pool.Abort();
        // The list has no lock: it can be read here because Abort returns after the running job
        // has added its entry.
        Assert.Equal(["running"], done);
    }

    [Fact]
    public void Marked_fields_are_bound_from_anywhere_under_the_parent()
    {
        var screen = new Template("Screen")
            .WithChildren(new Template("panel").Inactive().WithChildren(new Template("ok").With(new AnimEvent())))
            .Instantiate();
        var view = new View();
        EmbbedUI.MakeEmbbedUI(view, screen);
        // The inactive panel does not hide its child from the search. The path includes the
        // ancestor it is measured from, hence "panel/ok" and not "ok".
        Assert.Equal("panel/ok", UtilityTool.CopyPathTo(view.panel_ok_events!.Transform, screen.Transform.GetChild(0)));
        Assert.Equal((view.panel_ok_events.Owner, null), (view.Button, view.Absent));
    }

    [Fact]
    public void A_second_touch_restarts_the_pulse_which_ends_once_at_the_first_scale()
    {
        var touchable = new SceneObject().AddComponent<SelectableObjectBase>();
        var (touches, pulses) = (0, 0);
        (touchable.onTouchedDown, touchable.onTouch) = (_ => touches++, _ => pulses++);
        Step();
        touchable.OnTouched();
        Step(3);
        // This touch arrives while the first pulse is under way. Had it taken the enlarged scale
        // as its base, the object would not return to one at the end; had both pulses run on,
        // onTouch would count two.
        touchable.OnTouched();
        Step(5);
        Assert.Equal(1.2f, touchable.Transform.LocalScale.Y, 0.01f);
        StepSeconds(0.5f);
        Assert.Equal((2, 1, Vector3.One), (touches, pulses, touchable.Transform.LocalScale));
    }

    private sealed class View
    {
        /// <summary>
        /// Without an argument the field's own name has to lead to the object, so renaming this
        /// field breaks the binding.
        /// </summary>
        [EmbbedUI]
        public AnimEvent? panel_ok_events = null;

        [EmbbedUI("ok")]
        public SceneObject? Button = null;

        [EmbbedUI]
        public SceneObject? Absent = null;
    }
}
