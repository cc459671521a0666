namespace SingleGames;

/// <summary>Keeps an orthographic camera's width as it is on the portrait screen the game was made for.</summary>
public sealed class HeroWarCarcmn : Component
{
    private const float DesignWidth = 720f;
    private const float DesignHeight = 1280f;

    protected override void OnCreate()
    {
        if (Owner.GetComponent<Camera>() is { } camera)
            camera.OrthographicSize = FittedSize(camera.OrthographicSize, Screen.Width, Screen.Height);
    }

    public static float FittedSize(float size, int width, int height) =>
        size * DesignWidth / DesignHeight * height / width;
}

/// <summary>Spins its object about its y axis, 100 degrees a second.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void OnFirstFrame() => angle = Transform.EulerAngles;

    protected override void OnFrame()
    {
        angle.Y += DegreesPerSecond * Time.Delta;
        Transform.EulerAngles = angle;
    }
}

/// <summary>Plays its object's animation once, and goes after a time.</summary>
public sealed class Tutorial : Component
{
    public float aniTime = 5f;
    public ClipPlayer? ani;

    protected override void OnCreate()
    {
        (ani ?? Owner.GetComponent<ClipPlayer>())?.Play();
        Owner.Destroy(aniTime);
    }
}
