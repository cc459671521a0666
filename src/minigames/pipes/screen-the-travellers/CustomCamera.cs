namespace AirportSecurity;

/// <summary>One of the three views; each opening flashes and fades over a second through the camera's own effect.</summary>
public sealed class CustomCamera : Component, IImageEffect
{
    public const string AlphaProperty = "_Alpha";

    public Material? Post;

    [NotSaved]
    public float alpha = 1;

    protected override void OnFirstFrame()
    {
        if (Post is not null)
            Post = new Material(Post);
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

    public void Apply(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, Post);
}
