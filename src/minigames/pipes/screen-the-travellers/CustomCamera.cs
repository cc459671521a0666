namespace AirportSecurity;

/// <summary>One of the three views; each opening flashes and fades over a second through the camera's own effect.</summary>
public sealed class CustomCamera : Component, IImageEffect
{
    public const string AlphaProperty = "_Alpha";

    public Material? Post;

    [NotSaved]
    public float alpha = 1;

    [NotSaved]
    private bool copied;

    protected override void OnFirstFrame()
    {
        if (Post is null)
            return;
        Post = new Material(Post);
        copied = true;
    }

    /// <summary>The copy made at the start is this camera's alone.</summary>
    protected override void OnDestroy()
    {
        if (copied)
            Post?.DestroyNow();
    }

    public void OpenCamera()
    {
        Owner.SetActive(true);
        alpha = 1;
    }

    public void CloseCamera() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        alpha = Math.Clamp(alpha - Time.Delta, 0, 1);
        Post?.Properties.SetFloat(AlphaProperty, alpha);
    }

    /// <summary>Faded out, the flash leaves the picture as it is.</summary>
    public bool ChangesPicture => Post is not null && alpha > 0;

    public void Apply(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, Post);
}
