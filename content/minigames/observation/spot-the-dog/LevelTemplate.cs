/*
 * Assembles the single template that levels run on. Build makes the HUD first, then the play area,
 * sounds and tutorials, and hangs them under one root whose components hold direct references to
 * parts of that tree. PlayArea sets up the normal grid and nests the scroll field, which has its
 * own manager, box and drag limits. The constants are in world units and depend on one another
 * through the view height, so a change to one often touches several.
 */
using RovOzodiDododared;

namespace Krin.Content.SpotTheDog;

/// <summary>
/// The one level template: the cameras, the play area with the catalogue of dogs, the normal grid and the scroll
/// field, the HUD, the sounds and the tutorials. The level table picks what a level plays.
/// </summary>
internal static class LevelTemplate
{
    /// <summary>
    /// The frame, 3.4 units high, is centred here and so spans 6.4 to 9.8.
    /// </summary>
    public const float ComparePointY = 8.1f;
    /// <summary>
    /// With the box height of 15.6 the field runs from -11.1 to 4.5, which keeps it below the
    /// frame.
    /// </summary>
    private const float FieldCentreY = -3.3f;
    private static readonly Vector2 FieldBox = new(17.5f, 15.6f);
    /// <summary>
    /// Four columns and five rows split the field box into cells of 4.375 by 3.12 units. A dog of
    /// 2.9 by 2.6 then has 0.26 units to spare above and below, a little more than the vertical
    /// offset of 0.2 set in PlayArea.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 5;
    /// <summary>
    /// Three pages of four columns, to match the three page widths of the scroll box.
    /// </summary>
    private const int ScrollColumns = 12;
    /// <summary>
    /// The width of a 9 by 16 view that is 30 units high: 30 * 9 / 16 = 16.875. It does not follow
    /// ViewHalfHeight by itself.
    /// </summary>
    private const float PageWidth = 16.875f;
    private const float DisplayScale = 1.7f;

    /// <summary>Half the height that the cameras see, in units.</summary>
    private const float ViewHalfHeight = 15;

    /// <summary>
    /// How far a finger may wander on the scroll field, in screen pixels, and still tap the dog under it rather than
    /// drag the park: a tap on glass moves a few pixels between press and release.
    /// </summary>
    private const float TapWander = 12;

    /// <summary>
    /// Takes the screen as 1280 pixels high: 30 / 1280 is about 0.023 units, so a wander of 12
    /// pixels comes to about 0.28 units.
    /// </summary>
    private const float UnitsPerPixel = 2 * ViewHalfHeight / 1280;

    public static Template Build()
    {
        // The HUD must exist before the root is made, because GameUITutorial takes its three
        // introductions and the root takes its screen.
        var hud = Hud.Build();
        var (area, catalogue) = PlayArea();
        var manager = new TempGameManager();
        var audio = new TempGameAudioManager();
        // The two sound templates are referenced by the audio manager and also added as children
        // below; both are needed for the references to point into the level's own tree.
        var correct = new Template("Correct Sound").With(new SoundSource { Clip = Sounds.Coin });
        var wrong = new Template("Wrong Sound").With(new SoundSource { Clip = Sounds.Wrong });
        (audio.Correct, audio.Wrong) = (correct.RequireComponent<SoundSource>(), wrong.RequireComponent<SoundSource>());
        // One SoundSource object serves both as the root's component and as the manager's
        // background audio.
        var music = new SoundSource { Clip = Music.Cheerful, Loop = true };
        manager.BackGroundAudio = music;
        var pointing = Fingers.Pointing();
        return new Template("level01")
            .With(
                music,
                manager,
                new TempGameProcessManager(),
                new GameCounter(),
                audio,
                new GameFirstLevelTutorial { Finger = pointing },
                new GameRestLevelTutorial(),
                new GameUITutorial
                {
                    PropAnimeFreeze = hud.Freeze,
                    PropAnimeErase = hud.Erase,
                    PropAnimeResetTimer = hud.Reset,
                },
                new GameFourthLevelTutorial { PFFinger = Fingers.Scrolling() },
                new Test()
            )
            .WithChildren(Cameras(), area, hud.Screen, correct, wrong);
    }

