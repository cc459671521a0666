using UI.UIExtend;

namespace Krin.Testing.Games;

/// <summary>Works the launcher's screen through the pointer, as a person picks a group, a game and a level.</summary>
public sealed class LauncherPlayer(PlayTest test)
{
    private const int MostDrags = 30;
    private const int SettleFrames = 40;
    private const int HoldFrames = 20;

    // Room for a slow run of the program, in a window fed real events, to catch up before the next one.
    private const int PauseFrames = 30;

    private const float LiveWithinSeconds = 5;

    private static ScrollRectItem Parts =>
        Scenes
            .FindAll<ScrollRectItem>()
            .First(item => item.Owner.Name.StartsWith("Launcher", StringComparison.Ordinal));

    public bool Shows(string part) => Parts.Get(part) is SceneObject { IsActiveInTree: true };

    public T Part<T>(string name)
        where T : EngineObject => (T)Parts.Get(name)!;

    /// <summary>Taps the game's group and then its tile, then the level's key.</summary>
    public void Open(string title, int level)
    {
        ShowLevels(title);
        test.Pointer.Tap(Pointer.PixelOf(LevelKey(level)));
    }

    /// <summary>Taps the game's group and then its tile, which brings up the level choice.</summary>
    public void ShowLevels(string title)
    {
        ShowGroup(test.Catalog.Cards.First(card => card.Title == title).Group);
        test.Pointer.Tap(Pointer.PixelOf(TileOf(title)));
        test.Pointer.Wait(PauseFrames);
    }

    /// <summary>Taps the group's key, which scrolls the games to the group's heading.</summary>
    public void ShowGroup(string group)
    {
        var key = (LayoutRect)Part<SceneObject>("groups").Transform.Find(group)!;
        test.Pointer.Tap(Pointer.PixelOf(key));
        test.Pointer.Wait(PauseFrames);
    }

    public LayoutRect LevelKey(int level) =>
        (LayoutRect)Part<SceneObject>("levelKeys").Transform.Find($"Level {level}")!;

    /// <summary>Taps the button once it takes presses, as the result's buttons do only after they have faded in.</summary>
    public void Tap(string button)
    {
        var control = Part<Button>(button);
        test.StepUntil(() => control.IsInteractable, LiveWithinSeconds, $"'{button}' taking presses");
        test.Pointer.Tap(Pointer.PixelOf(control.LayoutRect));
    }

    /// <summary>The game's tile among those of its group, scrolled into view if the group has more than show.</summary>
    private LayoutRect TileOf(string title)
    {
        var view = Part<SceneObject>("gameTiles").Transform.Parent!.Owner.GetComponent<ScrollView>()!;
        for (int drag = 0; drag < MostDrags; drag++)
        {
            if (ShownTile(title, view) is { } tile)
                return tile;
            var middle = Pointer.PixelOf(view.LayoutRect);
            // Begun with a pause and held still before letting go, the list moves by the drag alone, at any pace.
            test.Pointer.Drag(
                middle + new Vector2(0, 250),
                middle - new Vector2(0, 150),
                frames: 10,
                hold: HoldFrames,
                pause: PauseFrames
            );
            test.Pointer.Wait(SettleFrames);
        }
        throw new InvalidOperationException($"The launcher shows no tile '{title}'.");
    }

    /// <summary>The tile, once it lies wholly inside the view.</summary>
    private static LayoutRect? ShownTile(string title, ScrollView view) =>
        view
            .Owner.GetComponentsInChildren<ScrollRectItem>()
            .Where(tile => tile.Owner.IsActiveInTree && (tile.Get("title") as Label)?.Text == title)
            .Select(tile => ((Button)tile.Get("open")!).LayoutRect)
            .FirstOrDefault(face => Inside(face.RectIn(view.Transform), view.LayoutRect.Rect));

    private static bool Inside(Rect inner, Rect outer) =>
        outer.Contains(inner.Min) && outer.Contains(inner.Max - Vector2.One);
}
