namespace GubboRun.Engine;

/// <summary>Told when a finger comes down on its object or on a child that does not take the press.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the finger that pressed its object lifts, wherever that is.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a finger is pressed and lifted on its object.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when a finger moves onto or off its object and the children.</summary>
public interface IPointerHover
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Follows a finger that was pressed on its object.</summary>
public interface IDraggable
{
    /// <summary>The finger is down, and may or may not go on to drag.</summary>
    void OnPrepareDrag(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

/// <summary>Told when a drag ends over its object.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Told when the mouse wheel turns over its object.</summary>
public interface IWheelTarget
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Can hold the selection, which belongs to one object at a time.</summary>
public interface ISelectable
{
    void OnSelect();

    void OnDeselect();

    void OnSelectedFrame()
    {
    }
}
