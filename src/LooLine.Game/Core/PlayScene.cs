using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Feedback;
using LooLine.Game.Happy;
using LooLine.Game.Menus.Pet;
using LooLine.Game.Qelt;
using LooLine.Game.Rope;
using LooLine.Game.UI;
using LooLine.Game.UI.Templates;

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
        var play = HappyScene.Build(scene);
        var ui = GameInterface.Build(scene);
        HappyResultsTemplate.Build(ui.parentUI2!, play);
        play.happyModeBonusLvlUI = HappyModeBonusLvlTemplate.Build(ui.parentUI2!);
        AddInvitations(gm, ui.parentUI2!);
        return gm;
    }

    private static void AddInvitations(GameManager gm, Transform layer)
    {
        var pet = new PetModPopup();
        gm.petModPopup = InvitationTemplate.Build(layer, "PetModPopup", pet, "Pets want to play!", "Draw the way for two pets now.", pet._playPetMod);
        var happy = new HappyModePopup();
        gm.happyModePopup = InvitationTemplate.Build(layer, "HappyModePopup", happy, "Happy puzzles!", "Who needs what? Draw the right line.", happy._playHappyMod);
        gm.chooseSkinPetModUI = ChooseSkinPetModTemplate.Build(layer, Enumerable.Range(0, PetLooks.Sets.Length).ToArray(), 2);
    }
}
