namespace Krin.UI;

/// <summary>The playback time of a video, which subtitles and typed captions follow. It shows no picture.</summary>
[ExecutionOrder(-1)]
public class VideoClock : Component
{
    public event Action? Started;
    public event Action<string>? Failed;

    /// <summary>In seconds.</summary>
    public double Length { get; set; }

    /// <summary>The seconds played; it may be set to seek.</summary>
    public double Position { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Length <= 0)
        {
            Failed?.Invoke($"The video of '{Name}' is empty.");
            return;
        }
        (Position, IsPlaying) = (0, true);
        Started?.Invoke();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnFrame()
    {
        IsPlaying &= Position < Length;
        if (IsPlaying)
            Position = Math.Min(Position + Time.UnscaledDelta, Length);
    }
}
