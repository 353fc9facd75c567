namespace LooLine.Game.Toolkit;

/// <summary>Which pointer event a handler listens to.</summary>
public enum PointerEventKind
{
    /// <summary>The pointer went down on the element.</summary>
    PointerDown,

    /// <summary>The pointer went up after going down on the element.</summary>
    PointerUp,
}
