namespace Krin.Content.SwipeTheCarsOut;

/// <summary>A car's horn: two close tones together, short for a hit, long for a wait.</summary>
internal static class Horn
{
    private const float Low = 392;
    private const float High = 494;

    public static SoundClip Short => field ??= Make("Horn", 0.18f);
    public static SoundClip Long => field ??= Make("Long Horn", 0.5f);

    private static SoundClip Make(string name, float seconds) =>
        new Synth(seconds).Tone(0, seconds, Low, volume: 0.5f).Tone(0, seconds, High, volume: 0.4f).ToClip(name, 0.5f);
}
