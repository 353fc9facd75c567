using LooLine.Engine.Assets;
using LooLine.Engine.Audio;
using LooLine.Engine.Scene;
using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Sound;

/// <summary>The sound manager with its three channels, and the clip holder with every effect the game plays.</summary>
public static class SoundTemplates
{
    /// <summary>Path of the sound manager's template.</summary>
    public const string Manager = "SoundManager";

    /// <summary>Path of the clip holder's template.</summary>
    public const string Holder = "MainSound";

    /// <summary>Registers both templates.</summary>
    public static void Register(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.Register(Manager, BuildManager, typeof(SoundManager));
        assets.Register(Holder, BuildHolder, typeof(AudioClipsHolder));
    }

    private static SceneObject BuildManager()
    {
        var root = new SceneObject(Manager);
        root.AddComponent(new SoundManager
        {
            bgMusic = Channel(root, "Music", loop: true),
            sound = Channel(root, "Sound", loop: false),
            sound_medium = Channel(root, "SoundMedium", loop: true),
        });
        return root;
    }

    private static AudioSource Channel(SceneObject root, string name, bool loop)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, false);
        return obj.AddComponent(new AudioSource { Loop = loop });
    }

    private static SceneObject BuildHolder()
    {
        var root = new SceneObject(Holder);
        root.AddComponent(new AudioClipsHolder { soundList = [.. SoundCatalog.Effects] });
        return root;
    }
}
