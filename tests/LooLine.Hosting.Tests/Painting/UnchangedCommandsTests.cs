/*
 * Checks how UnchangedCommands compares each frame's DrawList with the one passed to Next before
 * it. Next returns how many leading commands are the same, and Unchanged then holds a flag per
 * command. Frame builds the same four commands each time, with one named difference, so the
 * expected numbers follow from the order in which it adds them.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Hosting.Tests.Painting;

public class UnchangedCommandsTests
{
    private static readonly Color Ink = new(0.2f, 0.3f, 0.4f, 1f);

    // A backdrop, a still outline, a label and a walker; `change` alters one thing of it.
    private static DrawList Frame(string change = "")
    {
        var list = new DrawList { Background = change == "background" ? new Color(0f, 0f, 0f, 1f) : new Color(1f, 1f, 1f, 1f) };
        list.AddRect(new Vector2(0f, 0f), new Vector2(100f, 100f), 4f, Ink);
        if (change == "a polygon inserted") list.AddPolygon([new(1f, 1f), new(5f, 1f), new(3f, 4f)], Ink);
        list.AddPolyline([new(10f, 10f), new(50f, change == "a point" ? 21f : 20f), new(90f, 10f)], 3f, false, Ink);
        list.AddText(change == "the text" ? "Level 2" : "Level 1", new Vector2(50f, 5f), 12f, TextAlign.Center, Ink);
        list.AddCircle(new Vector2(change == "the walker moved" ? 31f : 30f, 30f), 5f, change == "a colour" ? Color.White : Ink);
        if (change == "one more") list.AddCircle(new Vector2(70f, 70f), 5f, Ink);
        return list;
    }

    /// <summary>
    /// Frame adds rect, polyline, text and circle as commands 0 to 3, so a changed text leaves 2 in
    /// front of it. A command added at the end keeps all 4, while a new background gives 0 though
    /// no command differs.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "", 4 },
        { "the walker moved", 3 },
        { "a colour", 3 },
        { "the text", 2 },
        { "a point", 1 },
        { "a polygon inserted", 1 },
        { "one more", 4 },
        { "background", 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_prefix_ends_at_the_first_command_that_changed(string change, int same)
    {
        var prefix = new UnchangedCommands();
        // The first frame has nothing before it to match, so its prefix is empty.
        Assert.Equal(0, prefix.Next(Frame()));

        Assert.Equal(same, prefix.Next(Frame(change)));
    }

    [Fact]
    public void Each_command_is_compared_with_the_one_at_its_place_before()
    {
        var prefix = new UnchangedCommands();
        prefix.Next(Frame());

        prefix.Next(Frame("a point"));

        // The flags go on past the first difference, where the count from Next would stop at 1.
        Assert.Equal([true, false, true, true], prefix.Unchanged.ToArray());
    }

    [Fact]
    public void Each_frame_is_compared_with_the_one_just_before()
    {
        var prefix = new UnchangedCommands();
        prefix.Next(Frame());
        prefix.Next(Frame("a point"));

        Assert.Equal(4, prefix.Next(Frame("a point")));
        // Going back to the first frame still counts as a change, because the frame just before
        // had the other point.
        Assert.Equal(1, prefix.Next(Frame()));
        Assert.Equal(0, prefix.Next(new DrawList { Background = new Color(1f, 1f, 1f, 1f) }));
    }
}
