/*
 * Builds the scene that the tutorial tests share: a launched game, a camera, the manager with its
 * three guides, and a tutorial made from the given steps. The constructor wires these together and
 * steps one frame, but does not begin the tutorial, so a test can still change the manager first.
 * Tests then act through Hand, with pixel points from Middle and Off, and read the outcome from
 * the log that Step fills.
 */
using Krin.Engine.UI.Tests;

namespace DezeveRera.RuvG.Tests;

/// <summary>
/// A running game with a camera on the world's origin and a full-screen tutorial over it, with its arrow and popup.
/// The world's origin is the middle of the screen.
/// </summary>
public sealed class TutorialStage
{
    public TutorialStage(EngineTest test, params TutorialStep[] steps)
        : this(test, RuvGameOptions.Framework, steps) { }

    public TutorialStage(EngineTest test, RuvGameOptions options, params TutorialStep[] steps)
    {
        Hand = new Hand(test);
        Game = GameTree.Launch(GameTree.Template("Game", options));
        // Without this mark no gesture reaches the steps.
        Game.running = true;
        var camera = new SceneObject("Camera", Game.Transform) { Tag = Camera.MainTag }.AddComponent(
            new Camera { Orthographic = true }
        );
        // Set back along the depth axis only, so the world's origin stays in the middle of the
        // view.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var stage = new Stage();
        stage.Canvas.Transform.SetParent(Game.Transform);
        Manager = stage.AddOnImage(new TutorialMgr(), width: Screen.Width, height: Screen.Height);
        Arrow = stage.Add(new TutorialModule_Arrow(), parent: Manager);
        Popup = stage.Add(new TutorialModule_Popup(), parent: Manager);
        Popup.uiText = Popup.Owner.AddComponent(new Label());
        Finger = stage.Add(new TutorialModule_Finger(), parent: Manager);
        (Manager.arrowModule, Manager.popupModule, Manager.fingerModule) = (Arrow, Popup, Finger);
        Tutorial = new SceneObject("Tutorial", Game.Transform).AddComponent(
            new Tutorial
            {
                tutorialSo = new TutorialSo { total = steps.Length, tutorialSteps = [.. steps] },
            }
        );
        Manager.curTutorial = Tutorial;
        test.Step();
    }

    public Hand Hand { get; }
    public RuvGame Game { get; }
    public TutorialMgr Manager { get; }
    public TutorialModule_Arrow Arrow { get; }
    public TutorialModule_Popup Popup { get; }
    public TutorialModule_Finger Finger { get; }
    public Tutorial Tutorial { get; }

    /// <summary>
    /// In pixels. A step that is given no position or target has its point here.
    /// </summary>
    public static Vector2 Middle => Screen.Size / 2;

    /// <summary>A point off the middle by shares of the screen's width and height.</summary>
    public static Vector2 Off(float x, float y = 0f) => Middle + new Vector2(x, y) * Screen.Size;

    /// <summary>
    /// Steps that are given the same list record their outcomes in one sequence, so a test can
    /// check the order across steps, as in "1 done", "2 failed".
    /// </summary>
    public static TutorialStep Step(TutorialActonTpe gesture, List<string> log, string name) =>
        new()
        {
            actionType = gesture,
            textInfo = name,
            onActionDone = () => log.Add($"{name} done"),
            onActionFail = () => log.Add($"{name} failed"),
        };
}
