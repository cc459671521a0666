namespace Krin.Engine.Audio;

/// <summary>One playing of a clip as the game sees it: it follows the frame clock, with or without a device.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip, float volumeScale, bool isOneShot)
{
    private bool hasBegun;

    public SoundClip Clip => clip;

    public double Position { get; private set; }

    /// <summary>Changes with each seek, so that an output can tell a jump from the drift of its own clock.</summary>
    public int Seeks { get; private set; }

    public bool WasStopped { get; private set; }

    public bool IsLive => !WasStopped && Position < clip.Length;

    public bool Loops => !isOneShot && source.Loop;

    public float Speed => source.IsPaused || !(source.Pitch > 0f) ? 0f : source.Pitch;

    public float Gain => source.Mute ? 0f : source.Volume * volumeScale * (source.Output?.Gain ?? 1f);

    public void Stop() => WasStopped = true;

    public void Seek(double seconds)
    {
        MoveTo(seconds > 0 ? seconds : 0);
        Seeks++;
    }

    public void Advance(float seconds)
    {
        if (!clip.IsAlive)
            Stop();
        // The frame in which a voice starts had already passed by then.
        if (hasBegun)
            MoveTo(Position + seconds * Speed);
        hasBegun = true;
    }

    private void MoveTo(double seconds) => Position = Loops ? seconds % clip.Length : seconds;
}
