namespace LooLine.Engine.Events;

/// <summary>Placeholder until the bus lands.</summary>
public sealed class EventBus
{
}
