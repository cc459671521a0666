using System.Runtime.InteropServices;
using Krin.Engine.Audio;

namespace Krin.Desktop.Tests;

public sealed class SoundDeviceTests : EngineTest
{
    [Fact]
    public void The_mix_reaches_the_sound_system()
    {
        string recording = Path.Combine(Folder, "played.raw");
        RecordTo(recording);
        using (SoundDevice? device = SoundDevice.TryOpen())
        {
            Assert.NotNull(device);
            SoundClip clip = SoundClip.Create("level", [0.25f, -0.5f], channels: 2);
            new SceneObject().AddComponent(new SoundSource { Clip = clip, Loop = true });
            WaitUntil(() => LastFrame(recording) is [> 0.24f and < 0.26f, > -0.51f and < -0.49f], realSeconds: 20);
        }
    }

    /// <summary>Makes a file the system's default sound device, and hides any sound server.</summary>
    private void RecordTo(string recording)
    {
        string configuration = Path.Combine(Folder, "asound.conf");
        File.WriteAllText(configuration, $$"""pcm.default { type file; slave.pcm { type null }; file "{{recording}}"; format raw }""");
        NativeEnvironment.Set("ALSA_CONFIG_PATH", configuration);
        NativeEnvironment.Set("PULSE_SERVER", "unix:" + Path.Combine(Folder, "nobody"));
    }

    private static float[] LastFrame(string recording)
    {
        const int frameSize = 2 * sizeof(float);
        if (!File.Exists(recording))
            return [];
        using var file = File.OpenHandle(recording, share: FileShare.ReadWrite);
        var frame = new float[2];
        RandomAccess.Read(file, MemoryMarshal.AsBytes(frame.AsSpan()), Math.Max(0, RandomAccess.GetLength(file) / frameSize - 1) * frameSize);
        return frame;
    }
}