    private static Template Cameras()
    {
        var main = Stage.FlatCamera(ViewHalfHeight, Palette.Grass.Lighter(0.2f)).With(new ScreenShake());
        // It shares the main camera's height so that the two views line up, and clears nothing so
        // that its layer is drawn over the main picture instead of wiping it.
        var ui = new Template("UI Camera")
            .At(0, 0, -10)
            .With(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = ViewHalfHeight,
                    ClearMode = ClearMode.Nothing,
                    CullingMask = LayerMask.Named("L13"),
                }
            );
        // The manager is given its cameras as names, so these strings must stay equal to the names
        // of the camera templates.
        return new Template("Cameras")
            .With(
                new CamerasManager
                {
                    MainCameraObj = new CamInfo { CamObjName = "Main Camera" },
                    UICameraObj = new CamInfo { CamObjName = "UI Camera" },
                }
            )
            .WithChildren(main, ui);
    }

    private static (Template Area, DogPrefabManager Catalogue) PlayArea()
    {
        // The catalogue keeps this template's transform, so the template must also be a child of
        // the area below.
        var display = new Template("DisplayPoint").At(0, -2.5f, 0);
        var catalogue = new DogPrefabManager
        {
            GridRule = new GridSegmentationRule { ColumnNum = Columns, RowNum = Rows },
            GridOffset = new OffsetOnGrid { MaxOffsetX = 0.35f, MaxOffsetY = 0.2f },
            DisplayPoint = display.Transform,
            DisplayScale = new Vector3(DisplayScale),
        };
        // Dogs.All is lazy and builds new templates on each pass, so the list fixes one set.
        var templates = Dogs.All().ToList();
        // The list order sets a dog's index, breed * looks per breed + look: with seven looks,
        // breed 3 with look 6 is at 27.
        catalogue.DogPrefabs = [.. templates.Select(template => new DogPrefab { Prefab = template })];
        var area = new Template("PlayArea")
            .With(
                catalogue,
                new DogPermutationNormalManager { Eraser = Eraser() },
                new BoxCollider2D
                {
                    Size = FieldBox,
                    Center = new Vector2(0, FieldCentreY),
                    Enabled = false,
                }
            )
            .WithChildren(
                Scenery.Lawn("BackGround", Palette.Grass),
                Scenery.Lawn("BackGround ClearRound", Palette.Teal).Inactive(),
                Scenery.CompareFrame().At(0, ComparePointY, 0),
                new Template("ComparePoint").At(0, ComparePointY - 0.2f, 0),
                Scenery.Feet(),
                display,
                ScrollField()
            );
        return (area, catalogue);
    }

    /// <summary>
    /// The field may shift one page either way from the middle, which is why its box is based on
    /// three pages. Its box, like the normal field's, starts disabled.
    /// </summary>
    private static Template ScrollField() =>
        new Template("ScrollField").With(
            new DogPermutationNewScrollManager
            {
                GridRule = new GridSegmentationRule { ColumnNum = ScrollColumns, RowNum = Rows },
                Eraser = Eraser(),
            },
            new ScrollManager
            {
                MaxX = PageWidth,
                MinX = -PageWidth,
                _dragThreshold = TapWander * UnitsPerPixel,
            },
            new BoxCollider2D
            {
                Size = new Vector2(3 * PageWidth / DogGrid.Cover, FieldBox.Y),
                Center = new Vector2(0, FieldCentreY),
                Enabled = false,
            }
        );

    /// <summary>
    /// Each call makes a new puff, so the two grid managers do not share one.
    /// </summary>
    private static Template Eraser() => Effects.Puff("Eraser", Palette.White, 1.6f).Ending();
}
