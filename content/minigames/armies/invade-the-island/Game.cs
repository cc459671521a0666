/*
 * Assembles the whole game as one template tree when Build is called. The helpers for the quay,
 * the battle and the pool return a template each and hand their manager back through an out
 * parameter, and Build stores those managers, with the screen and the nav builder, in the
 * WorldManager on the root. A single EmbattleInput goes to both the quay and the interface, so it
 * has to exist before either is built. The pool pairs each key with a template by position in two
 * parallel lists. The quay and its camera start active, while the battle branch starts inactive.
 */
using System.Globalization;

namespace Krin.Content.InvadeTheIsland;

/// <summary>The game's template: the world, the quay, the battle, the sea, the pool of every template, and the screen.</summary>
internal static class Game
{
    /// <summary>
    /// All three cameras and the points they look at have z = 0 and look towards larger x, so
    /// Angles gives each a yaw of 90 and only the pitch differs: about 36 degrees here, 52 for the
    /// embattle view and 24 for the battle.
    /// </summary>
    private static readonly Vector3 ReadyCamera = new(-104, 44, 0);
    private static readonly Vector3 EmbattleCamera = new(-100, 44, 0);

    // Where the ready camera looks: the island above, and the quay's boats high enough that the guide's lines over the
    // buttons pass between their padlocks.
    private static readonly Vector3 ReadyLook = new(-43, 0, 0);

    // Where the embattle camera looks: all four boats show between the toasts and the hand of cards.
    private static readonly Vector3 EmbattleLook = new(-66, 0, 0);
    private static readonly Vector3 BattleCamera = new(-96, 40, 0);

    /// <summary>Boats at the quay, from the nearest to the island outwards, close enough to share the embattle view.</summary>
    private static readonly float[] QuayRows = [-48, -56, -64, -72];

    public static Template Build()
    {
        var world = new WorldManager();
        var pool = PoolOf(out var sounds);
        var input = new EmbattleInput();
        var ready = Ready(out var readyManager, input);
        var battle = Battle(out var battleManager);
        var (hud, screen) = Hud.Build(input);
        var builder = new IslandNavMeshBuilder { m_Size = new(160, 80, 160) };
        var music = new Template("Music").WithSound(Music.Lively, loops: true);
        (world.mReadyMgr, world.mBattleMgr, world.mScreen, world.mPool, world.mNavBuilder) = (
            readyManager,
            battleManager,
            screen,
            pool.RequireComponent<IslandPool>(),
            builder
        );
        // This reads the source that WithSound put on the music template, so it has to come after
        // that call.
        world.mBgmSource = music.RequireComponent<SoundSource>();
        var stage = new Template("Stage").With(new SceneResManager { mStageMats = [Model.Matte] });
        var centre = new Template("Island Centre");
        // The centre is given no position of its own; the battle manager holds its transform, and
        // the template joins the tree below.
        battleManager.mIslandGO = centre.Transform;
        // The collider repeats the water's rectangle: x runs from -180 for 280 units, so its
        // middle is -180 + 140 = -40, and z from -120 to 120 has its middle at 0. With a height of
        // 0.1 centred at -0.05, its top is level with the template's own height, -0.3. Change the
        // rectangle and the box together.
        var sea = Land.Water("Sea", new Rect(-180, -120, 280, 240), Palette.Water)
            .At(0, -0.3f, 0)
            .With(new BoxCollider { Size = new(280, 0.1f, 240), Center = new(-40, -0.05f, 0) })
            .OnLayer(GameDefine.LAYER_WATER);
        // The sound manager sits on the root, but its two sources go on children of their own.
        // Audio.Build sets both, which is why the null-forgiving marks hold.
        return new Template("Island War")
            .With(world, builder, sounds)
            .WithChildren(
                Stage.Sun(pitch: 55, yaw: 60),
                stage,
                sea,
                centre,
                ready,
                battle,
                pool,
                hud,
                music,
                new Template("Melee Sounds").With(sounds.mSoliderAtkSource!),
                new Template("Sounds").With(sounds.mOneShotSource!)
            );
    }

    private static Template Ready(out ReadyManager manager, EmbattleInput input)
    {
        var camera = Stage.Camera(ReadyCamera, ReadyLook, 50, Palette.Sky, "Ready Camera");
        // The ready position and angle come from the same constants that placed the camera above,
        // so the stored pose matches the one it starts in.
        manager = new ReadyManager
        {
            mCamera = camera.RequireComponent<Camera>(),
            mReadyCameraPos = ReadyCamera,
            mReadyCameraAngle = Angles(ReadyCamera, ReadyLook),
            mEmbattleCameraPos = EmbattleCamera,
            mEmbattleCameraAngle = Angles(EmbattleCamera, EmbattleLook),
            // Close to the quay's camera, a soldier floats low enough to stay in view.
            mFloatHeight = 4,
        };
        var boats = new List<Template>();
        // The order of QuayRows fixes both the order of mBoatArr and the names, which count from
        // one: index 0 stands at x = -48 as Quay Boat 1. The height of -0.3 is that of the sea.
        foreach (var (index, x) in QuayRows.Index())
        {
            boats.Add(Scenery.QuayBoat(out var boat).At(x, -0.3f, 0).Turned(0, 180, 0).As(out var made));
            made.Name = $"Quay Boat {index + 1}";
            manager.mBoatArr.Add(boat);
        }
        return new Template("Ready").With(manager, input).WithChildren([camera, .. boats]);
    }

