namespace LooLine.Engine.Input;

/// <summary>Placeholder until the input layer lands.</summary>
public sealed class InputState
{
    internal void BeginFrame() { }
}
