namespace LooLine.Engine.Animation;

/// <summary>How a key moves on to the next one.</summary>
public enum KeyCurve
{
    /// <summary>Blends evenly to the next key.</summary>
    Linear,

    /// <summary>Holds its value until the next key.</summary>
    Stepped,
}
