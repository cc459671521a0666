using LiveMoreLevel;

namespace Krin.Content.SurviveTheWaves;

/// <summary>The game's one scene object: the camera over the field, the ground, the roots of what moves, the sounds and the screen.</summary>
internal static class GameTemplate
{
    /// <summary>Where the picture's foot lies in the world, and how much of the screen's height one unit takes.</summary>
    public const float ViewBottom = 1.2f;
    private const float PixelsPerUnit = 100;
    private const float ScreenHeight = 1280;

    /// <summary>
    /// The camera sees only the field below the top band, so that the view whose top the cat may fly up to ends at
    /// the band instead of behind it, where the cat would be hidden.
    /// </summary>
    public const float FieldHeightOnScreen = ScreenHeight - Hud.TopBandHeight;

    public const float CameraHalfHeight = FieldHeightOnScreen / PixelsPerUnit / 2;
    public const float CameraY = ViewBottom + CameraHalfHeight;

    /// <summary>The backdrop stays centred on the whole screen, as it was drawn for it.</summary>
    private const float BackdropY = ViewBottom + ScreenHeight / PixelsPerUnit / 2;
    public const float GroundY = 5.2f;

    /// <summary>
    /// Where enemies appear: behind the top band, low enough that even the shortest descent ends with them wholly
    /// below it, so that none hovers over what the player reads there.
    /// </summary>
    public const float EnemyY = 12.55f;
    private const float FieldWidth = 7.2f;

    public static Template Build()
    {
        var level = new LevelEnter();
        var camera = Stage.FlatCamera(CameraHalfHeight, Palette.Sky).At(0, CameraY, -10);
        level.gameCamera = camera.RequireComponent<Camera>();
        level.gameCamera.Viewport = new Rect(0, 0, 1, FieldHeightOnScreen / ScreenHeight);
        var background = new Template("Background")
            .At(0, BackdropY, 5)
            .Scaled(2)
            .With(new SpriteRenderer { Sprite = Pictures.Backgrounds().First(), SortingOrder = -20 }, out var backdrop);
        level.backgroundRender = backdrop;
        var ground = Pictures
            .Ground.ToTemplate("Ground", 12)
            .At(0, GroundY - 2 + 0.13f, 0)
            .Scaled(FieldWidth / 3.6f, 2, 1);
        var marker = new Template("GroundPos").At(0, GroundY, 0);
        var playerRoot = new Template("PlayerRoot").At(0, GroundY, 0);
        var enemyRoot = new Template("EnemyRoot").At(0, EnemyY, 0);
        var bulletRoot = new Template("BulletRoot");
        var objectRoot = new Template("ObjectRoot");
        (level.groundPos, level.playerRoot, level.enemyRoot) = (
            marker.Transform,
            playerRoot.Transform,
            enemyRoot.Transform
        );
        (level.bulletRoot, level.objectRoot) = (bulletRoot.Transform, objectRoot.Transform);
        SetTemplates(level);
        var resources = Resources();
        var sound = Sound(out var audio);
        (level.resourceManager, level.audioManager) = (resources, audio);
        return new Template("minigame")
            .With(level, resources, new TimeManager())
            .WithChildren(
                camera,
                background,
                ground,
                marker,
                playerRoot,
                enemyRoot,
                bulletRoot,
                objectRoot,
                sound,
                Hud.Build(level)
            );
    }

    private static void SetTemplates(LevelEnter level)
    {
        var enemyBullet = Units.Bullet("EnemyBullet", Pictures.EnemyBullets().First(), critical: false);
        (level.playerPrefab, level.enemyPrefab) = (Units.Player(), Units.Enemy(enemyBullet));
        (level.playerBulletPrefab, level.laserPrefab) = (
            Units.Bullet("PlayerBullet", Pictures.PlayerBullets().First(), critical: true),
            Units.Laser()
        );
        (level.damageNumPrefab, level.missAniPrefab, level.playerInfoPrefab) = (
            Hud.DamageNumber(),
            Hud.Miss(),
            Hud.InfoPanel()
        );
        level.fingerPrefab = Skin
            .Hand.ToTemplate("Finger", 30)
            .Scaled(0.9f)
            .With(new ClipPlayer { Clips = { Tap() }, PlayOnEnable = true });
    }

    private static AnimationClip Tap() =>
        new("Tap")
        {
            Loops = true,
            Length = 0.8f,
            Channels = { Channel.Scale("", (0, 0.9f), (0.3f, 0.75f), (0.5f, 0.75f), (0.8f, 0.9f)) },
        };

    private static ResourceManager Resources()
    {
        var orb = Units.Bullet("Orb", Pictures.Orb("shield_orb", Palette.White, Palette.Sky, 34), critical: true);
        return new ResourceManager
        {
            skillSprites = [.. Pictures.SkillIcons()],
            enemySprites = [Pictures.Bat, Pictures.Ghost, Pictures.Drone, Pictures.Dragon],
            bulletSprites = [.. Pictures.PlayerBullets(), .. Pictures.EnemyBullets()],
            qualitySprites = [.. Pictures.QualityFrames()],
            backgroundSprites = [.. Pictures.Backgrounds()],
            gameObjList =
            [
                Named(Units.Shield(orb), "Shield"),
                Named(Units.Explosive(), "Explosive"),
                Named(Units.Lightning(), "Lightning"),
            ],
        };
    }

    private static Template Named(Template template, string name)
    {
        template.Name = name;
        return template;
    }

    /// <summary>A source for every sound name, each holding its clip, and the player that the pool copies.</summary>
    private static Template Sound(out AudioManager audio)
    {
        (string Name, SoundClip Clip)[] clips =
        [
            (Sfx.PlayerGetHit, Sounds.Hit),
            (Sfx.EnemyDeath, Sounds.Break),
            (Sfx.EnemyGetHit, Sounds.Pop),
            (Sfx.AwardSkill, Sounds.Win),
            (Sfx.SelectSkill, Sounds.Click),
            (Sfx.HPHeal, Sounds.Magic),
            (Sfx.ReflectLighting, Sounds.Clang),
            (Sfx.ExplodeMaxHit, Sounds.Explosion),
            (Sfx.PlayerJump, Sounds.Jump),
            (Sfx.PlayerMove, Sounds.Step),
        ];
        var sources = clips
            .Select(c =>
                new Template(c.Name)
                    .With(
                        new SoundSource
                        {
                            Clip = c.Clip,
                            Loop = c.Name == Sfx.PlayerMove,
                            PlayOnEnable = false,
                        },
                        out var source
                    )
                    .As(out _)
            )
            .ToArray();
        var root = new Template("AudioRoot");
        audio = new AudioManager
        {
            _audioRoot = root.Transform,
            audioPrefab = new Template("SimpleAudio").With(new SoundSource { PlayOnEnable = false }),
            _audioSources = [.. sources.Select(s => s.RequireComponent<SoundSource>())],
            _audioClips = [.. clips.Select(c => c.Clip)],
        };
        return new Template("Audio").With(audio).WithChildren([root, .. sources]);
    }
}
