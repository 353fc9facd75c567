using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Draw;

namespace LooLine.Game.Happy;

/// <summary>An item of a happy puzzle: a goal a walker's line may end on, when the puzzle says it is that walker's.</summary>
public class ItemTarget : Toilet
{
    /// <summary>The item's id.</summary>
    public int targetId;

    /// <summary>Scanning flag kept for level data.</summary>
    public bool canScan;

    /// <summary>The x scale of the graphics at start.</summary>
    public float originScale = 1f;

    /// <summary>The first child, which carries the item's drawing.</summary>
    public Transform? graphics;

    /// <summary>The item was marked as taken.</summary>
    public bool picked { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        graphics = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (graphics != null) originScale = graphics.LocalScale.X;
    }

    /// <summary>A hand over the item: it swells.</summary>
    public void OnHandEnter()
    {
        graphics?.ScaleTo(Uniform(originScale * 1.5f), 0.15f).SetEase(Ease.OutBack);
    }

    /// <summary>The hand left: back to its size.</summary>
    public void OnHandExit()
    {
        if (graphics == null) return;
        Runtime.Tweens.Kill(graphics);
        graphics.ScaleTo(Uniform(originScale), 0.15f).SetEase(Ease.OutQuad);
    }

    /// <summary>Taken: it stops swelling and keeps its size.</summary>
    public void GotPicked()
    {
        picked = true;
        if (graphics == null) return;
        Runtime.Tweens.Kill(graphics);
        graphics.LocalScale = Uniform(originScale);
    }

    private static Vector3 Uniform(float s) => new(s, s, s);
}
