using xq.MiniGameBase;

namespace VazuzezeDedeza;

public enum E_GameState
{
    prepare = 0,
    game = 1,
    end = 2,
}

/// <summary>The play's state and its three callbacks, the dragging of blocks and the result sequences.</summary>
public sealed class GameManager : SceneSingleton<GameManager>, IBearPart
{
    public const string BlockLayer = "L12";
    private const float RayLength = 100;
    private const float MoveThreshold = 0.01f;
    private const float DragDepth = 10;
    private const int PickUpPreset = 5;

    public Transform? block;
    public Vector3 lastMousePos;
    public Action? startCallBack;
    public Action? winCallBack;
    public Action? loseCallBack;
    public SceneObject? effectSuccess;
    public E_GameState state = E_GameState.prepare;
    public LevelEnter? levelEnter;

    /// <summary>What the loss panel says of the loss that this level met, once it has met one.</summary>
    public string? lossReason;

    /// <summary>The camera of the board, which the template sets.</summary>
    public Camera? mainCamera;

    private Camera? Board => mainCamera ?? Camera.Main;

    private BearLevel? bear;

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        startCallBack += () => state = E_GameState.game;
        winCallBack += Win;
        loseCallBack += Lose;
    }

    protected override void OnFrame()
    {
        if (state != E_GameState.prepare || Board is not { } camera)
            return;
        if (Input.PointerPressed && !Press(camera))
            return;
        // The finger may have moved on in the frame it let go: the block drops where it was let go.
        if (Input.PointerHeld || Input.PointerReleased)
            Drag(camera);
        if (Input.PointerReleased)
            Drop();
    }

    /// <summary>Raises the loss, with what befell the bear for the loss panel to say.</summary>
    public void Lose(string reason)
    {
        lossReason ??= reason;
        loseCallBack?.Invoke();
    }

    /// <summary>Whether the pointer is over the interface; the elements under it are handed out.</summary>
    public static bool IsOnUI(Vector2 screenPosition, out List<PointerHit> pointOverUI)
    {
        pointOverUI = EventSystem.RaycastAll(screenPosition);
        return pointOverUI.Count > 0;
    }

    /// <summary>Grows the object to its size, dips and springs back; neither shows nor hides it.</summary>
    public static void DoBlendScale(SceneObject? obj, Action? endCallBack)
    {
        if (obj is null)
        {
            endCallBack?.Invoke();
            return;
        }
        var transform = obj.Transform;
        Tweens
            .Sequence()
            .Append(transform.ScaleTo(Vector3.One, 1f))
            .Append(transform.ScaleTo(new Vector3(0.8f), 0.2f))
            .Append(transform.ScaleTo(Vector3.One, 0.3f))
            .OnComplete(endCallBack);
    }

    /// <summary>False when the press lands on the interface, which ends this frame's handling.</summary>
    private bool Press(Camera camera)
    {
        if (IsOnUI(Input.MousePosition, out _))
            return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        int mask = 1 << Layers.Number(BlockLayer);
        if (!World2D.Raycast(ray.Origin.XY, ray.Direction.XY, out var hit, RayLength, mask, triggers: true))
            return true;
        block = hit.Collider.Transform;
        lastMousePos = PointerWorld(camera);
        MiniVibration.PlayPreset((MiniVibration.PresetType)PickUpPreset);
        bear?.Audio.PlayOneceMusic(Sound.PickUp);
        bear?.Guide?.ChangeChoose(block.Owner);
        return true;
    }

    private void Drag(Camera camera)
    {
        if (block is null)
            return;
        var point = PointerWorld(camera);
        if (Vector3.Distance(point, lastMousePos) <= MoveThreshold)
            return;
        block.Position = new Vector3(point.X, point.Y, point.Z + DragDepth);
        lastMousePos = point;
    }

    private void Drop()
    {
        if (block is null)
            return;
        block.GetComponent<Block>()?.ChangePos();
        lastMousePos = Vector3.Zero;
        block = null;
    }

    private static Vector3 PointerWorld(Camera camera) => camera.ScreenToWorldPoint(Input.MousePosition);

    private void Win()
    {
        state = E_GameState.end;
        bear?.Audio.PlayOneceMusic(Sound.Won);
        effectSuccess?.SetActive(true);
        DoBlendScale(bear?.Panel.Success, () => levelEnter?.OnWin());
    }

    private void Lose()
    {
        state = E_GameState.end;
        bear?.Audio.PlayOneceMusic(Sound.Lost);
        bear?.Audio.PlayOneceMusic(Sound.LostSting);
        DoBlendScale(bear?.Panel.Fail, () => levelEnter?.OnFail(lossReason));
    }
}
