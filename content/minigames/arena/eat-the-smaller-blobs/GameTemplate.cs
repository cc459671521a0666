/*
 * Builds the whole game as one tree of templates, from the leaves up. Each part is made first, its
 * component or transform is handed to the manager that drives it, and the same part is then nested
 * under the root. A manager holds only references, so a part that is wired but not nested would be
 * missing from the tree. The confetti and the camera rig cross these groups: the HUD gets the
 * confetti that hangs before the main camera, and the rig gets two extra views and the plane that
 * carries the jelly material.
 */
using Dadoveridoz;
using VirOzurur;

namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>
/// The game's one template: the world with its camera rig and crown, the pool of pieces and maps, the tables, the
/// sounds and the HUD.
/// </summary>
internal static class GameTemplate
{
    /// <summary>
    /// Works together with the battle distance: 43 units away, 60 degrees span about 2 × 43 × tan
    /// 30° ≈ 50 units before any tilt, so changing either one changes how much of the arena is
    /// seen.
    /// </summary>
    private const float FieldOfView = 60;

    /// <summary>
    /// Far enough that the narrow sides of the portrait screen reach past a keen rival's warning distance by a second of
    /// its running: a person sees a bigger blob before it turns on the jelly, not as it bites.
    /// </summary>
    private const float BattleDistance = 43;

    public static Template Build()
    {
        // One object with two users: it becomes a child of the main camera, ten units ahead of it,
        // and the HUD receives the same instance. It stays inactive until something switches it
        // on.
        var victory = Effects.Confetti("VictoryFx", 2.5f).At(0, 3, 10).Inactive();
        var rig = CameraRig(victory);
        var crown = Looks.Crown.ToTemplate("Crown", 20).At(0, 1.35f, -0.6f).Scaled(1.1f, 1.1f, 1);
        // The wrapper sits at the origin and the drawing inside keeps its own offset and scale, so
        // placing the wrapper on a blob leaves the crown above the blob and a little nearer the
        // eye.
        var crownRoot = new Template("Crown").WithChildren(crown).Inactive();
        var world = new WorldManager { mCrownObj = crownRoot };
        var poolRoot = new Template("Pool");
        var pool = new Dadoveridoz.PrefabPoolManager { RootTrans = poolRoot.Transform, mPrefabArr = [.. Pooled()] };
        var tables = new StaticPool
        {
            mLevelObj = new TextAsset(BlobTables.Level),
            mGlobalConfigObj = new TextAsset(BlobTables.GlobalConfig),
            mRateObj = new TextAsset(BlobTables.Rate),
            mRobotObj = new TextAsset(BlobTables.Robot),
        };
        var (sound, music, effects) = Sounds3();
        return new Template("Dadoveridoz")
            .With(tables, pool, sound)
            .WithChildren(
                Stage.Sun(35, -20),
                new Template("World").With(world).WithChildren(rig, crownRoot),
                poolRoot,
                music,
                effects,
                Hud.Build(victory)
            );
    }

    /// <summary>
    /// Pairs each piece with the path it is asked for by. Maps add themselves through their own
    /// list, keyed by the path made from the map's name; any other new piece needs a line here.
    /// </summary>
    private static IEnumerable<PrefabPool.PrefabItem> Pooled()
    {
        (string Path, Template Piece)[] pieces =
        [
            (GameDefine.PREFAB_KEY_PLAYER, Pieces.Player()),
            (GameDefine.PREFAB_KEY_ENEMY, Pieces.Enemy()),
            (GameDefine.PREFAB_KEY_CELL, Pieces.Cell()),
            (GameDefine.PREFAB_KEY_DROP, Pieces.Drop()),
            (GameDefine.PREFAB_KEY_FXATTRACT, Pieces.AttractFx()),
            .. Maps.Templates(),
        ];
        return pieces.Select(piece => new PrefabPool.PrefabItem { assetPath = piece.Path, assetObj = piece.Piece });
    }

