namespace GubboRun.Game;

/// <summary>The head of the menu scene: it shows or hides the stage, and keeps the menu's light for shading the characters.</summary>
public class MainMenuCamera : Component
{
    const int CameraDollyCount = 2;

    public static MainMenuCamera instance = null!;
    public static Vector4 MainMenuLightDir;
    public static Color MainMenuLightColor;
    public static Color MainMenuAmbient;

    /// <summary>Outlives the menu, for the level's set-up.</summary>
    public static float GubBaseWorldPosFarZ;

    public MenuCharController MenuCharacterController = null!;
    [NotCopied] public Transform MyTransform = null!;

    /// <summary>The stage's ground, which is carried into the level.</summary>
    public Transform GubBase = null!;

    /// <summary>Where the road begins when a run starts from the stage.</summary>
    public float GubBaseZDepth;

    public Transform MainMenuDirectionalLight = null!;

    public void ShowMenuCharacter(bool show)
    {
        var rig = CameraController.instance;
        rig.ActivateMainMenuCamera();

        // Enabling it anew makes it the latest among cameras of equal priority.
        var view = rig.menuCameras.MainMenuCamera;
        view.Enabled = false;
        view.Enabled = true;
        MainBase.ActiveCamera = rig.mainCamera;

        MenuCharacterController.LoadMenuCharacter();
        MenuCharacterController.SetShown(show);
    }

    public void GetLightValues()
    {
        var light = MainMenuDirectionalLight.Get<Light>()!;
        MainMenuLightDir = new Vector4(MainMenuDirectionalLight.Forward, 0f);
        MainMenuLightColor = light.Color * light.Intensity;
        MainMenuAmbient = Lighting.AmbientColor * Lighting.AmbientIntensity;
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of MainMenuCamera");
        instance = this;
        MyTransform = Transform;
        GubBaseWorldPosFarZ = GubBaseZDepth;
    }

    protected override void OnStart()
    {
        for (int i = 0; i < CameraDollyCount; i++)
            Main.instance.Transform.GetChild(i).Position = Vector3.Zero;
        GetLightValues();
        if (Gval.PlayerTransform.Exists)
            Gval.PlayerTransform.Get<MainCharacterController>()!.SetLightingValuesMenu();
    }
}
