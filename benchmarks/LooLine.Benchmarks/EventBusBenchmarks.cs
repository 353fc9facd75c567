using BenchmarkDotNet.Attributes;
using LooLine.Engine.Events;

namespace LooLine.Benchmarks;

/// <summary>Emission cost with a level's worth of listeners; steady state must allocate nothing.</summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    private readonly EventBus _bus = new();
    private int _calls;

    /// <summary>Registers the listeners once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 8; i++) _bus.StartListening("EndGame", OnEvent);
        _bus.SetDataGroup("ChangeSkin", 0, 1);
        _bus.StartListening("ChangeSkin", OnEvent);
    }

    /// <summary>A boolean emission to eight listeners.</summary>
    [Benchmark]
    public int EmitBool()
    {
        _bus.EmitEventData("EndGame", false);
        return _calls;
    }

    /// <summary>A data-group emission read back by its listener.</summary>
    [Benchmark]
    public int EmitDataGroup()
    {
        _bus.SetDataGroup("ChangeSkin", 1, 2);
        _bus.EmitEvent("ChangeSkin");
        return _bus.GetDataGroup("ChangeSkin")[1].ToInt();
    }

    private void OnEvent() => _calls++;
}
