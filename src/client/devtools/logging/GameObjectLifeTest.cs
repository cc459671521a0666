/*
 * Sends each life-cycle callback through Say, which logs a warning with the object's name and the
 * event.
 */
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>Logs every step of its object's life, for watching when objects come and go.</summary>
[Requires(typeof(VisibilityWatcher))]
public class GameObjectLifeTest : Component, IVisibilityHandler
{
    private const string Prefix = "GameObjectLifeTest----name:";

    public float startTime;

    protected override void OnCreate()
    {
        startTime = 0;
        Say("Awake");
    }

    protected override void OnFirstFrame() => Say("Start");

    protected override void OnEnable()
    {
        // Taken anew at every enable, so OnDisable reports only the latest enabled stretch:
        // enabled at 12.5 and disabled at 15, it logs a durTimer of 2.5.
        startTime = Time.Elapsed;
        Say($"OnEnable;  startTime:{startTime}");
    }

    protected override void OnDisable() => Say($"OnDisable;  durTimer:{Time.Elapsed - startTime}");

    protected override void OnDestroy() => Say("OnDestroy");

    public void OnBecameVisible() => Say("OnBecameVisible");

    public void OnBecameInvisible() => Say("OnBecameInvisible");

    private void Say(string lifeEvent) => Log.Warning($"{Prefix}{Name};event:{lifeEvent}");
}
