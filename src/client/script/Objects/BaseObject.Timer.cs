namespace Krin.Script;

/// <summary>Given the seconds since the timer was added or last fired; answers those until it fires next, or less than 0 to stop.</summary>
public delegate float TimerCallback(float deltaTime);

public partial class BaseObject
{
    /// <summary>One timer. Its times are on its owner's clock.</summary>
    [Patchable]
    public sealed class Timer : IComparable<Timer>
    {
        /// <summary>The last id handed out, by any object.</summary>
        public static int maxTimerID = 1;

        public float triggerTime;
        public float lastUpdateTime;

        /// <summary>0 marks a timer that its owner's next frame update drops.</summary>
        public int timerID;
        public TimerCallback? func;

        public int CompareTo(Timer? other) => other == null ? 1 : triggerTime.CompareTo(other.triggerTime);

        public void Dispose() => func = null;
    }
}
