using LooLine.Engine.Scene;
using LooLine.Game.Content;
using LooLine.Game.ORUK;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Startup;

/// <summary>
/// Scene 0, the loading scene: the consent and app-open manager, the remote configuration, the
/// loading manager, the loading screen, and the game root, off until loading is done. Content is
/// only registered here (nothing is read or built), so the first frame is the loading screen alone.
/// </summary>
public static class LoadingScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Loading";

    /// <summary>Registers the loading scene as scene 0 of <paramref name="runtime"/>'s scenes and loads it.</summary>
    public static void Open(Engine.Runtime.GameRuntime runtime, StartupOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        using var scope = runtime.Enter();
        GameServices.Install(runtime, options);
        GameContent.Register(runtime, options.AssetsRoot);
        runtime.Scenes.Register(Name, scene => Build(scene, options));
        runtime.Scenes.Load(Name);
    }

    private static void Build(Scene scene, StartupOptions options)
    {
        // Before the facade, whose analytics start the remote fetch as soon as they are enabled.
        scene.Create("RemoteConfig").AddComponent(new RemoteConfig());
        OrukBridge? bridge = null;
        if (options.Ads is { } ads)
        {
            var facade = new SceneObject("OrukBridge");
            bridge = OrukBridgeSetup.Build(facade, ads(facade), options.Capture);
            scene.Add(facade);
        }
        var services = new SceneObject("GAManager");
        var gaManager = services.AddComponent(new GAManager());
        gaManager.cmp = services.AddComponent(new CMP());
        if (bridge != null) bridge.gAManager = gaManager;
        scene.Add(services);

        var screen = LoadingScreen.Build(scene);
        var root = new SceneObject("GameRoot");
        root.SetActive(false);
        root.AddComponent(new GameRoot { firstLevel = options.Level });
        scene.Add(root);

        scene.Create("LoadingManager").AddComponent(new LoadingManager
        {
            scene1 = screen.Root,
            scene2 = root,
            loadingImg = screen.Bar,
            vfx = screen.Vfx,
            loadingObj = screen.LoadingObj,
            gaManager = gaManager,
            keepDebugLog = options.Settings.DebugLog,
        });
    }
}
