/*
 * Pins down the event bus: listener order, payload lifetime, delayed emission, emission counts,
 * and what happens when listeners are removed, destroyed or throw. Tests of the bus alone create
 * an EventBus directly; those that need component lifetimes or game time use a GameRuntime and
 * step it. Most handlers append to a list or counter, which is then compared with the expected
 * calls.
 */
using LooLine.Engine.Events;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Events;

public sealed class EventBusTests
{
    private sealed class Counter : Component
    {
        public int Calls;

        public void OnEvent() => Calls++;
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_an_event_without_listeners_is_harmless()
    {
        var bus = new EventBus();
        var log = new List<string>();
        bus.EmitEvent("SpendCoin");
        bus.StartListening("SpendCoin", () => log.Add("a"));
        bus.StartListening("SpendCoin", () => log.Add("b"));
        bus.StartListening("SpendCoin", () => log.Add("c"), "");
        bus.EmitEvent("SpendCoin");
        Assert.Equal(new[] { "a", "b", "c" }, log);
        // The first emission had no listeners but is counted all the same.
        Assert.Equal(2, bus.EmitCount("SpendCoin"));
        Assert.Equal(0, bus.EmitCount("ChangeDoor"));
    }

    [Fact]
    public void Payloads_are_read_inside_the_emission_and_stay_until_replaced()
    {
        var bus = new EventBus();
        var seen = new List<bool>();
        bus.StartListening("EndGame", () => seen.Add(bus.GetBool("EndGame")));
        // Before anything is emitted, a bool payload reads as false and a group as empty, so a
        // reader needs no check.
        Assert.False(bus.GetBool("EndGame"));
        Assert.Empty(bus.GetDataGroup("ChangeSkin"));

        bus.EmitEventData("EndGame", true);
        // A delay of zero emits at once: the listener has already seen the value on the next line,
        // without a step.
        bus.EmitEventData("EndGame", false, 0);
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(bus.GetBool("EndGame"));

        var skins = new List<(int Kind, int Id)>();
        bus.StartListening("ChangeSkin", () =>
        {
            var g = bus.GetDataGroup("ChangeSkin");
            skins.Add((g[0].ToInt(), g[1].ToInt()));
        });
        bus.SetDataGroup("ChangeSkin", 1, 7);
        bus.EmitEvent("ChangeSkin");
        Assert.Equal(new[] { (1, 7) }, skins);
        Assert.Equal(2, bus.GetDataGroup("ChangeSkin").Count); // still there for a later reader
        Assert.Equal(7, bus.GetDataGroup("ChangeSkin")[1].ToInt());
        bus.SetDataGroup("ChangeSkin", 0, 3);
        Assert.Equal(3, bus.GetDataGroup("ChangeSkin")[1].ToInt());
    }

    [Fact]
    public void A_destroyed_owner_is_never_called_again_and_its_entry_is_dropped()
    {
        var rt = new GameRuntime();
        var bus = rt.Events;
        var byTarget = rt.CreateObject("a").AddComponent<Counter>();
        var byOwner = rt.CreateObject("b").AddComponent<Counter>();
        var survivor = rt.CreateObject("c").AddComponent<Counter>();
        // A method of the component is passed directly, so the delegate's target is the component
        // and no owner has to be named.
        bus.StartListening("EndDraw", byTarget.OnEvent);
        bus.StartListening("EndDraw", () => byOwner.Calls++, byOwner); // a closure: the owner is explicit
        bus.StartListening("EndDraw", survivor.OnEvent);
        bus.EmitEvent("EndDraw");

        byTarget.SceneObject.Destroy();
        rt.Destroy(byOwner); // the component alone, its object lives on
        bus.EmitEvent("EndDraw"); // destroys take effect at the end of the frame
        rt.Step(1 / 60f);
        bus.EmitEvent("EndDraw");

        // Both heard the first two emissions, since the second came in the same frame as the
        // destroys. The step then removed them, so only the survivor reached three.
        Assert.Equal(2, byTarget.Calls);
        Assert.Equal(2, byOwner.Calls);
        Assert.Equal(3, survivor.Calls);
        Assert.Equal(1, bus.ListenerCount("EndDraw"));
    }

    [Fact]
    public void Listeners_added_during_an_emission_wait_and_removal_during_one_is_safe()
    {
        var bus = new EventBus();
        var log = new List<string>();
        Action late = () => log.Add("late");
        Action second = () => log.Add("second");
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        Action? first = null;
        first = () =>
        {
            log.Add("first");
            bus.StopListening("StartDraw", first!); // itself
            bus.StopListening("StartDraw", second); // one not yet called
            bus.StartListening("StartDraw", late);
        };
        bus.StartListening("StartDraw", first);
        bus.StartListening("StartDraw", second);
        bus.StartListening("StartDraw", () => log.Add("third"));

        bus.EmitEvent("StartDraw");
        // The second listener was removed before its turn and is skipped, while the late one,
        // added midway, is left out of the running emission.
        Assert.Equal(new[] { "first", "third" }, log);

        log.Clear();
        bus.EmitEvent("StartDraw");
        // The late listener appears once because the first, which adds it, ran only once before
        // removing itself.
        Assert.Equal(new[] { "third", "late" }, log);
        Assert.Equal(2, bus.ListenerCount("StartDraw"));
    }

    [Fact]
    public void A_listener_that_throws_leaves_the_bus_usable()
    {
        var bus = new EventBus();
        int calls = 0;
        Action boom = () => throw new InvalidOperationException("boom");
        bus.StartListening("ChangeToilet", boom);
        // The exception reaches whoever emitted; the bus does not swallow it.
        Assert.Throws<InvalidOperationException>(() => bus.EmitEvent("ChangeToilet"));

        // Without this the next emission would throw again before it got to the counting listener,
        // which was added later.
        bus.StopListening("ChangeToilet", boom);
        bus.StartListening("ChangeToilet", () => calls++);
        bus.EmitEvent("ChangeToilet");
        Assert.Equal(1, calls);
        Assert.Equal(1, bus.ListenerCount("ChangeToilet"));
    }

    [Fact]
    public void A_delayed_emission_fires_after_that_much_game_time_with_its_own_payload()
    {
        var rt = new GameRuntime();
        var seen = new List<bool>();
        rt.Events.StartListening("ChangeMusic", () => seen.Add(rt.Events.GetBool("ChangeMusic")));
        rt.Events.EmitEventData("ChangeMusic", false, 0.5f);
        // Sent second but heard first, as it has no delay. The waiting emission keeps its own
        // false and is not overwritten by this true.
        rt.Events.EmitEventData("ChangeMusic", true);
        Assert.Equal(new[] { true }, seen);

        // 29 steps come to about 0.483 s, just short of the delay.
        for (int i = 0; i < 29; i++) rt.Step(1 / 60f);
        Assert.Single(seen);
        // The 30th step brings the sum to about 0.5 s, where rounding may fall either way, so one
        // more step settles it.
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);
        Assert.Equal(new[] { true, false }, seen);
        // The delayed payload became the stored one when it fired, replacing the earlier true.
        Assert.False(rt.Events.GetBool("ChangeMusic"));
    }

    [Fact]
    public void Emission_counts_are_listed_in_the_order_names_first_appeared()
    {
        var bus = new EventBus();
        bus.EmitEvent("StartDraw");
        bus.EmitEventData("EndGame", true);
        bus.EmitEvent("StartDraw");
        bus.GetBool("SpendCoin"); // reading does not invent an event
        Assert.Equal(new[] { ("StartDraw", 2), ("EndGame", 1) }, bus.EmitCounts().ToArray());
    }
}
