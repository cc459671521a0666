/*
 * Remembers the authored state of the parts, then places them for a caster and a target. OnCreate
 * records which slots are filled, the flying part's local pose and matrix, and the flipped centre
 * part's pose. Tweak works out world points from the two nodes, moves the fixed parts there and
 * hands the flying part to FlyingPartSolver; OnFrame then keeps the body part on the caster's
 * card. Reset relies on what OnCreate stored, so OnCreate has to run before anything is placed.
 */
using System.Globalization;

namespace Krin.Battle;

/// <summary>
/// The flat form of an effect's placement: up to ten fixed parts at the caster, at the target, at the centre and
/// on the caster's body, and one flying part stretched from the cast point to the target.
/// </summary>
public sealed partial class ParticleConfig : Component
{
    [Flags]
    public enum EffectTypeFlag
    {
        Source = 1,
        SourceRow = 2,
        SourceArea = 4,
        Flying = 8,
        Dest = 16,
        DestRow = 32,
        DestArea = 64,
        Center = 128,
        CenterFliped = 256,
        Body = 512,
    }

    /// <summary>
    /// Stretch_Default and Stretch_Y both end in the fallback arm of Axes; Stretch_None sets the
    /// scale to one rather than keeping the authored scale.
    /// </summary>
    public enum StretchMode
    {
        Stretch_Default = 0,
        Stretch_XYZ = 1,
        Stretch_X = 2,
        Stretch_Y = 3,
        Stretch_Z = 4,
        Stretch_None = 5,
    }

    public readonly record struct TransformInfo(Vector3 localPosition, Quaternion localRotation, Vector3 localScale);

    public const string CenterFlipedName = "centerFlipedEffect";

    public SceneObject? bodyEffect;
    public SceneObject? sourceEffect;
    public SceneObject? sourceRowEffect;
    public SceneObject? sourceAreaEffect;
    public SceneObject? flyingEffect;

    /// <summary>The flying part turns a half turn about z and is placed by its end rather than its start.</summary>
    public bool flipFlying;
    public SceneObject? destEffect;
    public SceneObject? destRowEffect;
    public SceneObject? destAreaEffect;
    public SceneObject? centerEffect;
    public SceneObject? centerFlipedEffect;

    [NotSaved]
    public readonly Dictionary<string, TransformInfo> effectTransformSet = [];

    /// <summary>The parts that instances after the first keep: by default the flying and the destination parts.</summary>
    public int cloneFlag = (int)(EffectTypeFlag.Flying | EffectTypeFlag.Dest);
    /// <summary>
    /// OnCreate adds a bit for each slot that holds a part, and Reset shows only parts whose bit is
    /// set. A part assigned later gets no bit from OnCreate.
    /// </summary>
    public int visibleFlag;
    /// <summary>
    /// The flying part's authored start and end, in the space oriWorld2LocalMat maps from. Their
    /// distance divides the span to cover, so the two must differ for a ratio to exist.
    /// </summary>
    public Vector3 sourcePoint;
    public Vector3 destPoint;

    [NotSaved]
    public Transform? bodyTrans;
    public StretchMode stretch = StretchMode.Stretch_Default;
    public bool overrideSourcePoint;
    public bool overrideDestPoint;
    public bool forceDestGround;
    public Vector3 oriPos;
    public Quaternion oriQuat = Quaternion.Identity;
    public Vector3 oriScale = Vector3.One;
    public Matrix4x4 oriWorld2LocalMat = Matrix4x4.Identity;

