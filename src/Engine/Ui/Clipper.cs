namespace GubboRun.Engine;

/// <summary>Hides, from the eye and from touches, whatever of its object and the children lies outside its rectangle.</summary>
public sealed class Clipper : UiComponent;