    private static Template Battle(out BattleManager manager)
    {
        var look = new Vector3(-8, 0, 0);
        var camera = Stage.Camera(BattleCamera, look, 55, Palette.Sky, "Battle Camera").With(new CameraAdapter());
        // The initial position, angles and field of view repeat what the camera was built with, so
        // a change to 55 has to be made in both places.
        manager = new BattleManager
        {
            mCamera = camera.RequireComponent<Camera>(),
            mInitPos = BattleCamera,
            mInitRot = Angles(BattleCamera, look),
            mInitFOV = 55,
            mStep2FOV = 46,
        };
        return new Template("Battle").With(manager).WithChildren(camera).Inactive();
    }

    /// <summary>Euler angles that look from one point at another.</summary>
    private static Vector3 Angles(Vector3 from, Vector3 to)
    {
        var way = to - from;
        // Y is negated so that looking down gives a positive pitch. For the battle camera the way
        // is (88, -40, 0), and atan2(40, 88) is about 24.4 degrees.
        var pitch = MathF.Atan2(-way.Y, MathF.Sqrt(way.X * way.X + way.Z * way.Z)) * 180 / MathF.PI;
        // Yaw is measured from +z towards +x, hence X before Z: a way along +x gives 90. Two equal
        // points give zero for both angles.
        var yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
        return new Vector3(pitch, yaw, 0);
    }

    /// <summary>A fallen soldier's puff, in the colour of its side.</summary>
    private static Template DeathPuff(string name, ECampType side)
    {
        var effect = new SoliderDeathEffect
        {
            mPlayerColor = Soldiers.PlayerColour.Lighter(0.3f),
            mEnemyColor = Soldiers.EnemyColour.Lighter(0.3f),
        };
        // The effect carries both colours, but the puff is drawn in just one; a side other than
        // Enemy gets the player's.
        var colour = side == ECampType.Enemy ? effect.mEnemyColor : effect.mPlayerColor;
        return Effects.Puff(name, colour, 2).With(effect);
    }

    private static Template PoolOf(out SoundManager sounds)
    {
        var pool = new IslandPool();
        // Appends to both lists in one step, so that a key and its template keep the same index.
        // Adding to one list alone would shift every later pair.
        void Add(string key, Template template) =>
            (pool.mKeys, pool.mTemplates) = ([.. pool.mKeys, key], [.. pool.mTemplates, template]);

        Add(Levels.Beach, Scenery.Block("Beach", Palette.Grass, Palette.Sand));
        Add(Levels.Rock, Scenery.Rock());
        Add(Levels.Ramp, Scenery.Ramp());
        Add(Levels.Palm, Scenery.Palm());
        Add(Levels.Home, Building(EBuildingType.Home));
        Add(Levels.Camp, Building(EBuildingType.Solider));
        Add(Levels.Gold, Building(EBuildingType.Gold));
        var wall = Scenery.Wall();
        wall.RequireComponent<Barricade>().mBreakRes = Effects.Burst("Wall Break", Palette.Wood, 3);
        Add(Levels.Wall, wall);
        Add(GameDefine.KEY_BATTLE_BOAT, Scenery.BattleBoat());
        Add(GameDefine.KEY_SOLIDER_HEAD_UI, HeadBars.Build());
        Add(GameDefine.KEY_SOLIDER_DEATH_BLUE, DeathPuff("Death Blue", ECampType.Player));
        Add(GameDefine.KEY_SOLIDER_DEATH_RED, DeathPuff("Death Red", ECampType.Enemy));
        // Both ends count, so this makes five groups, 0 to 4. The invariant culture keeps the keys
        // the same whatever the device's language.
        for (var number = 0; number <= 4; number++)
            Add(
                string.Format(CultureInfo.InvariantCulture, GameDefine.KEY_GROUP_FORMAT, number),
                Soldiers.Group(number)
            );

        // Built once and handed to every soldier made below, whichever its kind or side.
        var shots = new Templates(
            Scenery.Arrow(),
            Scenery.Bullet(),
            Effects.Burst("Muzzle", Palette.Yellow, 1),
            Scenery.FireBall(Effects.Burst("Burn", Palette.Orange, 2)),
            Scenery.IceBall(Effects.Burst("Frost", Palette.White, 2)),
            Effects.Explosion("Blast", 3)
        );
        // Each kind goes in twice, blue for the player and red for the enemy, the same colours as
        // in the death keys above.
        foreach (var kind in Kind.All)
        {
            Add(Key($"{kind.Model}_blue"), Soldiers.Make(kind, isPlayer: true, shots));
            Add(Key($"{kind.Model}_red"), Soldiers.Make(kind, isPlayer: false, shots));
        }

        sounds = Audio.Build();
        return new Template("Pool").With(pool);
    }

    private static Template Building(EBuildingType type)
    {
        var building = Scenery.Building(type);
        // All three building types share this break effect and head height; only the scenery
        // differs by type.
        building.RequireComponent<BuildingBehaviour>().mBreakRes = Effects.Smoke("Building Break", Palette.Stone, 4);
        building.RequireComponent<BuildingBehaviour>().mHeadHeight = 7.5f;
        return building;
    }

    /// <summary>
    /// Expects the side's suffix to be in the name already, as in the loop over the kinds; a lookup
    /// must build its key through the same format.
    /// </summary>
    private static string Key(string model) =>
        string.Format(CultureInfo.InvariantCulture, GameDefine.KEY_SOLIDER_FORMAT, model);
}
