namespace Lumora.Input;

/// <summary>The game's finger slots.</summary>
public class ObjectDragList(int maxTouchCount) : ObjectDragListBase(maxTouchCount);
