using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.RopeRescue;

/// <summary>The goal's marker: its hint pops in while the rope's end is over the goal.</summary>
public sealed class EndPoint : Component
{
    public Transform? hintObj;

    /// <summary>The hint is shown (or showing).</summary>
    public bool showHint;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        if (hintObj != null) hintObj.LocalScale = Vector3.Zero;
    }

    /// <summary>Pops the hint in, unless it is shown.</summary>
    public void ShowHint()
    {
        if (showHint) return;
        showHint = true;
        Pop(Vector3.Zero, Vector3.One);
    }

    /// <summary>Pops the hint out, unless it is hidden.</summary>
    public void HideHint()
    {
        if (!showHint) return;
        showHint = false;
        Pop(Vector3.One, Vector3.Zero);
    }

    private void Pop(Vector3 from, Vector3 to)
    {
        if (hintObj == null) return;
        Runtime.Tweens.Kill(hintObj);
        hintObj.LocalScale = from;
        hintObj.ScaleTo(to, 0.25f).SetEase(Ease.OutBack);
    }
}
