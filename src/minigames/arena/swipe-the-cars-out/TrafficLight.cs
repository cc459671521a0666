namespace QdCarPark;

/// <summary>
/// A traffic light whose lamps flicker grey now and then, that sways a little from time to time, and turns at a tap
/// that comes long enough after the last.
/// </summary>
public sealed class TrafficLight : EnvironmentProp
{
    private const float FlickerEvery = 5;
    private const float FlickerSeconds = 1;
    private const float SwayEvery = 10;
    private const float TapRest = 2;
    private const float Even = 0.5f;
    private const float FirstLamp = 0.66f;
    private const float SecondLamp = 0.33f;

    /// <summary>The three lamps lit, and the same three grey, in the same order.</summary>
    public List<SceneObject> colouredLights = [];
    public List<SceneObject> greyLights = [];

    private float flickerTime;
    private float swayTime;
    private float tapTime;
    private RandomStream? random;

    protected override void OnEnable() => (flickerTime, swayTime, tapTime) = (Time.Elapsed, Time.Elapsed, Time.Elapsed);

    protected override void OnFrame()
    {
        float now = Time.Elapsed;
        random ??= Rng.NewStream();
        if (now - flickerTime >= FlickerEvery)
        {
            flickerTime = now;
            if (random.Value <= Even)
                Flicker(PickLamp());
        }
        if (now - swayTime >= SwayEvery && now - tapTime >= TapRest)
        {
            swayTime = now;
            if (random.Value <= Even)
                Play("Slight Rotation Trigger");
        }
    }

    public override void Tap()
    {
        if (Time.Elapsed - tapTime < TapRest)
            return;
        tapTime = Time.Elapsed;
        Play("Tap Rotation Trigger");
    }

    private int PickLamp() =>
        random!.Value > FirstLamp ? 0
        : random.Value > SecondLamp ? 1
        : 2;

    private void Flicker(int lamp)
    {
        if (lamp >= colouredLights.Count || lamp >= greyLights.Count)
            return;
        Show(lamp, lit: false);
        StartRoutine(Routine.After(FlickerSeconds, () => Show(lamp, lit: true)));
    }

    private void Show(int lamp, bool lit)
    {
        colouredLights[lamp].SetActive(lit);
        greyLights[lamp].SetActive(!lit);
    }
}
