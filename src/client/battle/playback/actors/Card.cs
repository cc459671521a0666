/*
 * Gathers a battle model's renderers, animator and config on creation, seats and scales the model
 * under a node, and gives out points on it in world space. Placement runs from SetupTransform into
 * InitCard, where the config derives the turned and scaled offsets that the point getters read
 * later. Moves made after that are queued by the SetDrity methods and written together by
 * FlushTransform in the late frame. The queue fields and isTransDirt are the state shared between
 * those two steps.
 */
using Krin.Engine.Motion;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>The visual model of one battle actor: its renderers, its effect record, its points and its placement.</summary>
[Patchable]
public sealed partial class Card : Component
{
    public MeshRenderer[] meshes = [];
    public SkinnedMeshRenderer[] skinnedMeshes = [];
    public SpriteRenderer[] sprites = [];
    public CardConfig? config;
    public Animator? animator;
    /// <summary>
    /// Indexed from the far end: SetupTransform takes slot 3 for the lowest orders and slot 0 for
    /// orders 9 to 12.
    /// </summary>
    public float[] layerScale = [1, 1, 1, 1];
    public float thisOrderSize;
    public bool isOffline;
    public int sortingOffset;
    public ActingConfig? actConfig;
    public Card? avatar;
    public int resetFlag;
    public bool isSimpleShadow;
    public bool enableShadow = true;
    public static string simpleShadowRes = "art/maps/battle/template/simpleshadow.prefab";
    public SceneObject? standEffectObject;
    public TransUpdatingHandle? TransUpdating;
    public bool isTransDirt;

    private readonly Dictionary<string, Transform> boneCache = [];
    /// <summary>
    /// World position to write at the next flush; zero means that none is queued.
    /// </summary>
    private Vector3 setPos;

    // A queued flush that carries no rotation must leave the model facing as it was set up, not collapse it.
    private Quaternion setRote = Quaternion.Identity;
    private Vector3 setSize;

    public delegate void TransUpdatingHandle();

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy() => Clear();

    protected override void OnLateFrame() => FlushTransform();

    public void Initialize()
    {
        config = GetComponent<CardConfig>();
        if (config is null)
            Log.Warning($"test0808a {Name} has no CardConfig.");
        meshes = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        skinnedMeshes = GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        sprites = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        // InstantiateShadow only appends, so a second Initialize without this would list shadow
        // materials twice.
        shadowMaterials.Clear();
        CardUtility.InstantiateShadow(skinnedMeshes, shadowMaterials);
    }

    public void Clear()
    {
        ShedLook();
        if (!string.IsNullOrEmpty(config?.standEffectPath))
            DisposeLoader(true, true);
    }

    public void Released()
    {
        ShedLook();
        UnloadStandEffect();
        UnloadSimpleShadow();
        (isSimpleShadow, enableShadow) = (false, false);
        // Scales set for one use must not carry over into the next.
        Array.Fill(layerScale, 1);
    }

    /// <summary>Chooses the size of the node's render-order band and places the model under the node.</summary>
    public void SetupTransform(Bounds bounds, Transform? space, int order = 0)
    {
        if (config is null)
        {
            config = GetComponent<CardConfig>();
            Log.Error("Config is null name:" + Name);
        }
        if (space is null)
            Log.Error("space is null");
        // The first matching arm wins: order 7 takes layerScale[1], and a negative order takes
        // layerScale[3]. Above 12 the size of the previous call stays.
        thisOrderSize = order switch
        {
            <= 2 => layerScale[3],
            <= 5 => layerScale[2],
            <= 8 => layerScale[1],
            <= 12 => layerScale[0],
            _ => thisOrderSize,
        };
        // With a config size of 1.2 and a band size of 0.5 the model is placed at 0.6; without a
        // config the size counts as 1.
        InitCard(space, (config?.size ?? 1) * thisOrderSize);
    }

