/*
 * Turns pointer input into cleaning and tool movement. A press that misses the interface starts
 * play if needed, marks the drag and starts the cleaning loop; the release ends them. The tool
 * follows the pointer each frame when the level's move interval is 0, and through a timed loop
 * when it is above 0, so the two ways do not run together.
 */
namespace Chores;

// The press on the scene, the two loops it starts, and the tool following the pointer.
public sealed partial class GameManager
{
    public const float RayLength = 999;

    [NotSaved]
    public Routine? cleanCoroutine;

    [NotSaved]
    public Routine? cleanToolCoroutine;

    protected override void OnFrame()
    {
        // Until PlaceLevel has run, and again while a reset reloads the level, presses are
        // ignored.
        if (_levelComp is null || levelGo is null)
            return;
        if (Input.PointerPressed)
            Press();
        if (Input.PointerReleased)
            Release();
        if (isInDrag && _levelComp.ToolMoveInterval == 0)
            FollowPointer();
    }

    private void Press()
    {
        // A press on an interface element belongs to that element and must not start play or
        // clean.
        if (EventSystem.RaycastAll(Input.MousePosition).Count > 0)
            return;
        if (_state == GameState.Idle)
            StartGame();
        isInDrag = true;
        cleanCoroutine = StartRoutine(CleanLoop());
        if (_levelComp!.ToolMoveInterval > 0)
            cleanToolCoroutine = StartRoutine(ToolFollowLoop());
    }

    private void Release()
    {
        if (_state == GameState.Playing)
        {
            isInDrag = false;
            _levelComp?.OnMouseUp();
        }
        // Runs in whatever state the game is, so a release after the win still ends the loops.
        StopLoops();
    }

    private void StopLoops()
    {
        StopRoutine(cleanCoroutine);
        StopRoutine(cleanToolCoroutine);
        (cleanCoroutine, cleanToolCoroutine) = (null, null);
    }

    /// <summary>The probe runs a whole interval after the press, so a quick tap cleans nothing.</summary>
    private IEnumerator CleanLoop()
    {
        while (isInDrag && _levelComp is { } level)
        {
            yield return Wait.Seconds(level.CleanInterval);
            // Reads the level again, because it may have been dropped during the wait.
            _levelComp?.OnCleanToolRayCast(LayerDefine.DirtyMask);
        }
    }

    private IEnumerator ToolFollowLoop()
    {
        while (isInDrag && _levelComp is { } level)
        {
            // Moves before waiting, unlike the cleaning loop, so the tool reaches the pointer at
            // once.
            FollowPointer();
            yield return Wait.Seconds(level.ToolMoveInterval);
        }
    }

    private void FollowPointer()
    {
        if (gameCamera is null || _levelComp is null)
            return;
        var ray = gameCamera.ScreenPointToRay(Input.MousePosition);
        if (World3D.Raycast(ray, out var hit, RayLength, LayerDefine.PointerMask))
            _levelComp.OnMouseMove(hit);
    }
}
