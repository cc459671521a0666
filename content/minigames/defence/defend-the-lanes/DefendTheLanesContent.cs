/*
 * Assembles the whole game as one tree of templates and registers it, together with its launcher
 * card, under ZovoDeruzirEnter. Root creates the objects that several parts must share, such as
 * the camera, the UI manager and the input, and then hands the same instances to the managers and
 * to Screen.Build. The small factory methods below it fill one manager each from the tables,
 * Field, LevelPlans, Pieces and Effects. Dictionary keys made here, such as kind names and level
 * numbers, are what ties those managers to their templates.
 */
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>The lane defence game: its card, its template with every manager, the five tables and the fields.</summary>
public sealed class DefendTheLanesContent : ContentSource
{
    /// <summary>
    /// Height of the camera's parent. The camera's local height is 22 - 30 = -8, which adds up to
    /// 22 in the world.
    /// </summary>
    private const float FollowerHeight = 30;

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<ZovoDeruzirEnter>(
                "defend-the-lanes",
                "Defence",
                "Defend the Lanes",
                Screen.HowToPlay,
                Tables.Levels
            ),
            Picture.Card
        );
        // The bundle is named by the same class that the card is made for, so the card and the
        // game it opens stay paired.
        output.Bundle(ZovoDeruzirEnter.Template).Add(Root());
    }

    /// <summary>
    /// Builds the shared objects first and the tree last, because the tree's parts hold references
    /// to one another.
    /// </summary>
    private static Template Root()
    {
        var camera = Stage.Camera((0, 22, -10), (0, 0, 8.5f), 55, Sky.Lighter(0.2f));
        // The follower carries the camera: at its start, 30 up, the camera stands where the placement view wants it.
        camera.Transform.LocalPosition = new Vector3(0, 22 - FollowerHeight, -10);
        // The scan effect needs the Camera component of this same template, so it is attached once
        // the camera exists.
        camera.With(new ScanEffectComponent { ScanMat = Scan.Material, scanCam = camera.RequireComponent<Camera>() });
        // The follower is the camera's parent: moving it along the field moves the camera without
        // changing the camera's own offset or tilt.
        var follower = new Template("Camera Follower")
            .At(0, FollowerHeight, 0)
            .With(new CameraFollower { lerpFactor = 1.5f, _clampedZPosition = 12 })
            .WithChildren(camera);
        var cameraMgr = new CameraMgr
        {
            camMain = camera.RequireComponent<Camera>(),
            cameraFollower = follower.RequireComponent<CameraFollower>(),
        };
        // These four are created before the tree because Screen.Build wires them to each other.
        // The UI manager then sits among the managers and the input under its own template, while
        // Screen.Build attaches the two tutorial components itself. A second instance of any of
        // them would be left without its references.
        var ui = new UIMgr();
        var tutorial = new SimpleTut();
        var input = new InputMgr();
        var tutorialInput = new TutDropInput();
        // An inactive prefab for the sound manager: it takes no part in the scene itself and does
        // not play when enabled.
        var sound = new Template("Sound Source")
            .With(new SoundSource { PlayOnEnable = false, Volume = 0.8f })
            .Inactive();
        // Every entry becomes a child template named after its type, in this order.
        var managers = new Component[]
        {
            new MessageCenter(),
            Config(),
            new DataMgr(),
            Levels(),
            new ZovoDeruzirGameMgr(),
            Waves(),
            Units(),
            cameraMgr,
            ui,
            new ProgressMgr(),
            Pools(),
            new RuvSfxMgr { prefab = sound.RequireComponent<SoundSource>(), dict = SoundTable() },
            new VibrationMgr(),
        };
        return new Template("ZovoDeruzir")
            .With(new RuvGame(), new RuvGameEntry(), new RuvGameEntryGenFromPrefab())
            .WithChildren(managers.Select(manager => new Template(manager.GetType().Name).With(manager)))
            .WithChildren(
                follower,
                Stage.Sun(pitch: 55, yaw: 25),
                sound,
                new Template("Input").With(input),
                Screen.Build(ui, tutorial, input, tutorialInput)
            );
    }

    /// <summary>
    /// Wraps the five text tables as references and passes the card weights and rarities along in
    /// the game setting.
    /// </summary>
    private static ConfigMgr Config() =>
        new()
        {
            blockDataCfgTextRefer = Refer(Tables.Blocks),
            LevelCfgTextRefer = Refer(Tables.LevelRows),
            enemyLevelCfgTextRefer = Refer(Tables.EnemyLevels),
            unitDataCfgTextRefer = Refer(Tables.Units),
            enemyDataCfgTextRefer = Refer(Tables.Enemies),
            GameSetting = new GameSetting { TypeWeight = CardTable.Weights, rareTypeDic = CardTable.Rarities },
        };

    /// <summary>
    /// The asset is put straight into _realRefer, so the reference already holds its target and its
    /// name.
    /// </summary>
    private static RuvReferObject Refer(TextAsset asset) => new() { name = asset.Name, _realRefer = asset };

    /// <summary>
    /// Fills two separate dictionaries: field templates keyed by look, and starting data keyed by
    /// level number.
    /// </summary>
    private static ZovoDeruzirLevelMgr Levels()
    {
        var levels = new ZovoDeruzirLevelMgr { aStarPathGo = Field.Paths().Inactive() };
        // Each look is made twice. Looks 1, 2 and 3 keep their own number for the near spawn, and
        // Far adds 3, giving 4, 5 and 6 for the far one. All start inactive.
        foreach (int look in Field.Looks)
        {
            levels.levels[look] = Field.Level(look, far: false).Inactive();
            levels.levels[Field.Far(look)] = Field.Level(look, far: true).Inactive();
        }
        // Index counts from zero while levels count from one, so the first plan is stored under 1
        // and the tenth under 10.
        foreach (var (number, start) in LevelPlans.All.Index())
            levels.InitDataList[number + 1] = start;
        return levels;
    }

    /// <summary>
    /// Keys are the enum names, which Pieces also gives to the templates. An enemy kind missing
    /// from this list would have no template to spawn from.
    /// </summary>
    private static ZovoDeruzirEnemySpawnMgr Waves()
    {
        var waves = new ZovoDeruzirEnemySpawnMgr();
        foreach (var kind in new[] { EnemyType.Melee, EnemyType.Advance, EnemyType.Bomber })
            waves.enemyTemplates[kind.ToString()] = Pieces.Enemy(kind);
        return waves;
    }

    /// <summary>
    /// Units and blocks share one dictionary keyed by enum name, so a name used in both enums would
    /// let the block overwrite the unit.
    /// </summary>
    private static UnitMgr Units()
    {
        var units = new UnitMgr();
        // None is left out because Pieces.Unit throws for a kind it has no case for. A new
        // UnitSkillType therefore needs a case there, or this build fails.
        foreach (var kind in Enum.GetValues<UnitSkillType>().Where(kind => kind != UnitSkillType.None))
            units.templates[kind.ToString()] = Pieces.Unit(kind);
        foreach (var kind in Enum.GetValues<RoadBlockType>().Where(kind => kind != RoadBlockType.None))
            units.templates[kind.ToString()] = Pieces.Block(kind);
        return units;
    }

    /// <summary>
    /// Lists the prefabs to be pooled. Their template names come from constants of the classes that
    /// own them, so shots and effects are identified by those names.
    /// </summary>
    private static RuvPoolMgr Pools() =>
        new()
        {
            poolRefer = new RuvReferSo
            {
                list =
                [
                    Pieces.Bullet(ShootUnit.BulletPool, new PenetratingBullet(), Yellow),
                    Pieces.Bullet(ShootUnit.NormalBulletPool, new BaseBullet(), Orange),
                    Pieces.Bomb(),
                    Effects.Puff(Fx.DropUnits, Sand.Lighter(0.3f)).Waiting(),
                    Effects.Puff(Fx.Vanish, Stone.Lighter(0.3f)).Waiting(),
                    Effects.Burst(Fx.MeleeHit, Red.Lighter(0.2f)).Waiting(),
                    Effects.Puff(Fx.GroundCrack, Earth).Waiting(),
                    Effects.Sparkle(Fx.PassThrough, Gold).Waiting(),
                    Effects.Smoke(Fx.Smoke, Lime).Waiting(),
                    Effects.Fire(Fx.Flame).Waiting(),
                    Effects.Puff(Fx.Dust, Sand.Lighter(0.3f)).Waiting(),
                    Effects.Sparkle(Fx.Sparkle, Yellow).Waiting(),
                    Screen.Token(),
                ],
            },
        };

    /// <summary>
    /// Several keys may share a clip: the three shooting sounds all use Shot, and BombDrop and Fire
    /// both use Whoosh.
    /// </summary>
    private static UDictionary<string, SoundClip> SoundTable() =>
        new()
        {
            [Sfx.Click] = Sounds.Click,
            [Sfx.Put] = Sounds.Place,
            [Sfx.Breakage] = Sounds.Break,
            [Sfx.ShieldKeep] = Sounds.Clang,
            [Sfx.BulletShoot] = Sounds.Shot,
            [Sfx.SniperShoot] = Sounds.Shot,
            [Sfx.DoubleGun] = Sounds.Shot,
            [Sfx.MeleeAttack] = Sounds.Hit,
            [Sfx.BombDrop] = Sounds.Whoosh,
            [Sfx.Gas] = Sounds.Explosion,
            [Sfx.Fire] = Sounds.Whoosh,
            [Sfx.Coin] = Sounds.Coin,
            [Sfx.Win] = Sounds.Win,
            [Sfx.Lose] = Sounds.Lose,
        };
}
