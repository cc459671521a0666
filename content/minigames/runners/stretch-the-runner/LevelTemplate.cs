/*
 * Builds the template for one level of the stretch runner from the level's plan and an optional
 * rival recording. The plan is laid out as a lane once, and the scene, the rival's lane and the
 * valley are all built from that one lane. LevelMgr holds the scene as a prefab, while the canvas
 * and the sounds become children of the level's root.
 */
using ScaleMan;

namespace Krin.Content.StretchTheRunner;

/// <summary>A level's root: its scene of lanes, the slider panel, the countdown overlay and the sounds.</summary>
internal static class LevelTemplate
{
    public static Template Build(int level, string? rivalTrack)
    {
        // Levels count from 1 and the plans from 0, so level 1 reads Plans[0]; a level outside 1
        // to Levels.Count throws here.
        var plan = Levels.Plans[level - 1];
        var lane = Lane.Lay(plan);
        var (canvas, joystick) = Panel.Build();
        var audios = Sounds(out var holder);
        // A null track switches the rival off in two places that must agree: the scene gets no
        // second lane and AiDat stays null. Skins and the scene's PlayerMats both take their
        // length from SkinColours, so indices 0 to 3 fit both.
        var mgr = new LevelMgr
        {
            PrefabLevel = Scene(lane, rivalTrack is not null),
            LimitTime = Levels.LimitTime(level),
            Skins = [.. Enumerable.Range(0, SkinColours.Length)],
            plan = [.. plan.Select(k => (int)k)],
            AiDat = rivalTrack is null ? null : new TextAsset(rivalTrack),
            joystick = joystick,
            audios = holder,
        };
        return new Template($"ScaleMan{level}").With(mgr).WithChildren(canvas, audios);
    }

    private static Template Scene(Lane lane, bool hasRival)
    {
        var scene = new LevelScene
        {
            PlayerMats = [.. SkinColours.Select((colour, i) => Named(Material.Lit(colour), $"Skin {i}"))],
            MatAi = Named(Material.Lit(Palette.Red), "Rival"),
        };
        var camera = Stage
            .Camera((0, 3, -7), (0, 1, 4), fieldOfView: 55, background: Palette.Sky.Lighter(0.25f), name: "Main Camera")
            .With(new SoundListener());
        scene.cameraRig = camera.Transform;
        var root = new Template(LevelMgr.SceneName)
            .With(scene)
            .WithChildren(Stage.Sun(pitch: 50, yaw: -30), camera, LaneParts.Build(lane, 0));
        if (hasRival)
            root.WithChildren(LaneParts.Build(lane, 1));
        return root.WithChildren(Valley.Build(lane));
    }

    /// <summary>The shirts that the player's runner may wear, one picked for each level opened.</summary>
    private static readonly Color[] SkinColours = [Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];

    private static Material Named(Material material, string name)
    {
        material.Name = name;
        return material;
    }

    private static Template Sounds(out AudiosMgr holder)
    {
        // Order matters: a clip's position is cast to AudioType to name its child below, so the
        // third clip gets the name of AudioType 2.
        SoundClip[] clips =
        [
            Krin.Content.Sounds.Coin,
            Krin.Content.Sounds.Scrub,
            Krin.Content.Sounds.PowerUp,
            Krin.Content.Sounds.Clang,
            Krin.Content.Sounds.Splash,
            Krin.Content.Sounds.Break,
        ];
        // ToArray makes the sources once; a lazy query would create new ones at each pass, and the
        // holder would not share its sources with the children.
        var sources = clips.Select(clip => new SoundSource { Clip = clip, PlayOnEnable = false }).ToArray();
        holder = new AudiosMgr { Audios = sources };
        var root = new Template("Audios").With(holder);
        foreach (var (source, i) in sources.Select((s, i) => (s, i)))
            root.WithChildren(new Template(((AudioType)i).ToString()).With(source));
        return root;
    }
}
