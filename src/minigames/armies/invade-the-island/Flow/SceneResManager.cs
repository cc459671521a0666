namespace IslandWar;

/// <summary>Marks renderers of the scene by what they are, so that the scene can give them their materials.</summary>
public sealed class SceneResItem : Component
{
    public EResType mResType;
    public List<Renderer> mRenderers = [];

    public EResType ResType => mResType;

    public void UpdateMats(Material[] materials)
    {
        foreach (var renderer in mRenderers)
            renderer.SharedMaterials = [.. materials];
    }
}

/// <summary>Gives the stage of the scene, everything under the manager's parent marked as such, the stage's materials.</summary>
public sealed class SceneResManager : Component
{
    public List<Material> mStageMats = [];

    protected override void OnFirstFrame()
    {
        var root = Transform.Parent?.Owner ?? Owner;
        Material[] materials = [.. mStageMats];
        foreach (var item in root.GetComponentsInChildren<SceneResItem>())
        {
            if (item.ResType == EResType.Stage)
                item.UpdateMats(materials);
        }
    }
}

/// <summary>Widens a camera's view on screens taller than the one the scenes are laid out for.</summary>
public sealed class CameraAdapter : Component
{
    private const float LayoutWidth = 720;
    private const float LayoutHeight = 1280;

    public Camera? mMainCamera;
    public float mAdaptScale = 1;

    public float AdaptScale => mAdaptScale;

    /// <summary>How much wider the view is on a screen of this size: as much as it is taller than the layout.</summary>
    public static float ScaleFor(float width, float height) =>
        width > 0 && height / width > LayoutHeight / LayoutWidth
            ? MathF.Round(LayoutWidth / width * height) / LayoutHeight
            : 1;

    protected override void OnCreate()
    {
        mMainCamera = Owner.GetComponent<Camera>();
        mAdaptScale = ScaleFor(Krin.Engine.Screen.Width, Krin.Engine.Screen.Height);
        mMainCamera?.FieldOfView *= mAdaptScale;
    }
}
