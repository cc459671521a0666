namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Widens the main camera's view on screens taller than the 720 x 1280 that the levels are laid out for.</summary>
public abstract class FlightCameraAdapter : Component
{
    private const float ReferenceWidth = 720;
    private const float ReferenceHeight = 1280;

    public Camera? mMainCamera;

    public static float FittedFieldOfView(float fieldOfView, float width, float height)
    {
        float rows =
            height / width > ReferenceHeight / ReferenceWidth
                ? MathF.Round(ReferenceWidth / width * height, MidpointRounding.ToEven)
                : ReferenceHeight;
        return fieldOfView * rows / ReferenceHeight;
    }

    protected override void OnCreate()
    {
        if (mMainCamera is { } camera)
            camera.FieldOfView = FittedFieldOfView(camera.FieldOfView, Screen.Width, Screen.Height);
    }
}
