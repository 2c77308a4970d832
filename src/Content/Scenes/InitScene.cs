/*
 * Builds the scene of long-lived managers, nearly all of them on the "Main" root or its children,
 * with the audio system and the top bar built apart from it. Build first lays down the dollies,
 * then makes settings, assets, main and data and passes those four to CreateFirst in that order,
 * and then adds the rest. The private helpers each build one manager along with the objects it
 * refers to, so the references are in place when the helper returns.
 */
using Lumora.Input;
using Lumora.Skills;
using Network;

namespace GubboRun.Content;

/// <summary>The managers that live for the whole process. Only the three roots survive scene loads, so all else hangs under one.</summary>
static class InitScene
{
    const int EffectSources = 8;

    public static void Build(SceneBuilder scene)
    {
        var root = scene.Add("Main");
        root.Tag = "Main";

        // The level finds the dollies as children 0 and 1.
        CameraRig.BuildDollies(root);

        // Children count from the dollies, so an AddChild on the root moved above them would shift
        // the indices the level relies on.
        var settings = root.AddChild("Settings").Add<Settings>(DataContent.Wire);
        var assets = AddResLoad(root);
        var main = AddMain(root);
        var data = root.AddChild("DataHandler").Add<DataHandler>();
        // The order of the arguments matters here, not the order in which the four were added
        // above.
        scene.CreateFirst(settings, assets, main, data);

        root.Add<EventHandler>();
        PanelManagerParts.Build(root);
        root.AddChild("NotificationSystem").Add<NotificationSystem>();
        root.AddChild("InputHandler").Add<InputHandler>().layerMask = Layers.Mask("InputLayer");
        root.AddChild("InputActions").Add<InputActions>();
        root.AddChild("Analytics").Add<Analytics>();
        CameraRig.Build(root);
        AddViewMatrixSetter(root);
        AddNetwork(root);
        LoadingOverlay.Build(root);

        AddAudioSystem(scene.Add("AudioSystem"));
        TopBar.Build(scene);
    }

    static ResLoad AddResLoad(SceneObject root) => root.Add<ResLoad>(assets =>
    {
        DataContent.Wire(assets);

        Shader[] worldShaders = [Shader.Lit, Shader.Character, Shader.Unlit, Shader.Backdrop];
        // This follows Wire, so these four entries replace a list that Wire may have set.
        assets.ShaderWarmup.ShaderInfos = [.. worldShaders.Select(shader => new ShaderWarmup.ShaderInfo { Shader = shader })];
    });

    /// <summary>
    /// The callback adds its children to the root and not to a node of its own, so they become
    /// siblings of the other managers. The two skill executers are separate objects and share no
    /// component.
    /// </summary>
    static Main AddMain(SceneObject root) => root.Add<Main>(main =>
    {
        main.skillExecuter = root.AddChild("SkillExecuter").Add<SkillExecuter>();
        main.skillExecuterNoKill = root.AddChild("SkillExecuterNoKill").Add<SkillExecuter>();
        main.LocalNotificationController = root.AddChild("LocalNotifications").Add<LocalNotificationsControllerBase>();
        main.RewardedVideoListener = root.AddChild("RewardedVideoListener").Add<RewardedVideoListenerBase>();
        main.ccIntValues = new ClientConfigIntValues();
    });

    static void AddViewMatrixSetter(SceneObject root)
    {
        var holder = root.AddChild("ViewMatrixSetter");
        // The camera is there to be referred to as DummyCamera; it is switched off so that it does
        // not draw a view of its own.
        holder.Add<ViewMatrixSetter>().DummyCamera = holder.Add<Camera>(camera => camera.Enabled = false);
    }

    /// <summary>Two objects: the session can be destroyed or switched off, and the client must still see its connection close.</summary>
    static void AddNetwork(SceneObject root) =>
        root.AddChild("NetworkClient").Add<NetworkClient>().packetHandler = root.AddChild("PacketHandler").Add<PacketHandler>();

    static void AddAudioSystem(SceneObject root) => root.Add<AudioSystem>(audio =>
    {
        audio.fadeTime = 0.75f;
        // The mixer has to exist before the music source is added, because that source's callback
        // reads audio.mixer.
        audio.mixer = new SoundMixer();
        audio.musicSource =
            root.AddChild("Music").Add<SoundSource>(music => (music.Loop, music.Volume, music.Mixer) = (true, 0.6f, audio.mixer));

        var effects = root.AddChild("Effects");
        // The audio system gets the parent and no list, so the effect sources are reached as its
        // children. Other kinds of children do not belong under it.
        audio.effectSourcesParent = effects.Transform;
        for (var i = 0; i < EffectSources; i++)
            effects.AddChild("Effect").Add<SoundSource>();
    });
}
