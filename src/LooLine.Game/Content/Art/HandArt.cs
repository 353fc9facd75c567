/*
 * Draws the pointing hand once, when the type is initialised, and hands out that same sprite on
 * each call. The shapes are laid out in the sprite's own coordinates with the fingertip at the
 * origin, so whoever places the hand positions its tip.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>The tutorial hand: a pointing finger whose tip is the origin, so it traces a line exactly.</summary>
public static class HandArt
{
    private static readonly Sprite s_hand = Build();

    /// <summary>The hand drawing.</summary>
    public static Sprite Hand() => s_hand;

    private static Sprite Build()
    {
        var b = new SpriteBuilder("TutorialHand");
        // The finger's top edge is at -0.22 + 0.46 / 2 = 0.01, which puts the tip at the origin.
        // Moving or resizing it shifts where the hand appears to point.
        var finger = ShapeMath.RoundedRect(new Vector2(0f, -0.22f), new Vector2(0.16f, 0.46f), 0.08f);
        var palm = ShapeMath.RoundedRect(new Vector2(0.08f, -0.56f), new Vector2(0.48f, 0.42f), 0.14f);
        b.Shadow(palm);
        b.Outlined(palm, Palette.SkinLight);
        // Three curled fingers at x 0.12, 0.22 and 0.32, painted after the palm so they show on
        // its upper edge.
        for (int i = 1; i <= 3; i++)
            b.Outlined(ShapeMath.RoundedRect(new Vector2(0.02f + i * 0.1f, -0.38f), new Vector2(0.12f, 0.2f), 0.06f), Palette.SkinLight, 0.035f);
        b.Outlined(finger, Palette.SkinLight);
        b.Outlined(ShapeMath.RoundedRect(new Vector2(0.08f, -0.86f), new Vector2(0.42f, 0.16f), 0.04f), Palette.SwitchBlue, 0.04f);
        return b.Build();
    }
}
