/*
 * Builds the long-lived side of a battle, which finds its layouts and backgrounds through two
 * directories of asset names. Build creates the camera rig, the lights and the mask first, then
 * hands them to the player component by reference and places the same objects under one root. The
 * directories are created on first read and shared from then on.
 */
using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>
/// The battle player's own objects: the player with its event director and track binding, the camera weighting,
/// the light groups, the mask over the field before the battle, and the canvas below the HUDs.
/// </summary>
public static class PlayerScene
{
    public static Template Build()
    {
        var group = new Template("TargetGroup").With(new TargetGroup());
        // The field leans clearly toward whoever acts: stronger weights than the rig's own defaults.
        var rig = new CameraRigController
        {
            targetGroup = group.GetComponent<TargetGroup>(),
            attacker = new FoucesInfo(3, 1),
            defender = new FoucesInfo(2, 1),
            skill = new FoucesInfo(6, 1.5f),
        };
        // Starts inactive, as does the light for afterwards; only the battle light is on when the
        // prefab is created.
        var waiting = new Template("LightsWaiting")
            .With(new Light { Intensity = 0.55f, Color = Palette.Sky.Lighter(0.5f) })
            .Turned(60, -20, 0);
        var fighting = Stage.Sun(pitch: 48, yaw: 28, name: "LightsBattle");
        var after = new Template("LightsAfter")
            .With(new Light { Intensity = 0.9f, Color = Palette.Gold.Lighter(0.6f) })
            .Turned(40, 40, 0);
        // The position in this array is the group's number, so entry 0 stays null to keep the
        // battle at 1 and the aftermath at 2. The waiting light has no group of its own and serves
        // as the second light of group 2.
        var lights = new LightController
        {
            lightGroup =
            [
                null,
                new LightController.LightGroup { mainLight = fighting.GetComponent<Light>() },
                new LightController.LightGroup
                {
                    mainLight = after.GetComponent<Light>(),
                    subLight = waiting.GetComponent<Light>(),
                },
            ],
        };
        // Order 20 puts the veil over the skill-name banners at 10 and under the suspend mask at
        // 25 and the cutscenes at 30.
        var mask = Ui.Screen("Mask", order: 20).WithChildren(Ui.Veil("Veil", 0.35f));
        var below = new Template("UIRoot").WithChildren(Ui.Screen("CanvasBelowHUD", order: 4));
        var player = new BattlePlayer
        {
            cameraRigController = rig,
            lightController = lights,
            mask = mask,
            layoutDirectory = Directory,
            backgroundDirectory = BackgroundDirectory,
        };
        // The light controller sits on the root beside the player that refers to it, while the rig
        // gets a child of its own that also holds its target group.
        return new Template("BattlePlayer")
            .With(new Director(), player, new BattleAssistant(), lights)
            .WithChildren(
                new Template("CameraRig").With(rig).WithChildren(group),
                fighting,
                after.Inactive(),
                waiting.Inactive(),
                mask,
                below
            );
    }

    /// <summary>
    /// The lists hold bare names to be joined with the folder, but the default is a full path, so
    /// it goes through LayoutPath.
    /// </summary>
    public static BattleLayoutDirectory Directory =>
        field ??= new BattleLayoutDirectory
        {
            Name = "LayoutDirectory",
            directory = Paths.LayoutFolder,
            names = [Paths.FrontRows, Paths.SixAgainstSix],
            bossNames = [Paths.Boss],
            defaultName = Paths.LayoutPath(Paths.SixAgainstSix),
        };

    /// <summary>
    /// Unlike the layout names, these are already full bundle paths.
    /// </summary>
    public static BattleBackgroundDirectory BackgroundDirectory =>
        field ??= new BattleBackgroundDirectory { Name = "BackgroundDirectory", names = [Paths.Meadow, Paths.Dusk] };
}
