/*
 * Runs the real program as a separate process on short Lua scripts and judges it from outside: by
 * exit code, output and error lines, log files, and what is left in its data and temporary
 * folders. Tests that call Run wait for the process to end by itself. Those that call Start hold a
 * live process and wait for a line the script prints before they signal it, so the signal lands
 * while a frame is running. Each test makes its own RealProgram, so no folders are shared between
 * tests.
 */
namespace Krin.App.Tests;

public sealed class EntryScriptTests
{
    /// <summary>
    /// The once-only lines rest on state: the LateUpdate patch clears itself, and self.landed
    /// silences later contacts. Update raises its counter before it fails, so the error comes in
    /// frame 3 alone, and "still running" in frame 100 proves that Update is still called after an
    /// error.
    /// </summary>
    private const string EntryScript = """
        local Engine, Script = Native.Krin.Engine, Native.Krin.Script
        local Physics, Vector3 = Engine.Physics, Native.System.Numerics.Vector3

        clock = Script.BaseObject()
        clock:AddTimer(0.1, function() print "timer" return -1 end)

        Engine.SceneObject("Floor"):AddComponent(typeof(Physics.BoxCollider))
        local template = Engine.Template("Ball")
        template.Transform.Position = Vector3.Up * 2
        template:AddComponent(typeof(Physics.SphereCollider))
        template:AddComponent(typeof(Physics.Body))
        template:AddComponent(typeof(Script.GameLuaBehaviour)).isStaticType = false
        template:Instantiate():GetComponent(typeof(Script.GameLuaBehaviour)):BindLuaTable {
          OnCollisionEnter = function(self, contact)
            if not self.landed then print("contact " .. contact.OtherObject.Name) end
            self.landed = true
          end,
        }

        function ClickBackBtn(again) print("back " .. tostring(again)) end

        Script.MainLoop.__Makeup0_LateUpdate = function(loop)
          print("patched " .. tostring(loop == Script.MainLoop.Instance))
          Script.MainLoop.__Makeup0_LateUpdate = nil
        end

        local frames = 0
        function Update()
          frames = frames + 1
          if frames == 3 then error "slip in Update" end
          if frames == 100 then print "still running" end
        end
        """;

    /// <summary>
    /// Covers timers, physics contacts, a patched method, the back key and an error in Update in a
    /// single run, whose output must match line for line and in order.
    /// </summary>
    [Fact]
    public void TheEntryScriptDrivesTheRealProgramAndOutlivesItsOwnError()
    {
        using var program = new RealProgram();
        // Two presses are needed because ClickBackBtn prints its argument: false for the first
        // Escape and true for the one that follows.
        var input = program.Folder.Write("back.input", "70 key Escape\n80 key Escape\n");

        // 120 frames leave twenty to spare after the one in which the script prints its last line.
        var result = program.Run([
            "--headless",
            "--fast",
            "--strict",
            "--frames",
            "120",
            "--input",
            input,
            "--scripts",
            program.Scripts(EntryScript),
        ]);

        // The run goes its full length and still ends with 3, since --strict turns the script's
        // error into a failing exit code.
        Assert.Equal(
            ["patched true", "timer", "contact Floor", "back false", "back true", "still running"],
            result.ShouldExitWith(3).Output
        );
        // Single also fails the test if the error is reported twice or another one joins it.
        Assert.Contains("slip in Update", Assert.Single(result.Errors));
    }

    [Fact]
    public void A_strict_run_counts_a_script_error_in_an_asset_callback()
    {
        using var program = new RealProgram();
        // The print ahead of the error shows that the callback was reached, so the exit code
        // cannot stem from a load that never answered.
        var scripts = program.Scripts(
            """
            Native.Krin.Base.AssetLoader.LoadAssetAsync("luascript", nil, function()
              print "answered"
              error "slip in a callback"
            end)
            """
        );

        var result = program.Run("--headless", "--fast", "--strict", "--frames", "60", "--scripts", scripts);

        Assert.Equal(["answered"], result.ShouldExitWith(3).Output);
        Assert.Contains("slip in a callback", Assert.Single(result.Errors));
    }

    /// <summary>The scripts run compiled, and under --strict a frame step that the watchdog stopped ends the run.</summary>
    [Fact]
    public void A_strict_run_ends_when_the_watchdog_stops_a_compiled_frame_step()
    {
        using var program = new RealProgram();
        // jit.status() returns several values and tostring takes the first, which is true while
        // the compiler is on.
        var scripts = program.Scripts(
            """
            print("compiled " .. tostring(jit.status()))
            function Update()
              while true do end
            end
            """
        );

        // With neither --frames nor a Quit in the script, only the watchdog can end this run, so
        // the test takes at least its ten seconds.
        var result = program.Run("--headless", "--strict", "--scripts", scripts);

        Assert.Equal(["compiled true"], result.ShouldExitWith(ExitCodes.Faulted).Output);
        // The 3 in init:3 is the script line that holds the endless loop, so the message must
        // point at the place where the call was stopped.
        Assert.Contains("init:3: stopped: the call ran longer than 10 s", string.Join('\n', result.Errors));
    }

