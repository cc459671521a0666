namespace Krin.Engine.Motion;

/// <summary>Holds the events passed in one advance until the pose is written, so that receivers see it and may play something else.</summary>
internal sealed class EventQueue
{
    public List<AnimationEvent> Pending { get; } = [];

    public void SendTo(SceneObject receiver)
    {
        while (Pending is [var next, ..])
        {
            Pending.RemoveAt(0);
            if (receiver.IsAlive)
                next.SendTo(receiver);
        }
    }
}
