namespace Krin.Engine.UI;

/// <summary>The live record of one pointer. It is updated in place, so a kept reference follows the pointer.</summary>
public sealed class PointerEvent
{
    /// <summary>The finger's id; the mouse's left button is finger 0.</summary>
    public int PointerId { get; set; }
    public PointerButton Button { get; set; }
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>What is in front under the pointer now.</summary>
    public PointerHit CurrentHit { get; set; }
    public PointerHit PressHit { get; set; }

    /// <summary>The object that took the press and will get its release.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that the press drags, or would drag.</summary>
    public SceneObject? Dragged { get; set; }
    public bool IsDragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Clear it to keep the coming release from being a click.</summary>
    public bool CanClick { get; set; }

    /// <summary>The presses in quick succession on one object, this one included.</summary>
    public int ClickCount { get; set; }

    public Camera? PressCamera => PressHit.Raycaster?.EventCamera;
    public Camera? CurrentCamera => CurrentHit.Raycaster?.EventCamera;
}
