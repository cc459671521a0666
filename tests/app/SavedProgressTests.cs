namespace Krin.App.Tests;

/// <summary>What the real program keeps when it is killed, as a phone kills an app in the background.</summary>
public sealed class SavedProgressTests : IDisposable
{
    /// <summary>Keeps one value once and another every frame, and says when two seconds have passed since the first.</summary>
    private const string KeepingScript = """
        local Engine = Native.Krin.Engine
        local Preferences, Time = Engine.Preferences, Engine.Time
        local frame, keptAt = 0, nil
        function Update()
          frame = frame + 1
          Preferences.SetInt("frame", frame)
          if frame == 10 then
            Preferences.SetString("level", "won 7")
            keptAt = Time.RealElapsed
          end
          if keptAt and Time.RealElapsed > keptAt + 2 then
            keptAt = nil
            print("waited " .. frame)
          end
        end
        """;

    private const string ReadingScript = """
        local Engine = Native.Krin.Engine
        print(Engine.Preferences.GetString("level", "none") .. " " .. Engine.Preferences.GetInt("frame", -1))
        Engine.Application.Quit()
        """;

    /// <summary>Frames that may pass between the last write and the kill: the write's delay, and a second to spare.</summary>
    private const int FramesThatMayBeLost = 60 + 15;

    private readonly RealProgram program = new();

    public void Dispose() => program.Dispose();

    [Fact]
    public void Preferences_set_two_seconds_before_a_kill_are_read_back()
    {
        int frameAtKill;
        using (var run = program.Start("--headless", "--scripts", program.Scripts(KeepingScript)))
        {
            frameAtKill = int.Parse(run.WaitForLine(line => line.StartsWith("waited ")).Split(' ')[1]);
            run.Kill();
        }

        string[] kept = Assert
            .Single(program.Run("--headless", "--scripts", program.Scripts(ReadingScript)).ShouldExitWith(0).Output)
            .Split(' ');

        Assert.Equal("won 7", $"{kept[0]} {kept[1]}");
        Assert.InRange(int.Parse(kept[2]), frameAtKill - FramesThatMayBeLost, int.MaxValue);
    }

    /// <summary>
    /// Two runs on one data folder, each setting keys of one game's store and a preference of its own in the same
    /// frames: each kept what the other had written before its own read, and told success for what it lost.
    /// </summary>
    [Fact]
    public void Two_runs_on_one_data_folder_keep_what_each_saved()
    {
        var runs = new[] { ("a", "b"), ("b", "a") }
            .Select(names =>
                program.Start(
                    "--headless",
                    "--fast",
                    "--scripts",
                    Path.GetDirectoryName(program.Folder.Write($"scripts-{names.Item1}/init.lua", Sharing(names)))!
                )
            )
            .ToList();

        // A run that fails its wait must not leave the other one waiting for ever on a folder that is gone.
        try
        {
            foreach (var run in runs)
                Assert.Equal(["kept 400"], run.WaitForExit().ShouldExitWith(ExitCodes.Normal).Output);
        }
        finally
        {
            runs.ForEach(run => run.Dispose());
        }

        var store = File.ReadAllText(Path.Join(program.DataFolder, "games", "shared-store", "store.json"));
        Assert.Equal(800, System.Text.Json.JsonDocument.Parse(store).RootElement.EnumerateObject().Count());
        string preferences = File.ReadAllText(Path.Join(program.DataFolder, "preferences.json"));
        Assert.Contains("\"a\"", preferences);
        Assert.Contains("\"b\"", preferences);
    }

    /// <summary>Waits for the other run, then sets twenty keys a frame and its preference.</summary>
    private string Sharing((string Own, string Other) names) =>
        $$"""
            local Engine = Native.Krin.Engine
            local store = Native.Krin.Launching.GameStore("shared-store")
            local folder = "{{program.DataFolder}}"
            io.open(folder .. "/{{names.Own}}.ready", "w"):close()
            local frame, kept = 0, 0
            function Update()
              if frame == 0 and not io.open(folder .. "/{{names.Other}}.ready") then return end
              frame = frame + 1
              for i = 1, 20 do
                store:Set("{{names.Own}}" .. ((frame - 1) * 20 + i), "x", function(answer)
                  if answer == "0" then kept = kept + 1 end
                end)
              end
              Engine.Preferences.SetString("{{names.Own}}", "kept " .. frame)
              if frame == 20 then
                print("kept " .. kept)
                Engine.Application.Quit()
              end
            end
            """;
}
