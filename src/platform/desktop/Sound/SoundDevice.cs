using System.Runtime.InteropServices;
using Krin.Engine.Audio;
using Raylib_cs;

namespace Krin.Desktop;

/// <summary>Plays the engine's mix through the machine's sound device, which asks for samples on a thread of its own.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const uint BitsInSample = sizeof(float) * 8;

    /// <summary>What the library's panning leaves of a sound in the middle.</summary>
    private const float CentreLevel = 0.6875f;

    private readonly SoundOutput output = new();
    private readonly AudioStream stream = Raylib.LoadAudioStream(
        SoundOutput.SampleRate,
        BitsInSample,
        SoundOutput.Channels
    );

    /// <summary>Held so that it outlives the device's pointer to it.</summary>
    private readonly FillCallback fill;

    private SoundDevice()
    {
        fill = (samples, frames) => output.Read(new Span<float>(samples, (int)frames * SoundOutput.Channels));
        Raylib.SetAudioStreamCallback(
            stream,
            (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(fill)
        );
        Raylib.SetAudioStreamVolume(stream, 1 / CentreLevel);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FillCallback(void* samples, uint frames);

    /// <summary>Where nothing could play, the system's sound library would only fill the terminal with complaints.</summary>
    private static bool MightExist =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is not null
        || Directory.Exists(Path.Join(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), "pulse"));

    /// <summary>Nothing when the machine has no sound device; the game then runs the same, unheard.</summary>
    public static SoundDevice? TryOpen()
    {
        if (!MightExist)
            return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        output.Dispose();
    }
}
