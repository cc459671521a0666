namespace DariVavidu3V;

/// <summary>The level's camera and its three rigs: before the first tap, while playing, and for the slow motion of a loss.</summary>
public sealed class CameraManager : Component
{
    public Camera? mainCamera;
    public SceneObject? startCamera;
    public SceneObject? gameCamera;
    public SceneObject? failCamera;
    public float designFieldOfView = 60;
    public float designScreenWidth = 1080;
    public float designScreenHeight = 1920;

    /// <summary>The engine's follow with no easing: the camera stands where the rig in use stands.</summary>
    private readonly FollowMotion rigFollow = new();

    /// <summary>The field of view that keeps the design's width on a narrower screen.</summary>
    public float FieldOfViewFor(float aspect)
    {
        float design = designScreenWidth / designScreenHeight;
        return aspect < design ? design / aspect * designFieldOfView : designFieldOfView;
    }

    /// <summary>Switches to one rig, whose place and direction the camera takes from then on.</summary>
    public void Use(SceneObject? rig)
    {
        foreach (var each in new[] { startCamera, gameCamera, failCamera })
            each?.SetActive(each == rig);
        Follow();
    }

    protected override void OnFirstFrame()
    {
        if (
            mainCamera is not null
            && FieldOfViewFor(mainCamera.Aspect) is var fieldOfView
            && fieldOfView != designFieldOfView
        )
            mainCamera.FieldOfView = fieldOfView;
        Use(startCamera);
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        var rig = new[] { failCamera, gameCamera, startCamera }.FirstOrDefault(each => each is { IsActive: true });
        if (mainCamera is null || rig is null)
            return;
        rigFollow.Chase(mainCamera.Transform, rig.Transform, Time.Delta);
        mainCamera.Transform.Rotation = rig.Transform.Rotation;
    }
}
