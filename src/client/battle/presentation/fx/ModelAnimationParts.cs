using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>Lets a keyframe animation drive a model's colour: the animation writes the field, this passes it on.</summary>
public sealed class CardAnimationHelper : Component
{
    public Color color = Color.White;

    [NotSaved]
    public Card? card;

    [NotSaved]
    public Component[] sprites = [];

    protected override void OnCreate()
    {
        card = GetComponent<Card>();
        if (card is null && SpriteMeshInstanceReflection.type is { } type)
            sprites = [.. GetComponentsInChildren<Component>().Where(type.IsInstanceOfType)];
    }

    protected override void OnLateFrame()
    {
        foreach (var sprite in sprites)
            if (sprite.IsAlive)
                SpriteMeshInstanceReflection.SetColor(sprite, color);
    }
}

/// <summary>Lets a keyframe animation drive a model's alpha.</summary>
public sealed class AniAlpha : Component
{
    public float alpha = 1;
    public Card? card;

    protected override void OnLateFrame() => card?.SetSpriteAlpha(alpha);
}

/// <summary>Lays a battle out for its author: the background turned to the camera, the size of models by their row.</summary>
public sealed class BattleLayoutPreview : Component
{
    public BattleComponentHub? hub;
    public BattlePlayer? player;
    public Transform? maptRoot;
    public Transform? CenterTarget;
    public Transform? ActorRoot;
    public CameraRigController? CMController;
    public Material? tempMat;
    public float[] layerScale = [1, 1, 1.3f, 1.3f];
    public Vector3 curCamPos;

    public void SetCameraTrans()
    {
        if (hub?.BackGroundRoot is { } root && hub.battleCamera is { } camera)
            root.LocalRotation = camera.Transform.LocalRotation;
    }

    /// <summary>The hub takes this very array, so later edits show at once.</summary>
    public void UpdateScale()
    {
        if (hub is not null)
            hub.layerScale = layerScale;
    }

    public void ChangeMaterial(Card card, bool useTemp)
    {
        card.Initialize();
        if (useTemp)
            card.SetupTempMaterial(tempMat);
        else
            card.RestoreOriginMaterial();
        card.animator?.Speed = useTemp ? 0 : 1;
    }
}
