namespace AirportSecurity;

/// <summary>Shows what one of the scanner's cameras sees, on a picture of its own size made when the monitor first shows.</summary>
public sealed class ScanMonitor : Component
{
    public Camera? Scanner;
    public int Width = 256;
    public int Height = 320;

    [NotSaved]
    private RenderTexture? picture;

    protected override void OnEnable()
    {
        if (Scanner is null || GetComponent<RawImage>() is not { } screen)
            return;
        picture ??= new RenderTexture(Width, Height);
        Scanner.Target = picture;
        screen.Texture = picture;
    }

    protected override void OnDestroy()
    {
        if (Scanner is { IsAlive: true } && Scanner.Target == picture)
            Scanner.Target = null;
        picture?.DestroyNow();
    }
}
