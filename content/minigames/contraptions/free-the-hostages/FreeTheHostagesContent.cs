/*
 * Publishes the rescue game as a card and a bundle holding one root template. Build asks Root for
 * the tree; Root makes the managers, gives each its own child object, and adds the camera, sun,
 * sound source, scenery and screen beside them. LevelParts turns the plans of Levels into inactive
 * level templates that the level manager holds by number, and Pools gives the pool manager its
 * effects.
 */
using DuZuziraDoveviz;
using Krin.Launching;
using static Krin.Content.Palette;
using FennicVfxMgr = DuZuziraDoveviz.FennicVfxMgr;
using RuvLevelMgr = DuZuziraDoveviz.RuvLevelMgr;
using RuvSfxMgr = DuZuziraDoveviz.RuvSfxMgr;
using VibrationMgr = DuZuziraDoveviz.VibrationMgr;

namespace Krin.Content.FreeTheHostages;

/// <summary>The rescue contraption: its card, and its template with the managers, the screen and the levels.</summary>
public sealed class FreeTheHostagesContent : ContentSource
{
    public const string Folder = "free-the-hostages";
    public const string HowToPlay =
        "Drag the parts of the machine onto their hooks and pins, and free every hostage. Keep them safe from spies, fire and falling cages.";

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<DuZuziraDovevizEnter>(Folder, "Contraptions", "Free the Hostages", HowToPlay, Levels.Count),
            Screen.Card
        );
        output.Bundle(DuZuziraDovevizEnter.Template).Add(Root());
    }

    private static Template Root()
    {
        var camera = Stage.Camera((0, 2.4f, -10), (0, 2.4f, 0), 45, Sky.Lighter(0.3f)).As(out var cameraObject);
        // Kept inactive and silent on enable, because RuvSfxMgr below takes it as its prefab.
        var sound = new Template("Sound Source")
            .With(new SoundSource { PlayOnEnable = false, Volume = 0.8f })
            .Inactive();
        // The same UIMgr goes into the managers and to Screen.Build, so the screen is wired to the
        // manager that is in the tree; a second instance would part them.
        var ui = new UIMgr();
        var input = new UIInputMgr();
        var scenery = Scenery.Build(out var colours);
        // Each entry becomes a child named after its runtime type, so a second manager of the same
        // type would get the same name.
        var managers = new Component[]
        {
            new ConfigMgr { gameVersion = "1", playerData = new PlayerData() },
            LevelParts(),
            new ProgressMgr { tempList = [6] },
            ui,
            new InputMgr(),
            new CameraMgr
            {
                mainCam = cameraObject.RequireComponent<Camera>(),
                uiCam = cameraObject.RequireComponent<Camera>(),
            },
            colours,
            new FennicVfxMgr(),
            new RuvSfxMgr { prefab = sound.RequireComponent<SoundSource>(), dict = SoundTable.All },
            new VibrationMgr(),
            new RuvLocalizeMgr
            {
                LanguageCsv = new RuvReferObject { name = "language", _realRefer = Texts.Table },
            },
            Pools(),
        };
        return new Template("DuZuziraDoveviz")
            .With(
                new RuvGame { options = FrameworkCopy.Options, RuvGamePath = FrameworkCopy.Paths() },
                new RuvGameEntry(),
                new RuvGameEntryGenFromPrefab()
            )
            .WithChildren(managers.Select(manager => new Template(manager.GetType().Name).With(manager)))
            .WithChildren(camera, Stage.Sun(pitch: 40, yaw: 20), sound, scenery, Screen.Build(ui, input));
    }

    private static RuvLevelMgr LevelParts()
    {
        // The levels are reached through this table and are not added to Root's children. The key
        // is the plan's number, from 1, so a repeated number would replace the earlier level.
        var levels = new RuvLevelMgr();
        foreach (var plan in Levels.All)
            levels.levelParts[plan.Number] = Level(plan).RequireComponent<SampleRuvLevel>();
        return levels;
    }

    /// <summary>
    /// Runs the plan's factory for its pieces. A plan with guide steps gets the guide in place of
    /// the hint line: level 1 has two steps, so its Hint is not placed here.
    /// </summary>
    private static Template Level(LevelPlan plan) =>
        new Template($"Level {plan.Number}")
            .With(new SampleRuvLevel { levelIndex = plan.Number, levelPrefix = "rescue" })
            .WithChildren(plan.Pieces())
            .WithChildren(plan.Guide.Count > 0 ? Guide.Build(plan.Guide) : Screen.LevelHint(plan.Hint))
            .Inactive();

    private static RuvPoolMgr Pools() =>
        new()
        {
            poolRefer = new RuvReferSo
            {
                list =
                [
                    Effects.Confetti("edit_caidai", 1.5f).Waiting(),
                    Effects.Explosion("edit_boom", 0.8f).Waiting(),
                    Effects.Burst("edit_shoot", Yellow, 0.4f).Waiting(),
                ],
            },
        };
}
