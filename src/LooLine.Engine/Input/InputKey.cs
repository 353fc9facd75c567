namespace LooLine.Engine.Input;

/// <summary>The keys the game reads besides the back key; the host maps its keyboard onto them.</summary>
public enum InputKey
{
    /// <summary>Confirms the focused or default button.</summary>
    Enter = 0,

    /// <summary>Confirms, like Enter.</summary>
    Space = 1,

    /// <summary>Moves the focus to the next button (with Shift, the previous one).</summary>
    Tab = 2,

    /// <summary>Held with Tab, moves the focus backwards.</summary>
    Shift = 3,

    /// <summary>Letter R.</summary>
    R = 4,

    /// <summary>Letter H.</summary>
    H = 5,

    /// <summary>Letter S.</summary>
    S = 6,
}
