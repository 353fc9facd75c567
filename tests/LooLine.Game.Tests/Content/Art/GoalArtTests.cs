/*
 * Guards that male, female and shared goals can be told apart without colour and keep to a common
 * size. Geometry compares the sprites' shapes as text, while the silhouette test paints outlines
 * in black on white and counts differing pixels. The first catches identical drawings, the second
 * outlines that differ too little to see.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;

namespace LooLine.Game.Tests.Content.Art;

public class GoalArtTests
{
    /// <summary>A sprite's geometry with every colour left out: what a colour-blind player sees.</summary>
    private static string Geometry(Sprite sprite)
    {
        var parts = new List<string>();
        foreach (ref readonly var s in sprite.Shapes)
        {
            var points = string.Join(";", sprite.PointsOf(s).ToArray().Select(p => $"{p.X:F3},{p.Y:F3}"));
            // Radius, thickness and points are rounded to three decimals, so differences well
            // below 0.001 vanish. Shapes are listed in drawing order, so reordering them also
            // changes the text.
            parts.Add($"{s.Kind}|{s.Position}|{s.Size}|{s.Radius:F3}|{s.Thickness:F3}|{points}");
        }
        return string.Join("\n", parts);
    }

    [Theory]
    [InlineData(eTypeGoal.Door)]
    [InlineData(eTypeGoal.Toilet)]
    public void Male_female_and_both_goals_differ_in_shape_not_only_colour(eTypeGoal goal)
    {
        var male = Geometry(LevelArt.Goal(eTypeToilet.Male, goal));
        var female = Geometry(LevelArt.Goal(eTypeToilet.Female, goal));
        var both = Geometry(LevelArt.Goal(eTypeToilet.Both, goal));
        Assert.NotEqual(male, female);
        Assert.NotEqual(male, both);
        Assert.NotEqual(female, both);
    }

    [Fact]
    public void Goal_silhouettes_cover_different_areas_when_drawn_in_one_colour()
    {
        // Drawn as flat masks, each pair of outlines disagrees on a clear share of the goal's area.
        var masks = new[] { eTypeToilet.Male, eTypeToilet.Female, eTypeToilet.Both }
            .Select(kind =>
            {
                // Maps goal units to a 110 by 150 canvas at 100 pixels per unit, centred on (55,
                // 75) with y flipped: (0.5, 0.7) lands at (105, 5).
                var outline = GoalArt.Silhouette(kind).Select(p => new Vector2(55f + p.X * 100f, 75f - p.Y * 100f)).ToArray();
                var list = new DrawList();
                list.AddPolygon(outline, Color.Black);
                return ArtPreview.Draw(list, 110, 150, Color.White);
            })
            .ToArray();
        for (int a = 0; a < masks.Length; a++)
        {
            for (int b = a + 1; b < masks.Length; b++)
            {
                int differ = 0;
                // Red below one half marks a pixel as inside the black outline, which settles the
                // grey edge pixels one way or the other.
                for (int y = 0; y < 150; y++)
                    for (int x = 0; x < 110; x++)
                        if (masks[a][x, y].R < 0.5f != masks[b][x, y].R < 0.5f) differ++;
                // The limit is 16500 / 40 = 412 in whole numbers, about 2.5 % of the canvas.
                Assert.True(differ > 110 * 150 / 40, $"Outlines {a} and {b} differ on only {differ} pixels.");
            }
        }
    }

    [Fact]
    public void Goals_fit_the_goal_box()
    {
        foreach (var goal in new[] { eTypeGoal.Door, eTypeGoal.Toilet })
        {
            foreach (var kind in new[] { eTypeToilet.Male, eTypeToilet.Female, eTypeToilet.Both })
            {
                var sprite = LevelArt.Goal(kind, goal);
                // Both goal types and all three kinds must stay in one size range, so one can
                // replace another in a level.
                Assert.InRange(sprite.Size.X, 1.0f, 1.3f);
                Assert.InRange(sprite.Size.Y, 1.4f, 1.7f);
            }
        }
    }
}