    /// <summary>
    /// Also empties the queue, so a flush still pending from before writes the identity rotation
    /// and leaves position and scale alone.
    /// </summary>
    public void InitCard(Transform? space, float scale)
    {
        var root = config?.Transform ?? Transform;
        // Parent and rotation come first because ResetCurScale turns the offsets by the world yaw
        // the model has at that moment.
        root.SetParent(space, keepWorldPose: false);
        (root.LocalPosition, root.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // SetCurScale multiplies in place, so the offsets must restart from scale 1. Placing twice
        // at 1.5 would otherwise stretch an offset of 1 to 2.25.
        config?.ResetCurScale();
        config?.SetCurScale(scale);
        root.LocalScale = new Vector3(scale);
        (setRote, setSize, setPos) = (Quaternion.Identity, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Queues the scale that SetupTransform chose, replacing any queued by SetDrityScale. The
    /// config's offsets are not scaled again.
    /// </summary>
    public void SetActorConfigScale()
    {
        setSize = Vector3.One * (config?.size ?? 1) * thisOrderSize;
        isTransDirt = true;
    }

    public Vector3 GetAnchorPoint(Transform? space = null) => LocalToSpace(config?.oriAnchor ?? Vector3.Zero, space);

    public Vector3 GetBuffHeadPoint(Transform? space = null) =>
        LocalToSpace(config?.oriBuffHeadPoint ?? Vector3.Zero, space);

    public Vector3 GetBuffCenterPoint(Transform? space = null) =>
        LocalToSpace(config?.oriBuffCenterPoint ?? Vector3.Zero, space);

    public Vector3 GetShifaPoint(Transform? space = null) => LocalToSpace(config?.oriShifaPoint ?? Vector3.Zero, space);

    /// <summary>
    /// Measured from the actor node above the model when there is one, so a model displaced within
    /// its node does not shift this point.
    /// </summary>
    public Vector3 GetShoujiPoint(Transform? space = null) =>
        LocalToSpace(config?.oriShoujiPoint ?? Vector3.Zero, space, GetComponentInParent<BattleActorNode>()?.Transform);

    /// <summary>
    /// Only adds the offset, which placement has already turned and scaled; a dead or null
    /// overrideTrans falls back to this model's position.
    /// </summary>
    public Vector3 LocalToSpace(Vector3 point, Transform? space = null, Transform? overrideTrans = null) =>
        point + (overrideTrans is { IsAlive: true } ? overrideTrans.Position : Transform.Position);

    public Transform? GetBonePointByName(string boneName)
    {
        if (boneCache.TryGetValue(boneName, out var cached))
            return cached;
        var found = FindBone(Transform, boneName);
        // Misses are not stored, so a bone that is attached or activated later can still be found.
        if (found is not null)
            boneCache[boneName] = found;
        return found;
    }

    /// <summary>
    /// Follows the avatar links to the last live card, or returns this card when it has none. The
    /// links must not form a loop.
    /// </summary>
    public Card GetAvatarCard()
    {
        var card = this;
        while (card.avatar is { IsAlive: true } next)
            card = next;
        return card;
    }

    public void SetDrityPosition(Vector3 pos) => (setPos, isTransDirt) = (pos, true);

    public void SetDrityRotation(Quaternion rote) => (setRote, isTransDirt) = (rote, true);

    public void SetDrityScale(Vector3 size) => (setSize, isTransDirt) = (size, true);

    public int GetSortingOrderRange() => 2;

    /// <summary>
    /// Gives the empty range, min above max, so the first order folded in with Math.Min and
    /// Math.Max replaces both ends.
    /// </summary>
    public void GetSortingOrderRange(ref int min, ref int max) => (min, max) = (int.MaxValue, int.MinValue);

    public void SetupSortingOrderOffset(int offset) { }

    public void RevertSortingOrderOffset() { }

    public void SetupSortingLayerID(int layerID) { }

    public void SetupSortingLayerName(string layerName) => SetupSortingLayerID(SortingLayers.IdOf(layerName));

    public void SetupLayer(LayerMask mask) { }

    public void SetLayerActive(bool active, LayerMask mask) { }

    public void SetBackgroudActive(bool enable) { }

    public void UpdateHUDPosition() { }

    public void SetupStencil(int stencilID, LayerMask mask) { }

    /// <summary>
    /// Depth first, so the first match in child order wins. An inactive child hides its whole
    /// subtree, but the starting transform is not tested for being active.
    /// </summary>
    private static Transform? FindBone(Transform from, string name)
    {
        if (from.Name == name)
            return from;
        for (int i = 0; i < from.ChildCount; i++)
            if (from.GetChild(i) is { Owner.IsActive: true } child && FindBone(child, name) is { } found)
                return found;
        return null;
    }

    private void FlushTransform()
    {
        if (!isTransDirt)
            return;
        // The queued values outlive the flush: a later change of rotation alone writes the last
        // position again, until InitCard clears it.
        if (setPos != Vector3.Zero)
        {
            Transform.Position = setPos;
            SetupShadow(-1, -1, 0);
        }
        Transform.LocalRotation = setRote;
        if (setSize != Vector3.Zero)
            Transform.LocalScale = setSize;
        // Listeners run after all three writes and so read the new pose.
        TransUpdating?.Invoke();
        isTransDirt = false;
    }
}
