namespace GubboRun.Game;

/// <summary>The small things that every screen does to its widgets.</summary>
public static class WidgetExtensions
{
    public const string FillAmount = "_fillAmount";

    public static void SetShown(this Component widget, bool shown) => widget.SceneObject.SetActive(shown);

    public static void Show(this Component widget) => widget.SceneObject.SetActive(true);

    public static void Hide(this Component widget) => widget.SceneObject.SetActive(false);

    /// <summary>Destroys the whole object that the component is on, if it is still there.</summary>
    public static void DestroyObject(this Component? widget)
    {
        if (widget.Exists)
            widget!.SceneObject.Destroy();
    }

    /// <summary>Copies a row or tile template to the origin of its new parent.</summary>
    public static T CopyUnder<T>(this T template, Transform parent)
        where T : Component
    {
        var copy = Template.Copy(template, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>Takes a camera out of its screen, so that the screen's own animation cannot move it. Returns where it stands.</summary>
    public static Vector3 DetachInPlace(this Transform child)
    {
        var position = child.Position;
        child.SetParent(null);
        child.Position = position;
        return position;
    }

    /// <summary>Materials are shared, so an image needs a copy of its own before its fill can change.</summary>
    public static void OwnMaterial(this Image image) => image.Material = ResLoadBase.InstantiateMaterial(image.Material!);

    public static void SetFill(this Image image, float amount) => image.Material!.SetFloat(FillAmount, amount);

    public static void Restart(this ClipPlayer player)
    {
        player.Stop();
        player.Rewind();
        player.Play();
    }

    /// <summary>Lets a button be pressed, or greys it and makes it deaf.</summary>
    public static void SetAvailable(this InputListener button, bool available, Material greyscale)
    {
        button.Get<Image>()!.Material = available ? null : greyscale;
        button.Enabled = available;
    }

    public static void AnchorToSafeArea(this RectTransform content, bool onlyMaxY)
    {
        var safe = Screen.SafeArea;
        var max = new Vector2((safe.X + safe.Width) / Screen.Width, (safe.Y + safe.Height) / Screen.Height);
        if (onlyMaxY)
        {
            content.AnchorMax = content.AnchorMax with { Y = max.Y };
            return;
        }

        content.AnchorMin = new Vector2(safe.X / Screen.Width, safe.Y / Screen.Height);
        content.AnchorMax = max;
    }
}
