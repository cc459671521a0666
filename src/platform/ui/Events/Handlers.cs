namespace Krin.Engine.UI;

/// <summary>The pointer came over this object or one of its descendants.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer is no longer over this object or any of its descendants.</summary>
public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A press, sent to the nearest object at or above the one hit that handles it.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>The release of a press that this object took, wherever the pointer is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and its release over the same object.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A press that would drag this object if it went on to move.</summary>
public interface IDragPrepare
{
    void OnDragPrepare(PointerEvent pointer);
}

/// <summary>The pressed pointer passed the drag threshold. The object must also handle <see cref="IDrag"/>.</summary>
public interface IBeginDrag
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>The dragging pointer moved.</summary>
public interface IDrag
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>A drag was released over this object.</summary>
public interface IDrop
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>The drag of this object is over.</summary>
public interface IEndDrag
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>The wheel turned over this object.</summary>
public interface IScroll
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>The enter key was pressed while this object was selected.</summary>
public interface ISubmit
{
    void OnSubmit();
}
