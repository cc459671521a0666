using Krin.Engine.Physics;

namespace VirOzurur;

/// <summary>The level's interface: the level's number, and the hint that teaches the pieces where they first come.</summary>
public sealed class UIPanel : Component, ITapLevelPart
{
    public Label? mTxtLv;
    public Label? mTxtHint;

    /// <summary>A hint for each level, the first at index 0; an empty one keeps the hint that the interface shows.</summary>
    public string[] levelHints = [];

    private LevelMgr? row;

    public void Join(TapLevel level) => row = level.Row;

    protected override void OnFirstFrame()
    {
        if (row is null)
            return;
        mTxtLv?.Text = row.levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelHints.ElementAtOrDefault(row.levelId - 1) is { Length: > 0 } hint)
            mTxtHint?.Text = hint;
    }
}

/// <summary>Hands a press on a piece to that piece, and the release to the piece that was pressed.</summary>
public sealed class PieceInput : Component, ITapLevelPart
{
    public Camera? mCamera;

    [NotSaved]
    public ElementBase? pressed;

    private GameMgr? game;

    public void Join(TapLevel level) => game = level.Game;

    protected override void OnFrame()
    {
        if (Input.PointerPressed && !EventSystem.IsPointerOverObject() && (mCamera ?? Camera.Main) is { } camera)
        {
            var at = camera.ScreenToWorldPoint(Input.MousePosition) with { Z = 0 };
            pressed = PieceAt(at);
            pressed?.OnPress();
        }
        if (Input.PointerReleased && pressed is { } piece)
        {
            pressed = null;
            if (piece.IsAlive && piece.Owner.IsActiveInTree)
                piece.OnRelease();
        }
    }

    /// <summary>The piece of the map whose body lies under the point; the areas of the rotors' arms are no bodies.</summary>
    private ElementBase? PieceAt(Vector3 at) =>
        World2D
            .OverlapPoint(at.XY, triggers: false)
            .Select(collider => collider.Owner.GetComponent<ElementBase>())
            .FirstOrDefault(piece => piece is not null && game?.IsOnMap(piece) == true);
}

/// <summary>Random short names.</summary>
public static class StringU
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Three to five letters.</summary>
    public static string GetRandomString()
    {
        var random = Rng.NewStream();
        return new string([
            .. Enumerable.Range(0, random.Range(3, 6)).Select(_ => Letters[random.Range(0, Letters.Length)]),
        ]);
    }
}

/// <summary>A marker component of the level's objects.</summary>
public sealed class LvBehaviour : Component;
