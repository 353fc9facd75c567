using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Tests.Audio.Synth;

public sealed class EnvelopeTests
{
    private static readonly Envelope Shape = new(0.1f, 0.2f, 0.5f, 0.4f);

    [Theory]
    [InlineData(-0.01f, 1f, 0f)] // before the note
    [InlineData(0.05f, 1f, 0.5f)] // half-way up the attack
    [InlineData(0.1f, 1f, 1f)] // top of the attack
    [InlineData(0.2f, 1f, 0.75f)] // half-way down the decay
    [InlineData(0.6f, 1f, 0.5f)] // sustained
    [InlineData(1.2f, 1f, 0.125f)] // half-way through the release: a quarter of the level left
    [InlineData(1.4f, 1f, 0f)] // released
    [InlineData(0.05f, 0.05f, 0.5f)] // a note shorter than its attack lets go from where it stood...
    [InlineData(0.25f, 0.05f, 0.125f)] // ...and falls from there, never jumping
    public void The_level_rises_falls_holds_and_releases_from_where_it_stood(float t, float hold, float level)
    {
        Assert.Equal(level, Shape.At(t, hold), 4);
    }

    [Fact]
    public void A_note_sounds_for_its_hold_and_its_release()
    {
        Assert.Equal(1.4f, Shape.Span(1f), 5);
    }
}
