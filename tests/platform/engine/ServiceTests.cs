/*
 * Checks the engine's services from the outside: preferences on disk, recorded and live input, and
 * jobs. The preference tests put something at the path of preferences.json, call Restart and look
 * at what was read. The input tests feed a script or raw pointer data and read Input after each
 * Step. The job tests schedule work with dependencies and look at the results after Complete.
 */
namespace Krin.Engine.Tests;

public sealed class ServiceTests : EngineTest
{
    [Fact]
    public void Preferences_outlast_the_run_and_a_damaged_file_is_set_aside()
    {
        Preferences.SetInt("level", 4);
        Preferences.SetFloat("volume", 0.1f);
        // Letters outside ASCII, a line break and quotes all have to survive the way through JSON.
        Preferences.SetString("name", "勇者\n\"x\"");
        Restart();
        Assert.Equal(
            (4, 0.1f, "勇者\n\"x\""),
            (Preferences.GetInt("level"), Preferences.GetFloat("volume"), Preferences.GetString("name"))
        );
        // The key exists but holds an int, so reading it as a string gives the fallback.
        Assert.Equal("none", Preferences.GetString("level", "none"));

        // The JSON breaks off after the key, so nothing can be read from it and the start must
        // still succeed.
        File.WriteAllText(Path.Combine(Application.PersistentFolder, "preferences.json"), "{\"level\": ");
        Restart();
        Assert.False(Preferences.HasKey("level"));

        // As an editor may save it, with a byte order mark.
        File.WriteAllText(
            Path.Combine(Application.PersistentFolder, "preferences.json"),
            "{\"name\": \"text:kept\"}",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true)
        );
        Restart();
        Assert.Equal("kept", Preferences.GetString("name"));
    }

    /// <summary>A failed save is told once for as long as saves fail, and the next save that can write keeps it all.</summary>
    [Fact]
    public void Preferences_that_cannot_be_saved_are_told_and_kept_by_the_next_save()
    {
        string file = Path.Combine(Application.PersistentFolder, "preferences.json");
        // A folder at the path makes each write fail, whatever rights the user has.
        Directory.CreateDirectory(file);
        var told = new List<string>();
        Preferences.SaveFailed += told.Add;

        Preferences.SetInt("level", 4);
        Preferences.Save();
        Preferences.SetString("name", "kept");
        Preferences.Save();

        // A folder in the file's place is told as such: no free space would mend it.
        Assert.Equal(["'preferences.json' is a folder, not a file"], told);
        Assert.Equal("'preferences.json' is a folder, not a file", Preferences.SaveProblem);
        Directory.Delete(file);
        Preferences.Save();
        Assert.Null(Preferences.SaveProblem);
        Restart();
        // Both values arrive, though each was set before a save that failed.
        Assert.Equal((4, "kept"), (Preferences.GetInt("level"), Preferences.GetString("name")));
    }

    /// <summary>A pipe blocked the start for ever, and a link in a circle failed it; the first save puts a file there.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link in a circle")]
    public void Preferences_that_are_no_file_are_not_read_and_the_next_save_writes_one(string kind)
    {
        string file = Path.Combine(Application.PersistentFolder, "preferences.json");
        if (kind == "pipe")
            System.Diagnostics.Process.Start("mkfifo", [file]).WaitForExit();
        else
            File.CreateSymbolicLink(file, file);

        Restart();
        Assert.False(Preferences.HasKey("level"));
        Preferences.SetInt("level", 4);
        Preferences.Save();
        Restart();

        Assert.Equal(4, Preferences.GetInt("level"));
    }

    /// <summary>A value set in every frame reaches the file a moment later, in a few writes a second rather than one a frame.</summary>
    [Fact]
    public void Changed_preferences_are_written_through_soon_after_the_change()
    {
        string file = Path.Combine(Application.PersistentFolder, "preferences.json");
        // The most frames a change may take to reach the file. With a delay worth 14.5 frames this
        // is 15 + 1 = 16.
        int lag = (int)MathF.Ceiling(PreferenceStore.WriteDelay / FrameTime) + 1;
        var written = new HashSet<string>();
        for (int frame = 1; frame <= 120; frame++)
        {
            Preferences.SetInt("frame", frame);
            Step();
            // Before this the file need not exist yet, and reading it would throw.
            if (frame > lag)
            {
                // Each frame sets a different number, so each write gives a different text and the
                // set's size counts the writes seen.
                written.Add(File.ReadAllText(file));
                Assert.InRange(KeptFrame(), frame - lag, frame);
            }
        }
        // With a delay worth 14.5 frames, 120 frames allow 8 + 1 = 9 writes. The lower limit of 2
        // shows that writing goes on while values change.
        Assert.InRange(written.Count, 2, (int)(120 * FrameTime / PreferenceStore.WriteDelay) + 1);

        Step(lag);
        Assert.Equal(120, KeptFrame());

        int KeptFrame() =>
            int.Parse(
                System
                    .Text.Json.JsonDocument.Parse(File.ReadAllText(file))
                    .RootElement.GetProperty("frame")
                    .GetString()!["int:".Length..]
            );
    }

    [Fact]
    public void A_replayed_drag_is_also_a_touch_and_no_press_is_lost_within_a_frame()
    {
        // Frames pass before the replay begins, which shows that the script's frame numbers count
        // from Begin and not from the start of the run.
        Step(3);
        Play.Instance.Replay(
            InputScript.Parse([
                "# a drag, then a tap",
                "1 down 100 280",
                "2 move 110 280",
                "4 up 110 280",
                "5 down 0 0",
                "5 up 0 0",
                "7 key Escape",
            ])
        );
        Play.Instance.Begin();
        var seen = new List<string>();
        for (int frame = 1; frame <= 7; frame++)
        {
            Step();
            seen.Add(
                Input.TouchCount > 0 && Input.GetTouch(0) is var touch
                    ? $"{touch.Phase} {touch.Position.Y} {touch.Delta.X}"
                    : $"back {Input.WasPressed(Key.Escape)}"
            );
        }
        // Script pixels count from the top and touch positions from the bottom: on a screen 1280
        // high, 280 becomes 1000. Frame 3 has no line, so the held touch is Stationary. Down and
        // up both come in frame 5, and the end is put off to frame 6 so that the tap can be seen.
        Assert.Equal(
            [
                "Began 1000 0",
                "Moved 1000 10",
                "Stationary 1000 0",
                "Ended 1000 0",
                "Began 1280 0",
                "Ended 1280 0",
                "back True",
            ],
            seen
        );
        Assert.Contains(
            "line 2",
            Assert.Throws<FormatException>(() => InputScript.Parse(["1 key a", "2 jump"])).Message
        );
    }

    [Fact]
    public void A_pointer_reported_off_the_screen_stays_on_its_edge()
    {
        Step();
        Input.Feed.MoveMouse(new Vector2(360, 700));
        Input.Feed.Press(Key.MouseLeft);
        Step();
        // The values are near the limit of a float. The position is held to the right and bottom
        // edges, and Delta is measured from the held position.
        Input.Feed.MoveMouse(new Vector2(3e38f, -3e38f));
        Step();
        Assert.Equal(new Vector2(Screen.Width, 0), Input.MousePosition);
        Assert.Equal(new Vector2(Screen.Width - 360, -700), Input.GetTouch(0).Delta);
        Input.Feed.MoveMouse(new Vector2(float.NaN, 5));
        Input.Feed.Touch(1, new Vector2(-1e9f, 2e9f));
        Step();
        // One coordinate that is not a number voids the whole move: Y stays 0 rather than becoming
        // 5.
        Assert.Equal(new Vector2(Screen.Width, 0), Input.MousePosition);
        Assert.Equal(new Vector2(0, Screen.Height), Input.GetTouch(1).Position);
    }

    /// <summary>
    /// Lenient parsing would take 1,5 as 15, join the two key names, accept 27 as a key's number
    /// and turn 1e39 into infinity. The comment line counts too, so the bad line is the third.
    /// </summary>
    [Theory]
    [InlineData("1 down 1,5 2,5")]
    [InlineData("1 key Escape,Enter")]
    [InlineData("1 key 27")]
    [InlineData("1 up 10 1e39")]
    public void A_recorded_line_that_could_be_read_as_another_is_refused_with_its_number(string line) =>
        Assert.StartsWith(
            "line 3 ",
            Assert.Throws<FormatException>(() => InputScript.Parse(["# a tap", "1 down 1.5 2.5", line])).Message
        );

    [Fact]
    public void A_recording_is_read_line_by_line_and_a_line_without_end_is_refused_early()
    {
        // Both kinds of line end are mixed here, the empty line is kept so that numbers stay
        // right, and the last line has no end.
        var lines = InputScript.ReadLines(new StringReader("1 down 1.5 2.5\r\n\n2 key Escape")).ToArray();
        Assert.Equal(["1 down 1.5 2.5", "", "2 key Escape"], lines);
        Assert.Equal(new Vector2(1.5f, 2.5f), InputScript.Parse(lines)[0].Pixel);

        var endless = new StringReader("# a\n" + new string('\0', InputScript.LongestLine * 4));
        Assert.Equal(
            $"line 2 is longer than {InputScript.LongestLine} characters",
            Assert.Throws<FormatException>(() => InputScript.ReadLines(endless).ToArray()).Message
        );
    }

    [Fact]
    public void Jobs_run_after_those_they_wait_for_and_allocate_nothing_once_warm()
    {
        int[] values = new int[50_000];
        // These rounds let whatever is created on first use be created before the measurement
        // starts.
        for (int round = 0; round < 50; round++)
            RunChain();
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunChain();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
        // Each element goes 1, then 1 * 5 = 5, then 5 * 2 + 2 = 12. With the last two swapped it
        // would be (1 * 2 + 2) * 5 = 20.
        Assert.Equal([12], values.Distinct());

        void RunChain()
        {
            var reset = Jobs.ScheduleParallel(new Affine(values, 0, 1), values.Length, 16);
            var scale = Jobs.ScheduleParallel(new Affine(values, 5, 0), values.Length, 16, reset);
            Jobs.ScheduleParallel(new Affine(values, 2, 2), values.Length, 16, Jobs.Combine(reset, scale)).Complete();
        }
    }

    [Fact]
    public void Transform_jobs_move_the_living_on_completion()
    {
        var parent = new SceneObject().Transform;
        parent.LocalScale = new Vector3(2);
        var (moved, gone) = (new SceneObject("moved", parent).Transform, new SceneObject());
        var batch = new TransformBatch();
        batch.Add(gone.Transform);
        batch.Add(moved);
        // Destroyed while still in the batch: the jobs must pass over it and still move the other
        // one.
        gone.DestroyNow();

        Jobs.ScheduleTransforms(new Lift(), batch);
        Jobs.ScheduleTransforms(new Lift(), batch).Complete();
        // Two lifts of 1 give a height of 2, so the pose is in world space; in the parent's space,
        // scaled by 2, it would be 4. Completing the second job also finishes the first.
        Assert.Equal((new Vector3(0, 2, 0), Vector3.Zero), (moved.Position, gone.Transform.Position));
    }

    private readonly struct Affine(int[] values, int factor, int offset) : IParallelJob
    {
        /// <summary>
        /// Touches only its own element, so indexes can run on several threads at once. The array
        /// is shared by the copies of the struct.
        /// </summary>
        public void Execute(int index) => values[index] = values[index] * factor + offset;
    }

    private readonly struct Lift : ITransformJob
    {
        public void Execute(int index, ref TransformPose pose) => pose.Position += Vector3.Up;
    }
}
