/*
 * Checks when a refused stroke puts up a sign, where it stands and how long it lasts. Each test
 * plays strokes or presses through a PlayDriver and then asks Sign for the renderer showing at
 * that moment, with null meaning none. Waiting times are fractions of RefusedStrokeSign.Seconds,
 * so they follow that constant.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;
using LooLine.Game.UI;
using LooLine.Game.Feedback;
using LooLine.Game.Tests.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Feedback;

public sealed class RefusedStrokeSignTests
{
    public static TheoryData<string, Vector2[], Vector2> Refused => new()
    {
        // The boy's line stopping short of every goal: the sign stands where the line ended.
        { "no goal", new[] { BoyStart, new Vector2(-3, 0) }, new Vector2(-3, 0) },
        // The boy's line ending on the girl's goal.
        { "wrong goal", new[] { BoyStart, new Vector2(0, -1), GirlGoal }, GirlGoal },
        // A stroke begun on the empty floor: the sign stands where the finger let go.
        { "not on a character", new[] { new Vector2(0, -3), new Vector2(0, 2) }, new Vector2(0, 2) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_stroke_shows_the_sign_where_it_ended_and_the_sign_goes_after_its_time(string why, Vector2[] stroke, Vector2 end)
    {
        using var d = new PlayDriver();
        d.Load(TwoLanes());
        d.Draw(stroke);
        var sign = Sign(d);
        Assert.True(sign != null, $"{why}: no sign");
        var at = sign.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), end) < 0.15f, $"{why}: the sign is at {at}, not {end}");
        Assert.True(sign.Color.A > 0.9f, $"{why}: the sign is faint");
        d.AdvanceSeconds(RefusedStrokeSign.Seconds * 0.75f);
        // Three quarters through its time the sign must be fading: below the 0.9 it started above,
        // yet not gone.
        Assert.InRange(Sign(d)!.Color.A, 0.05f, 0.9f);

        // The last quarter and 0.05 seconds more bring the total just past the sign's time.
        d.AdvanceSeconds(RefusedStrokeSign.Seconds * 0.25f + 0.05f);
        Assert.Null(Sign(d));
    }

    [Fact]
    public void An_accepted_stroke_and_a_press_on_the_interface_show_no_sign()
    {
        using var d = new PlayDriver();
        d.Load(OneBoy());
        d.Draw(BoyStart, BoyGoal);
        Assert.Null(Sign(d));

        // A fresh driver, so nothing left from the accepted stroke can affect the press.
        using var other = new PlayDriver();
        other.Load(OneBoy());
        using (other.Runtime.Enter()) UIManager.Instance.ShowIngameMenu();
        var back = other.Runtime.Ui.FindButton("IngameMenu/Back")!;
        var centre = other.Runtime.Ui.CanvasToScreen(back.SceneObject.GetComponent<RectTransform>()!.Rect.Center);
        // Press and release each get a frame of their own, so the game sees both states of the
        // pointer.
        other.Runtime.Input.SetPointer(centre, true);
        other.AdvanceFrames(1);
        other.Runtime.Input.SetPointer(centre, false);
        other.AdvanceFrames(1);
        Assert.Null(Sign(other));
    }

    private static SpriteRenderer? Sign(PlayDriver d)
    {
        var renderers = new List<SpriteRenderer>();
        d.Runtime.Scenes.FindObjectsOfType(renderers);
        foreach (var r in renderers)
        {
            // An object of this name that is inactive or disabled does not count as a sign being
            // shown.
            if (r.SceneObject.Name == "VFX_Refused" && r.IsActiveAndEnabled) return r;
        }
        return null;
    }
}
