namespace Krin.Script;

/// <summary>Logs every step of its object's life, for watching when objects come and go.</summary>
public class GameObjectLifeTest : Component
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
        startTime = Time.Elapsed;
        Say($"OnEnable;  startTime:{startTime}");
    }

    protected override void OnDisable() => Say($"OnDisable;  durTimer:{Time.Elapsed - startTime}");

    protected override void OnDestroy() => Say("OnDestroy");

    private void Say(string lifeEvent) => Log.Warning($"{Prefix}{Name};event:{lifeEvent}");
}
