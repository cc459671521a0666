/*
 * Fills the built-in resources with the scenes, configuration, start script and texts, and writes
 * the update description as a separate file.
 */
using System.Text;
using Krin.Base;
using Krin.Publishing;
using Krin.Script;

namespace Krin.Content.Boot;

/// <summary>What ships inside the program and is never updated: the two scenes, settings and start-up texts.</summary>
public sealed class BootContent : ContentSource
{
    public override void Build(ContentOutput output)
    {
        var skin = new Skin();
        // The script is stored in encrypted form, so whatever loads it must use the same vector.
        var startScript = Script.Utility.Encryptor(
            output.ReadText("settings/start.lua"),
            BuildSettings.StartScriptVector
        );
        output
            .BuiltIn.Add(UpdateScene.Build(skin))
            .Add(MainScene.Build(skin))
            .Add("game_config", new TextAsset(output.ReadText("settings/game_config.json")))
            .Add(ResKey.ResourceName, new ResKey())
            .Add(LuaEnvironment.StartResourceName, new TextAsset(startScript));
        // Each language listed needs its own texts/<language>.json and is stored under
        // i18n/<language>.
        foreach (var language in (string[])["default", "zh_CN"])
            output.BuiltIn.Add($"i18n/{language}", new TextAsset(output.ReadText($"texts/{language}.json")));
        output.File(PackageLayout.DescriptionPath, Encoding.UTF8.GetBytes(output.ReadText("settings/update.json")));
    }
}
