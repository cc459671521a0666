namespace xq.MiniGameBase;

/// <summary>Small things that the scripts cannot do by themselves.</summary>
public static class GameHelp
{
    public static bool ScreenPointToWorldPointInRectangle(
        LayoutRect rect,
        Vector3 screen,
        Camera? camera,
        out Vector3 world
    ) => rect.TryScreenToWorld(new Vector2(screen.X, screen.Y), camera, out world);

    public static bool IsNull(object? o) => o is null or EngineObject { IsAlive: false };
}