    /// <summary>
    /// A call caught inside the Lua library's own code, where no hook runs, ends the process with the reason once it
    /// has run well past its bound, and what the preferences hold is written first.
    /// </summary>
    [Fact]
    public void A_script_call_that_cannot_be_stopped_ends_the_run_with_the_reason()
    {
        using var program = new RealProgram();
        // Thirty lazy captures over forty letters with no "b" to find make the matcher try every
        // split: C(70, 30), over 10^19 of them, from the first letter alone. Thirty also stays
        // below Lua's limit of 32 captures, beyond which the call would fail at once instead of
        // hanging.
        var scripts = program.Scripts(
            """
            Native.Krin.Engine.Preferences.SetString("kept", "yes")
            function Update()
              print "searching"
              string.find(string.rep("a", 40), string.rep("(.-)", 30) .. "b")
            end
            """
        );

        // There is no --strict here: a call that cannot be stopped ends the run without it.
        var result = program.Run("--headless", "--scripts", scripts);

        Assert.Contains(
            "ran longer than 10 s and could not be stopped",
            string.Join('\n', result.ShouldExitWith(ExitCodes.Faulted).Errors)
        );
        Assert.Contains("\"kept\"", File.ReadAllText(Path.Join(program.DataFolder, "preferences.json")));
        Assert.Contains("The run ends: a script call ran longer than 10 s", LogOf(program));
    }

    /// <summary>A frame caught in a script's endless loop still lets a stop request end the process, soon.</summary>
    [Fact]
    public void A_stop_request_ends_a_run_whose_frame_never_ends()
    {
        using var program = new RealProgram();
        var scripts = program.Scripts(
            """
            Native.Krin.Engine.Preferences.SetString("kept", "yes")
            function Update()
              print "looping"
              while true do end
            end
            """
        );

        using var run = program.Start("--headless", "--scripts", scripts);
        // The script prints this right before its loop, so the stop request meets a frame that is
        // already stuck.
        run.WaitForLine("looping");
        run.Terminate();

        // Normal, not Faulted, shows that the request ended the run and not the watchdog, whose
        // ten seconds are longer than the 3 s named in the log.
        Assert.Contains("did not end", string.Join('\n', run.WaitForExit().ShouldExitWith(ExitCodes.Normal).Errors));
        Assert.Contains("\"kept\"", File.ReadAllText(Path.Join(program.DataFolder, "preferences.json")));
        // Even this forced end has to remove the temporary package made from the scripts.
        Assert.Empty(PackagesOfScripts(program));
        Assert.Contains("did not end within 3 s of the request to stop", LogOf(program));
    }

    /// <summary>A window that closes on a stop request from outside says so, on the run's output and in its log.</summary>
    [Fact]
    public void A_stop_request_is_said_where_the_run_ends()
    {
        using var program = new RealProgram();
        var scripts = program.Scripts("function Update() print 'frame' end");

        using var run = program.Start("--headless", "--scripts", scripts);
        run.WaitForLine("frame");
        run.Terminate();

        // The reason goes to the error output although the exit code is Normal, and it must be the
        // only line there.
        var said = Assert.Single(run.WaitForExit().ShouldExitWith(ExitCodes.Normal).Errors);
        Assert.Contains("asked to stop (SIGTERM)", said);
        // The log has to hold the very line that was printed, not just similar words.
        Assert.Contains(said, LogOf(program));
    }

    /// <summary>However a run with --scripts ends, the package made of its scripts goes: at its end, or at the next start.</summary>
    [Theory]
    [InlineData("stopped twice in a frame that never ends")]
    [InlineData("killed")]
    public void The_package_of_a_run_with_scripts_goes_however_the_run_ends(string ending)
    {
        using var program = new RealProgram();
        // A kill needs no help from the script, so plain frames will do. The other case loops for
        // ever, so that the first request is still pending when the second arrives.
        var scripts = program.Scripts(
            ending == "killed"
                ? "function Update() print 'frame' end"
                : "function Update() print 'frame' while true do end end"
        );

        using (var run = program.Start("--headless", "--scripts", scripts))
        {
            run.WaitForLine("frame");
            // Seeing the package while the run lives gives its later absence a meaning.
            Assert.Single(PackagesOfScripts(program));
            if (ending == "killed")
                run.Kill();
            else
            {
                run.Terminate();
                run.Terminate();
                run.WaitForExit();
            }
        }
        if (ending == "killed")
        {
            // A killed process cannot tidy up, so its package is still there until another run
            // starts.
            Assert.Single(PackagesOfScripts(program));
            using var next = program.Start("--headless", "--scripts", scripts);
            next.WaitForLine("frame");
            // The hyphens around the process id keep 412 from matching a folder made by process
            // 4120.
            Assert.Single(PackagesOfScripts(program), folder => folder.Contains($"-{next.Id}-"));
        }
        else
            Assert.Empty(PackagesOfScripts(program));
    }

    /// <summary>Everything that the run's log files hold.</summary>
    private static string LogOf(RealProgram program) =>
        string.Concat(
            Directory.GetFiles(program.DataFolder, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText)
        );

    /// <summary>
    /// Looks only at the top level of the program's own temporary folder and gives full paths, or
    /// an empty array when no package is there.
    /// </summary>
    private static string[] PackagesOfScripts(RealProgram program) =>
        Directory.GetDirectories(program.TempFolder, "krin-package-*");
}
