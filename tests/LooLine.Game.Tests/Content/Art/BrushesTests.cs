/*
 * Checks that the brushes of each character can be told apart, and that the trail templates work
 * in a running game. The trail test instantiates each template in one GameRuntime and steps it
 * frame by frame, so particles appear and fade in simulated time.
 */
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Content.Art;

public class BrushesTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(eTypeCharacter.Male)]
    [InlineData(eTypeCharacter.Female)]
    public void Each_character_has_a_brush_per_id_and_the_blocked_segment_looks_like_none(eTypeCharacter sex)
    {
        var brushes = Brushes.ForCharacter(sex);
        Assert.Equal(Brushes.Count, brushes.Length);
        Assert.True(brushes.Length >= 4);
        Assert.Equal(brushes.Length, brushes.Select(b => b.Color).Distinct().Count());
        Assert.All(brushes, b =>
        {
            // A blocked segment must differ from each brush in both colour and width, being
            // thinner than them all.
            Assert.NotEqual(b.Color, Brushes.Blocked.Color);
            Assert.True(Brushes.Blocked.Width < b.Width);
        });
        Assert.True(Brushes.Hint.Color.A < 0.5f);
    }

    [Fact]
    public void Trails_one_per_brush_one_without_and_they_fade_off_after_disable()
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 3 });
        var trails = Brushes.TrailTemplates(rt.Assets);
        Assert.Equal(Brushes.Count, trails.Length);
        Assert.Single(trails, t => t == null);
        for (int id = 0; id < trails.Length; id++)
        {
            var template = trails[id];
            if (template == null) continue;
            Assert.Equal("Brush/Trail" + id, template.Path);
            var obj = rt.Assets.Instantiate(template);
            // Half a second of frames lets particles appear before they are counted.
            for (int i = 0; i < 30; i++) rt.Step(Frame);
            Assert.True(obj.GetComponent<ParticleSystem>()!.ParticleCount > 0);
            // Disable comes first and the object must be inactive within the 60 frames, one
            // second, that follow.
            obj.GetComponent<AutoDisable>()!.Disable();
            for (int i = 0; i < 60; i++) rt.Step(Frame);
            Assert.False(obj.ActiveSelf);
        }
        // Asking the same assets again must give equal templates in the same order.
        Assert.Equal(trails, Brushes.TrailTemplates(rt.Assets));
    }
}
