/*
 * Plays out small game situations over the event bus, with components that subscribe when they
 * start and react through their handlers. A component hears nothing until a step has started it,
 * so each test runs one before it emits. Handlers read the payload back from the bus by event
 * name, as the callbacks take no arguments.
 */
using LooLine.Engine.Events;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Events;

/// <summary>The situations of the game that lean on the bus, with small stand-ins for its pieces.</summary>
public sealed class EventBusGameCaseTests
{
    private sealed class Walker : Component
    {
        public bool Stopped;

        protected override void OnStarted() => Runtime.Events.StartListening("EndGame", OnEndGame);

        public void Touch()
        {
            // A walker that has already stopped stays quiet; this guard is what keeps a second
            // contact from emitting another loss.
            if (!Stopped) Runtime.Events.EmitEventData("EndGame", false);
        }

        private void OnEndGame()
        {
            // The payload is the outcome, and only false, a loss, stops the walker.
            if (!Runtime.Events.GetBool("EndGame")) Stopped = true;
        }
    }

    private sealed class Level : Component
    {
        public int Walkers = 2;
        public int Accepted;
        public bool Walking;
        public int Outcomes;

        protected override void OnStarted()
        {
            Runtime.Events.StartListening("EndDraw", OnEndDraw);
            Runtime.Events.StartListening("EndGame", OnEndGame);
        }

        private void OnEndDraw()
        {
            Accepted++;
            if (Accepted == Walkers) Walking = true;
        }

        private void OnEndGame() => Outcomes++;
    }

    private sealed class Preview : Component
    {
        public int Refreshes;

        protected override void OnStarted() => Runtime.Events.StartListening("ChangeSkin", OnChangeSkin);

        private void OnChangeSkin()
        {
            // The first value of the group is the kind, and this preview answers to kind 0 alone.
            if (Runtime.Events.GetDataGroup("ChangeSkin")[0].ToInt() == 0) Refreshes++;
        }
    }

    private static T Spawn<T>(GameRuntime rt) where T : Component, new()
    {
        var c = rt.CreateObject(typeof(T).Name).AddComponent<T>();
        rt.Step(1 / 60f); // listeners register when their components start
        return c;
    }

    [Fact]
    public void Two_walkers_colliding_emit_a_single_loss()
    {
        var rt = new GameRuntime();
        var a = rt.CreateObject("a").AddComponent<Walker>();
        var b = rt.CreateObject("b").AddComponent<Walker>();
        rt.Step(1 / 60f);

        a.Touch(); // the first contact stops both before the second is handled
        b.Touch();

        Assert.True(a.Stopped && b.Stopped);
        // Touching a stops both walkers through the event, so b's touch finds Stopped set and
        // emits nothing.
        Assert.Equal(1, rt.Events.EmitCount("EndGame"));
    }

    [Fact]
    public void After_a_level_is_replaced_only_the_new_level_hears_the_outcome()
    {
        var rt = new GameRuntime();
        var old = Spawn<Level>(rt);
        old.SceneObject.Destroy();
        var next = rt.CreateObject("next").AddComponent<Level>();
        // Needed for two reasons: it starts the new level, so that it listens, and it carries out
        // the destroy, which waits for the end of the frame.
        rt.Step(1 / 60f);

        rt.Events.EmitEventData("EndGame", true);

        Assert.Equal(0, old.Outcomes);
        Assert.Equal(1, next.Outcomes);
    }

    [Theory]
    [InlineData(1, 0)] // a female skin leaves the male preview alone
    [InlineData(0, 1)]
    public void Skin_changes_reach_the_preview_only_for_its_kind(int kind, int refreshes)
    {
        var rt = new GameRuntime();
        var preview = Spawn<Preview>(rt);
        // EmitEvent takes no payload, so the group has to be stored before the event is sent.
        rt.Events.SetDataGroup("ChangeSkin", kind, 4);
        rt.Events.EmitEvent("ChangeSkin");
        Assert.Equal(refreshes, preview.Refreshes);
    }

    [Fact]
    public void The_first_of_two_accepted_strokes_changes_nothing()
    {
        var rt = new GameRuntime();
        var level = Spawn<Level>(rt);
        rt.Events.EmitEvent("EndDraw");
        // One accepted stroke of the two that Walkers asks for.
        Assert.False(level.Walking);
        rt.Events.EmitEvent("EndDraw");
        Assert.True(level.Walking);
    }
}
