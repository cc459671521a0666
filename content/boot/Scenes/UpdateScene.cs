/*
 * Assembles the "Update" scene: a start-up canvas with progress bar, status texts and dialogs,
 * next to the AssetsUpdator that does the updating. Build makes the updater first, because Screen
 * binds dialog buttons to it, and places that same instance in the last template. Screen creates
 * one GameUpdateUI and fills its fields while it builds the parts, mostly through out parameters,
 * before it attaches it to the canvas. Buttons reach the updater or the UI through bindings by
 * method name.
 */
using Krin.GameUp;
using Krin.Script;
using static Krin.Content.Boot.Skin;

namespace Krin.Content.Boot;

/// <summary>Scene 0: the updater and the screen that shows it.</summary>
internal static class UpdateScene
{
    public static SceneAsset Build(Skin skin)
    {
        var updater = new AssetsUpdator();
        // In this order: the screen needs its texts, and must listen before the updater starts.
        return new SceneAsset(
            "Update",
            new Template("Texts").With(new I18NManager()),
            Screen(skin, updater),
            new Template("FontsRegistered").WithChildren(
                new Template("Default").With(new Label { Font = skin.Font }).Inactive()
            ),
            new Template("ConnectTest").With(new ConnectTest()),
            new Template("AssetsUpdator").With(updater)
        );
    }

    private static Template Screen(Skin skin, AssetsUpdator updater)
    {
        var canvas = skin.StartupCanvas();
        // Holds references to parts made below; a part that is rebuilt or replaced must be
        // assigned here again.
        var ui = new GameUpdateUI { startUpCanvas = canvas.LayoutRect };
        var track = skin.Track("progressBg").WithChildren(Bar(skin, out ui.progressBar));
        // Lies exactly over the other track, at the same place and size, and so starts inactive.
        var tipsTrack = skin.Track("TipsProgressBg").Inactive();
        (ui.progressBg, ui.TipsProgressBg) = (track.LayoutRect, tipsTrack.LayoutRect);
        // The path repeats the names given in Skin.StartupCanvas; renaming any of them there
        // breaks this lookup.
        ui.rawImage = canvas.Child("Bg/Model/UILoginBg/imgLoginBg").RequireComponent<RawImage>();

        var reinstall = skin.Dialog(
            "reinstallMsgBox",
            "new_version_title",
            "reinstall_text",
            skin.Button("btnDownload", "download", out ui.btnDownload)
        );
        var store = StorePrompt(skin, ui, updater);
        (ui.reinstallMsgBox, ui.forceUpdateAppStore) = (reinstall, store);

        var install = skin.Dialog(
            "GoToInstall",
            "new_version_title",
            "install_text",
            skin.Button("install", "install", out var installButton)
        );
        // Only calls the updater; unlike the notice in ConfirmRoot, this dialog is not hidden by
        // its button.
        installButton.Clicked.Bind(updater, nameof(AssetsUpdator.CallInstall));

        return canvas
            .With(ui)
            .WithChildren(
                Sheet("Tips")
                    .WithChildren(
                        Sheet("content")
                            .WithChildren(
                                track,
                                tipsTrack,
                                skin.StatusLine("info", out ui.info),
                                skin.Footnote("tips", out ui.tips)
                            )
                    ),
                reinstall,
                store,
                skin.ConfirmRoot().WithChildren(install)
            );
    }

    /// <summary>
    /// The 685 wide bar leaves 9.5 at each end of the track, the same inset as in the main scene.
    /// The fill is made before the slider, which needs its rectangle, and the slider is not
    /// interactable, so it only displays progress.
    /// </summary>
    private static Template Bar(Skin skin, out Slider slider)
    {
        var fill = Sheet("progressFill").With(skin.Fill());
        return Box("progressBar", Alignment.Centre, 685, FillHeight)
            .With(
                new Slider
                {
                    Fill = fill.LayoutRect,
                    Interactable = false,
                    TintsGraphic = false,
                },
                out slider
            )
            .WithChildren(fill);
    }

    private static Template StorePrompt(Skin skin, GameUpdateUI ui, AssetsUpdator updater)
    {
        var prompt = skin.Dialog(
            "forceUpdateAppStore",
            "new_version_title",
            "store_text",
            skin.Button("skip", "later", out var skip, x: -140, isMain: false),
            skin.Button("update", "update", out var update, x: 140)
        );
        // Skipping does two things, telling the updater and then closing the prompt, while the
        // update button leaves the prompt open.
        skip.Clicked.Bind(updater, nameof(AssetsUpdator.SkipUpdateJumpAppStore));
        skip.Clicked.Bind(prompt, nameof(SceneObject.SetActive), false);
        update.Clicked.Bind(ui, nameof(GameUpdateUI.downloadNewVersion));
        return prompt;
    }
}
