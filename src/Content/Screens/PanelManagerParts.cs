namespace GubboRun.Content;

/// <summary>The panel manager and the root that it opens screens under.</summary>
static class PanelManagerParts
{
    public static GUIPanels Build(SceneObject main) => main.Add<GUIPanels>(panels => panels.RuntimeUI = main.AddChild("RuntimeUI").Transform);
}
