using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Hosting.Tests.Painting;

public class LayerPlanTests
{
    private static readonly Color Ink = new(0.2f, 0.3f, 0.4f, 1f);
    private const float Margin = 1f;

    // A backdrop, a shadow that slides along y = 50, a wall clear of it, a goal over its path,
    // a label, and a walker drawn last.
    private static DrawList Frame(float shadowX, float wallY = 10f, string goalText = "Go")
    {
        var list = new DrawList { Background = Color.White };
        list.AddRect(new Vector2(0f, 0f), new Vector2(100f, 100f), 0f, Ink);
        list.AddCircle(new Vector2(shadowX, 50f), 5f, Ink);
        list.AddRect(new Vector2(80f, wallY), new Vector2(10f, 10f), 2f, Ink);
        list.AddPolygon([new(40f, 45f), new(60f, 45f), new(50f, 58f)], Ink);
        list.AddText(goalText, new Vector2(90f, 90f), 8f, TextAlign.Center, Ink);
        list.AddPolyline([new(shadowX, 60f), new(shadowX + 3f, 70f)], 2f, false, Ink);
        return list;
    }

    private static LayerPlan Played(params DrawList[] frames)
    {
        var plan = new LayerPlan();
        foreach (var frame in frames) plan.Next(frame, Margin);
        return plan;
    }

    [Fact]
    public void The_layer_takes_what_held_still_and_nothing_moving_drawn_before_it_overlaps()
    {
        var plan = Played(Frame(40f), Frame(45f), Frame(50f));

        Assert.Equal(2, plan.Choose(Frame(50f), Margin));
        // The backdrop and the wall; the shadow is on the goal now, and a text may reach anywhere.
        Assert.Equal([true, false, true, false, false, false], plan.Members.ToArray());
    }

    [Fact]
    public void A_command_still_for_one_frame_only_is_left_out()
    {
        // The wall moved between the first two frames and stood still only since the second.
        var plan = Played(Frame(10f, wallY: 5f), Frame(20f, wallY: 10f), Frame(30f, wallY: 10f));
        plan.Choose(Frame(30f), Margin);

        Assert.False(plan.Members[2]);
        Assert.True(plan.Members[0]);
    }

    public static TheoryData<string, DrawList, bool> NextFrames => new()
    {
        { "only what is outside the layer moves", Frame(29f), true },
        { "a command of the layer changes", Frame(27f, wallY: 12f), false },
        { "a moving command drawn before one of the layer reaches it", Frame(45f), false },
        { "the list loses its layered commands", new DrawList { Background = Color.White }, false },
    };

    [Theory]
    [MemberData(nameof(NextFrames))]
    public void Each_frame_tells_whether_the_layer_still_holds(string change, DrawList next, bool holds)
    {
        // Chosen with the shadow short of the goal: the backdrop, the wall and the goal.
        var plan = Played(Frame(15f), Frame(20f), Frame(25f));
        Assert.Equal(3, plan.Choose(Frame(25f), Margin));
        plan.Next(Frame(27f), Margin);
        Assert.Equal(3, plan.Count);

        plan.Next(next, Margin);

        Assert.True(holds == (plan.Count == 3), change);
        if (!holds) Assert.DoesNotContain(true, plan.Members.ToArray());
    }
}
