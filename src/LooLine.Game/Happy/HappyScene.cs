/*
 * Assembles the controller that runs the puzzles, with its puzzle lists and two pools on child
 * objects, and adds it to the scene. Build registers BuildHand as the hand's template, then loads
 * that template into the hand pool. Puzzles are later spawned under the same controller object,
 * beside the pools.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Qelt;

namespace LooLine.Game.Happy;

/// <summary>The happy mode's permanent objects in the play scene: the puzzle controller with its puzzle lists and its pools.</summary>
public static class HappyScene
{
    /// <summary>The tutorial hand's template.</summary>
    public const string HandPath = "Happy/HandTut";

    /// <summary>Adds the puzzle controller to <paramref name="scene"/>; returns it.</summary>
    public static GamePlay Build(Scene scene)
    {
        var assets = scene.Runtime.Assets;
        // Skipped when the path is already registered, so Build can run again on one catalog; must
        // come before the Load below.
        if (!assets.Exists(HandPath)) assets.Register(HandPath, BuildHand, typeof(HandTut));
        var obj = new SceneObject("GamePlay");
        var play = obj.AddComponent(new GamePlay
        {
            colors = PuzzleBuilder.HintColors,
            levelPrefabs = PuzzleLibrary.Track(assets, PuzzleLibrary.Regular),
            bonusLevelPrefabs = PuzzleLibrary.Track(assets, PuzzleLibrary.Bonus),
        });
        var hands = new SceneObject("Hands");
        hands.Transform.SetParent(obj.Transform, false);
        play.handTutPool = hands.AddComponent(new HandTutPool { template = assets.Load(HandPath) });
        var hits = new SceneObject("Hits");
        hits.Transform.SetParent(obj.Transform, false);
        play.hitPool = hits.AddComponent(new HitPool());
        // Added last, with lists and pools already in place.
        scene.Add(obj);
        return play;
    }

    private static SceneObject BuildHand()
    {
        var hand = new SceneObject("HandTut");
        var art = new SceneObject("Art");
        art.Transform.SetParent(hand.Transform, false);
        art.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        // Sits on the child, where HandTut.Play looks it up; GoalSign + 3 stays under the refused
        // sign's GoalSign + 5.
        art.AddComponent(new SpriteRenderer { Sprite = HandArt.Hand(), SortingOrder = DrawOrder.GoalSign + 3 });
        hand.AddComponent(new HandTut());
        return hand;
    }
}