    /// <summary>The rig: the arm that holds the eye, the two views of the jelly look and the plane that shows it.</summary>
    private static Template CameraRig(Template victory)
    {
        // Sees all layers but the two of the jelly views; otherwise the raw discs and mounds would
        // be drawn over the finished jelly.
        var eye = new Camera
        {
            FieldOfView = FieldOfView,
            FarClip = 200,
            ClearMode = ClearMode.Color,
            BackgroundColor = Palette.Navy.Darker(0.5f),
            CullingMask = LayerMask.All.Bits & ~LayerMask.Of(Looks.ColorViewLayer, Looks.HeightViewLayer).Bits,
        };
        var main = new Template("Main Camera").Tagged(Camera.MainTag).With(eye).WithChildren(victory);
        var arm = new Template("Arm").WithChildren(main);
        var colourView = View("ColorCamera", Looks.ColorViewLayer, -2);
        var heightView = View("HeightCamera", Looks.HeightViewLayer, -1);
        // Doubling a unit quad makes it reach from -1 to 1, so a parent scaled by a view's half
        // height, say 12, covers that view's full 24 units.
        var plane = new Template("Plane")
            .With(
                new MeshRenderer(Primitives.Quad, Jelly.Material)
                {
                    ShadowCasting = ShadowCasting.Off,
                    ReceiveShadows = false,
                }
            )
            .Scaled(2, 2, 1);
        // Slightly nearer the eye than the blobs' plane at zero, and so in front of the floor,
        // whose rings lie at 0.04.
        var liquid = new Template("Liquid").At(0, 0, -0.02f).WithChildren(plane);
        var rig = new CameraFollow
        {
            mMainCamera = eye,
            mAngleTrans = arm.Transform,
            mInitFollowAngle = Vector3.Zero,
            mInitFollowDistance = 14,
            mBattleFollowAngle = new Vector3(-16, 0, 0),
            mBattleFollowDistance = BattleDistance,
            mColorCamera = colourView.RequireComponent<Camera>(),
            mHeightCamera = heightView.RequireComponent<Camera>(),
            mLiquidTrans = liquid.Transform,
            mLiquidRenderer = plane.RequireComponent<MeshRenderer>(),
            mAngleCurve = Curve.EaseInOut(0, 0, 1, 1),
            mDistance1Curve = Curve.EaseInOut(0, 0, 1, 1),
            mDistance2Curve = Curve.EaseInOut(0, 0, 1, 1),
        };
        return new Template("CameraRig").With(rig).WithChildren(arm, colourView, heightView, liquid);
    }

    /// <summary>
    /// An orthographic view of a single layer, 24 units tall. From 30 units back, a far clip of 60
    /// leaves the blobs' plane mid-range. The clear colour must stay zero: the jelly shader reads
    /// red as height, so any red here would raise jelly on empty floor.
    /// </summary>
    private static Template View(string name, int layer, int depth) =>
        new Template(name)
            .At(0, 0, -30)
            .With(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = 12,
                    ClearMode = ClearMode.Color,
                    BackgroundColor = new Color(0, 0, 0, 0),
                    CullingMask = LayerMask.Of(layer),
                    Depth = depth,
                    FarClip = 60,
                }
            );

    /// <summary>
    /// Music and effects get a source each, so that only the music loops and a short sound needs no
    /// change to it. Neither plays on being enabled; the caller must nest both templates beside the
    /// manager.
    /// </summary>
    private static (SoundManager Manager, Template Music, Template Effects) Sounds3()
    {
        var music = new Template("Music").With(new SoundSource { Loop = true, PlayOnEnable = false });
        var effects = new Template("OneShots").With(new SoundSource { PlayOnEnable = false });
        var manager = new SoundManager
        {
            mBGMSource = music.RequireComponent<SoundSource>(),
            mOneShotSource = effects.RequireComponent<SoundSource>(),
            mBGM = Music.Lively,
            mVictory = Sounds.Win,
            mFail = Sounds.Lose,
            mAttract = Sounds.Pop,
        };
        return (manager, music, effects);
    }
}
