/*
 * Plays a constant sound through the real device code, with the system's output redirected to a
 * text file that the test polls. The redirection must be in place before the device is opened.
 */
using Krin.Engine.Audio;

namespace Krin.Desktop.Tests;

public sealed class SoundDeviceTests : EngineTest
{
    [Fact]
    public void The_mix_reaches_the_sound_system()
    {
        string recording = Path.Combine(Folder, "played.txt");
        RecordTo(recording);
        using (SoundDevice? device = SoundDevice.TryOpen())
        {
            Assert.NotNull(device);
            // One looping stereo frame gives a steady level, so any late line of the listing will
            // do.
            SoundClip clip = SoundClip.Create("level", [0.25f, -0.5f], channels: 2);
            new SceneObject().AddComponent(new SoundSource { Clip = clip, Loop = true });
            WaitUntil(() => LastFrame(recording) is [> 0.24f and < 0.26f, > -0.51f and < -0.49f], realSeconds: 20);
        }
    }

    /// <summary>Replaces the system's sound device by a listing of the frames played, in which repeats take no room.</summary>
    private void RecordTo(string recording)
    {
        string configuration = Path.Combine(Folder, "asound.conf");
        // Eight bytes a line is one frame of two 4-byte floats, and line buffering lets the test
        // read while the device plays.
        File.WriteAllText(
            configuration,
            $$"""pcm.default { type file; slave.pcm { type null }; file "|stdbuf -oL od -An -f -w8 > {{recording}}"; format raw }"""
        );
        NativeEnvironment.Set("ALSA_CONFIG_PATH", configuration);
        NativeEnvironment.Set("PULSE_SERVER", "unix:" + Path.Combine(Folder, "nobody"));
    }

    private static float[] LastFrame(string recording)
    {
        // A lone asterisk marks repeated lines and is skipped. No file yet gives an empty array,
        // which fails the pattern and keeps the wait going.
        string? line = File.Exists(recording) ? File.ReadLines(recording).LastOrDefault(line => line != "*") : null;
        return [.. (line ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse)];
    }
}
