using LooLine.Engine.Scene;

namespace LooLine.Game.ORUK;

/// <summary>
/// Runs the consent step once the mediation has started, then hands over to what waits for it.
/// </summary>
public sealed class GAManager : Component
{
    /// <summary>The consent step.</summary>
    public CMP? cmp;

    /// <summary>Runs the consent step, then <paramref name="callback"/>.</summary>
    public void CheckCMP(Action? callback)
    {
        var consent = cmp ??= GetComponent<CMP>() ?? SceneObject.AddComponent(new CMP());
        consent.Check(callback);
    }
}
