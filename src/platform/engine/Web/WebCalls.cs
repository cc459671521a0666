namespace Krin.Engine;

/// <summary>Advances the running web calls once a frame.</summary>
internal sealed class WebCalls : EngineModule<WebCalls>
{
    private readonly List<WebCall> running = [];

    public WebCalls() => On(FramePhase.Start, Step);

    public void Add(WebCall call) => running.Add(call);

    protected internal override void Shutdown() => running.ForEach(static call => call.StopTransfer());

    private void Step()
    {
        // Calls that a completion handler sends wait for the next frame.
        for (int index = 0, count = running.Count; index < count; index++)
        {
            var call = running[index];
            if (call.IsLocal)
                call.Finish();
            else
                call.Deliver();
        }
        running.RemoveAll(static call => call.IsDone);
    }
}
