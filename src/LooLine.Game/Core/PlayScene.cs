using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Feedback;
using LooLine.Game.Happy;
using LooLine.Game.Rope;
using LooLine.Game.UI;

namespace LooLine.Game.Core;

/// <summary>Builds the play scene's permanent objects: the camera fit, the game manager and the interface.</summary>
public static class PlayScene
{
    /// <summary>Half the height of the play field in world units: the camera's size before it is fitted.</summary>
    public const float LevelHalfHeight = 10f;

    /// <summary>Adds the camera and the game manager to <paramref name="scene"/>; returns the manager.</summary>
    public static GameManager Build(Scene scene)
    {
        // The levels are laid out for a camera 20 units tall.
        scene.Runtime.Rendering.MainCamera.OrthographicSize = LevelHalfHeight;
        var camera = new SceneObject("Main Camera");
        camera.AddComponent(new CameraResize());
        scene.Add(camera);

        var obj = new SceneObject("GameManager");
        var gm = obj.AddComponent(new GameManager { brushPSPrefabs = Brushes.TrailTemplates(scene.Runtime.Assets) });
        obj.AddComponent<Vibration>();
        obj.AddComponent<StrayStrokeWatch>();
        scene.Add(obj);
        // Off until a rope level is loaded.
        var console = new SceneObject("RopeConsole");
        gm.ropeConsoleController = console.AddComponent(new RopeConsoleController());
        console.SetActive(false);
        scene.Add(console);
        HappyScene.Build(scene);
        GameInterface.Build(scene);
        return gm;
    }
}