    protected override void OnCreate()
    {
        if (flyingEffect is not null)
        {
            var transform = flyingEffect.Transform;
            (oriPos, oriQuat, oriScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            // Taken before any placement, since the solver uses it to turn an authored point into
            // an offset in the part's own space; a matrix read after a stretch would carry that
            // stretch into the next one.
            oriWorld2LocalMat = transform.WorldToLocal;
        }
        foreach (var (part, flag) in Parts())
            CombineVisibleFlag(part, (int)flag);
        if (centerFlipedEffect is not null)
        {
            var transform = centerFlipedEffect.Transform;
            effectTransformSet[CenterFlipedName] = new(
                transform.LocalPosition,
                transform.LocalRotation,
                transform.LocalScale
            );
        }
    }

    protected override void OnFrame()
    {
        // The world pose is copied every frame so that the part follows a moving card; once the
        // card's transform is dead, this leaves the part where it was.
        if (bodyTrans is { IsAlive: true } followed && bodyEffect is not null)
            (bodyEffect.Transform.Position, bodyEffect.Transform.Rotation) = (followed.Position, followed.Rotation);
    }

    /// <summary>Instances after the first hide every part they are not to clone.</summary>
    public void Initialize(bool isMain, BattleActorNode? node)
    {
        // The main instance keeps its parts as they are. For the others ActiveEffect only hides:
        // with the default cloneFlag of 8 | 16 = 24, flag 1 shares no bit and the source part
        // goes, while flag 8 is left alone.
        if (isMain)
            return;
        foreach (var (part, flag) in Parts())
            ActiveEffect(part, (int)flag);
    }

    public void Tweak(BattleActorNode source, BattleActorNode dest)
    {
        var cast = GetShifaPosClamped(source);
        var hit = GetShoujiPosClamped(dest);
        var centre = GetCenterPosClamped(source);
        // An area part on the target side also moves the end point: destEffect and the flying part
        // then both go to the area instead of the hit point.
        var target = destAreaEffect is not null ? GetAreaPosClamped(dest) : hit;
        UpdateEffect(sourceEffect, cast);
        UpdateEffect(sourceRowEffect, GetRowPosClamped(source));
        UpdateEffect(sourceAreaEffect, GetAreaPosClamped(source));
        UpdateEffect(destEffect, target);
        UpdateEffect(destRowEffect, GetRowPosClamped(dest));
        UpdateEffect(destAreaEffect, GetAreaPosClamped(dest));
        UpdateEffect(centerEffect, centre);
        if (bodyEffect is not null)
            bodyTrans = source.Card?.Transform;
        FlipCenterEffect(source, dest, centre);
        StretchFlyingEffect(cast, target);
    }

    public void StretchFlyingEffect(BattleActorNode source, BattleActorNode dest) =>
        StretchFlyingEffect(GetShifaPosClamped(source), GetShoujiPosClamped(dest));

    public void StretchFlyingEffect(Vector3 from, Vector3 to)
    {
        if (flyingEffect is null)
            return;
        // The stored pose is passed, not the current one, so repeated calls do not compound the
        // scale. With authored points 2 apart and the new ends 6 apart, the ratio is 3, and the
        // default mode turns a scale of (1, 1, 1) into (1, 3, 1).
        var part = new FlyingPart(flyingEffect, sourcePoint, destPoint, oriQuat, oriScale, oriWorld2LocalMat);
        FlyingPartSolver.Flat.Place(part, from, to, Axes, flipFlying);
    }

    /// <summary>Puts the flipped centre part on the centre, a half turn about z when the caster stands higher.</summary>
    public void FlipCenterEffect(BattleActorNode source, BattleActorNode dest, Vector3 center)
    {
        if (centerFlipedEffect is not { IsActive: true } flipped)
            return;
        flipped.Transform.Position = center;
        flipped.Transform.LocalRotation =
            source.Transform.Position.Y > dest.Transform.Position.Y ? Quaternion.Euler(0, 0, 180) : Quaternion.Identity;
    }

    public Vector3 GetShifaPosClamped(BattleActorNode node) =>
        !overrideSourcePoint && node.Card is { } card ? card.GetAvatarCard().GetShifaPoint() : node.Transform.Position;

    public Vector3 GetShoujiPosClamped(BattleActorNode? node)
    {
        // The card test comes first, so a node without a card gives the world origin even when an
        // override flag is set.
        if (node?.Card is not { } card)
            return Vector3.Zero;
        return overrideDestPoint || forceDestGround ? node.Transform.Position : card.GetAvatarCard().GetShoujiPoint();
    }

    public Vector3 GetRowPosClamped(BattleActorNode node) => EffectPoints.Row(node);

    public Vector3 GetAreaPosClamped(BattleActorNode node) => EffectPoints.Area(node);

    public Vector3 GetCenterPosClamped(BattleActorNode node) => EffectPoints.Center(node);

    public void DebugEffectPos(string tag, SceneObject effect, string pos) =>
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}\tpos:{2}, realPos:{3}",
                tag,
                effect.Name,
                pos,
                effect.Transform.Position
            )
        );

    // The flat form's default stretches along y, as its y mode does.
    private StretchAxes Axes =>
        stretch switch
        {
            StretchMode.Stretch_XYZ => new(true, true, true),
            StretchMode.Stretch_X => new(true, false, false),
            StretchMode.Stretch_Z => new(false, false, true),
            StretchMode.Stretch_None => StretchAxes.ToOne,
            _ => new(false, true, false),
        };

    /// <summary>
    /// Reads the slots anew on each call and yields empty ones as null. A new part needs its own
    /// single bit and an entry here, or Initialize, OnCreate and Reset pass it by.
    /// </summary>
    private IEnumerable<(SceneObject? Part, EffectTypeFlag Flag)> Parts() =>
        [
            (sourceEffect, EffectTypeFlag.Source),
            (sourceRowEffect, EffectTypeFlag.SourceRow),
            (sourceAreaEffect, EffectTypeFlag.SourceArea),
            (flyingEffect, EffectTypeFlag.Flying),
            (destEffect, EffectTypeFlag.Dest),
            (destRowEffect, EffectTypeFlag.DestRow),
            (destAreaEffect, EffectTypeFlag.DestArea),
            (centerEffect, EffectTypeFlag.Center),
            (centerFlipedEffect, EffectTypeFlag.CenterFliped),
            (bodyEffect, EffectTypeFlag.Body),
        ];
}
