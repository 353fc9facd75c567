using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Tests.Draw;

/// <summary>Finds an effect on the screen and checks where the draw list shows it.</summary>
internal static class EffectPictures
{
    // Particles start within their emitter's shape and move for a frame before the picture is taken;
    // both grow with the effects' scale.
    public const float Reach = 0.8f * Effects.Scale;

    /// <summary>The active effect root named <paramref name="name"/>, or null.</summary>
    public static SceneObject? Find(PlayDriver d, string name)
    {
        foreach (var root in d.Runtime.Scenes.Active.RootObjects)
            if (root.Name == name && root.ActiveSelf) return root;
        return null;
    }

    /// <summary>With everything else hidden for a frame, every shape <paramref name="fx"/> draws lies near <paramref name="expected"/>.</summary>
    public static void AssertDrawnAround(PlayDriver d, SceneObject fx, Vector2 expected)
    {
        var everything = new List<Renderer>();
        d.Runtime.Scenes.FindObjectsOfType(everything, includeInactive: true);
        var own = fx.GetComponentsInChildren<Renderer>(includeInactive: true);
        foreach (var r in everything) r.Visible = own.Contains(r);
        d.AdvanceFrames(1);

        var camera = d.Runtime.Rendering.MainCamera;
        var centre = camera.WorldToScreen(expected);
        float reach = Reach * camera.PixelsPerUnit;
        var list = d.Runtime.Rendering.DrawList;
        Assert.True(list.Count > 0, $"{fx.Name} draws nothing.");
        foreach (ref readonly var command in list.Commands)
        {
            var points = list.PointsOf(command);
            if (points.IsEmpty) Assert.InRange(Vector2.Distance(command.Position, centre), 0f, reach);
            foreach (var p in points) Assert.InRange(Vector2.Distance(p, centre), 0f, reach);
        }
    }
}
