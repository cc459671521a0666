/*
 * Assembles the "Main" scene as a tree of templates, each carrying the components that do its
 * work, and hands it back as one SceneAsset. Build puts the text manager first, then the loading
 * screen, then the game loop, assets, sound and Lua. LoadingScreen takes its shapes and positions
 * from the Skin passed in, so they match the update scene built from the same class.
 */
using Krin.Base;
using Krin.Engine.Audio;
using Krin.Script;
using static Krin.Content.Boot.Skin;

namespace Krin.Content.Boot;

/// <summary>Scene 1: the script host, behind a loading screen that the scripts take down.</summary>
internal static class MainScene
{
    /// <summary>
    /// Gap between the track's left end and the fill: the update scene centres a 685 wide bar in
    /// the 704 wide track, and (704 - 685) / 2 = 9.5.
    /// </summary>
    private const float FillInset = 9.5f;

    public static SceneAsset Build(Skin skin) =>
        new(
            "Main",
            new Template("Texts").With(new I18NManager()),
            LoadingScreen(skin),
            new Template("MainLoop").With(new MainLoop(), new UtilityManager()),
            new Template("AssetLoader").With(new AssetLoader()),
            new Template("Sound").With(new SoundListener(), new SoundEngine(), new MusicController()),
            new Template("LuaManager").With(new LuaEnvironment(), new LuaManager(), new GameSchemeMgr())
        );

    /// <summary>
    /// The fill starts with width 0, so the bar is empty at first.
    /// </summary>
    private static Template LoadingScreen(Skin skin) =>
        skin.StartupCanvas()
            .WithChildren(
                Sheet("Tips")
                    .WithChildren(
                        Sheet("content")
                            .WithChildren(
                                skin.Track("progressBg")
                                    .WithChildren(
                                        Box("progressFill", Alignment.Left, 0, FillHeight, FillInset).With(skin.Fill())
                                    ),
                                skin.StatusLine("info", out _).With(new I18NText { i18nKey = "load_configuration" }),
                                skin.WaitNotice("wait"),
                                skin.Footnote("percent", out _)
                            )
                    ),
                skin.ConfirmRoot()
            );
}
