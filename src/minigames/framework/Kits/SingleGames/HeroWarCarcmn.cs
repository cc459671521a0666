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
