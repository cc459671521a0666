namespace Krin.Testing;

/// <summary>Works the mouse in screen pixels from the bottom left, stepping a frame after each movement.</summary>
public sealed class Hand(EngineTest test)
{
    public void MoveTo(Vector2 point, int frames = 1)
    {
        var from = Input.MousePosition;
        for (int frame = 1; frame <= frames; frame++)
        {
            Input.Feed.MoveMouse(Vector2.Lerp(from, point, (float)frame / frames));
            test.Step();
        }
    }

    public void Press(Vector2 point)
    {
        Input.Feed.MoveMouse(point);
        Input.Feed.Press(Key.MouseLeft);
        test.Step();
    }

    public void Release()
    {
        Input.Feed.Release(Key.MouseLeft);
        test.Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <summary>Presses and releases a key.</summary>
    public void Tap(Key key)
    {
        Input.Feed.Press(key);
        Input.Feed.Release(key);
        test.Step(2);
    }
}
