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
}
