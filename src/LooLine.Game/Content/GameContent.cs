using LooLine.Engine.Runtime;
using LooLine.Game.Feedback;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Content;

/// <summary>Registers everything the editor would have made: level templates, effects, interface templates and the sound manager.</summary>
public static class GameContent
{
    /// <summary>Registers the game's templates with the runtime's catalogue.</summary>
    public static void Register(GameRuntime runtime, string? assetsRoot = null)
    {
        var root = assetsRoot ?? LevelLibrary.FindAssetsRoot();
        LevelLibrary.RegisterAll(runtime.Assets, runtime.Log, root);
        PuzzleLibrary.RegisterAll(runtime.Assets, runtime.Log, root);
        Effects.Register(runtime.Assets);
        MenuTemplates.Register(runtime.Assets);
        RefusedStrokeSign.Register(runtime.Assets);
        HitMark.Register(runtime.Assets);
        SoundTemplates.Register(runtime.Assets);
    }
}
