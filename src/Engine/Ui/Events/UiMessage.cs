/*
 * Ties each kind of UI event to a handler interface and to the call made on it, so that code which
 * sends events can treat them all alike. IsFor tells whether a component takes the message, and
 * Deliver then makes the call, relying on that answer. The messages are shared instances without
 * changing state; what differs between two sendings travels in the PointerEvent.
 */
namespace GubboRun.Engine;

/// <summary>One kind of UI event: which components take it, and the operation that it calls on them.</summary>
public abstract class UiMessage
{
    public static UiMessage PointerDown { get; } = new To<IPointerDown>((handler, pointer) => handler.OnPointerDown(pointer));
    public static UiMessage PointerUp { get; } = new To<IPointerUp>((handler, pointer) => handler.OnPointerUp(pointer));
    public static UiMessage Click { get; } = new To<IPointerClick>((handler, pointer) => handler.OnPointerClick(pointer));
    /// <summary>
    /// Enter and Exit share one interface, so a component that takes either takes both.
    /// </summary>
    public static UiMessage Enter { get; } = new To<IPointerHover>((handler, pointer) => handler.OnPointerEnter(pointer));
    public static UiMessage Exit { get; } = new To<IPointerHover>((handler, pointer) => handler.OnPointerExit(pointer));
    public static UiMessage PrepareDrag { get; } = new To<IDraggable>((handler, pointer) => handler.OnPrepareDrag(pointer));
    public static UiMessage BeginDrag { get; } = new To<IDraggable>((handler, pointer) => handler.OnBeginDrag(pointer));
    public static UiMessage Drag { get; } = new To<IDraggable>((handler, pointer) => handler.OnDrag(pointer));
    public static UiMessage EndDrag { get; } = new To<IDraggable>((handler, pointer) => handler.OnEndDrag(pointer));
    public static UiMessage Drop { get; } = new To<IDropTarget>((handler, pointer) => handler.OnDrop(pointer));
    public static UiMessage Wheel { get; } = new To<IWheelTarget>((handler, pointer) => handler.OnWheel(pointer));
    /// <summary>
    /// The selection messages ignore the pointer, so handlers learn nothing about what caused them.
    /// </summary>
    public static UiMessage Select { get; } = new To<ISelectable>((handler, _) => handler.OnSelect());
    public static UiMessage Deselect { get; } = new To<ISelectable>((handler, _) => handler.OnDeselect());
    public static UiMessage SelectedFrame { get; } = new To<ISelectable>((handler, _) => handler.OnSelectedFrame());

    internal abstract bool IsFor(Component component);

    internal abstract void Deliver(Component component, PointerEvent pointer);

    sealed class To<THandler>(Action<THandler, PointerEvent> call) : UiMessage
        where THandler : class
    {
        /// <summary>
        /// A disabled or inactive component is passed over even if it implements the interface.
        /// </summary>
        internal override bool IsFor(Component component) => component is THandler && component.IsActiveAndEnabled;

        /// <summary>
        /// The cast gives null for a component of another type, and the call would then throw, so
        /// IsFor must hold first.
        /// </summary>
        internal override void Deliver(Component component, PointerEvent pointer) => call((component as THandler)!, pointer);
    }
}
