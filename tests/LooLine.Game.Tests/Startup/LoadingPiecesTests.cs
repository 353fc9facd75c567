/*
 * Checks two small parts of the loading screens, each in a runtime of its own. The first test
 * builds a scene with a button that opens another scene and clicks it. The second calls SetUp on
 * the consent popup twice, with its key stored and then deleted.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.UI;
using LooLine.Game.Startup;

namespace LooLine.Game.Tests.Startup;

public sealed class LoadingPiecesTests
{
    [Fact]
    public void A_scene_open_button_loads_its_scene_by_name_replacing_the_open_one()
    {
        var runtime = new GameRuntime();
        using var scope = runtime.Enter();
        // The callback builds the scene's objects when it is loaded, so registering "First"
        // creates nothing yet.
        runtime.Scenes.Register("First", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent(new Canvas());
            var go = runtime.CreateObject("Go", canvas.Transform);
            go.AddComponent(new RectTransform { SizeDelta = new Vector2(200f, 100f) });
            go.AddComponent<Image>();
            go.AddComponent<Button>();
            go.AddComponent(new SceneOpen { sceneName = "Second" });
        });
        runtime.Scenes.Register("Second", scene => scene.Create("Arrived"));
        runtime.Scenes.Load("First");
        runtime.Step(1f / 60f);

        Assert.True(runtime.Ui.Click("Go"));

        Assert.Equal("Second", runtime.Scenes.Active.Name);
        // A single root object shows that the canvas of the first scene is gone and not merely
        // covered.
        Assert.Equal("Arrived", Assert.Single(runtime.Scenes.Active.RootObjects).Name);
    }

    [Fact]
    public void The_own_consent_popup_goes_straight_on_once_its_key_is_stored_and_otherwise_waits_for_an_answer()
    {
        var fx = new StartupFixture();
        try
        {
            var runtime = fx.Launch(capture: true);
            runtime.Step(1f / 60f);
            var loading = fx.Loading;
            var popup = runtime.CreateObject("PopupGDPR").AddComponent(new PopupGDPR());
            // Counted before SetUp, so that a routine started by it shows as a higher number.
            int before = runtime.Routines.Count;

            // The loading sequence stored the key, so the popup never shows.
            popup.SetUp(loading);
            Assert.True(runtime.Routines.Count > before);

            // Without the key the popup has to ask, which sets up the second half.
            runtime.Prefs.DeleteKey(LoadingManager.SecondMediationConsentKey);
            var agree = runtime.CreateObject("Agree").AddComponent(new Button());
            popup.btnAgree = agree;
            // Hidden first, so that only SetUp can be what makes it active.
            popup.SceneObject.SetActive(false);
            popup.SetUp(loading);
            Assert.True(popup.SceneObject.ActiveSelf);
            agree.Click();
            // Agreeing must both store the key as 1, which lets the next SetUp go straight on, and
            // hide the popup.
            Assert.Equal((1, false), (runtime.Prefs.GetInt(LoadingManager.SecondMediationConsentKey), popup.SceneObject.ActiveSelf));
        }
        finally
        {
            fx.Dispose();
        }
    }
}
