namespace GubboRun.Game;

/// <summary>The opening comic: each tap adds a picture, and the tap after the last one closes it.</summary>
public class UiCanvas_IntroComic : GUIPanel
{
    public SceneObject[] ComicImages = [];
    public int panelClicked;

    public override void show() => PanelClicked();

    public void PanelClicked()
    {
        if (panelClicked < ComicImages.Length)
            ComicImages[panelClicked].SetActive(true);
        else
            GUIPanels.instance.CloseGUIPanel(GUIPANEL.UiCanvas_IntroComic);
        panelClicked++;
    }
}
