namespace LooLine.Engine.UI;

/// <summary>A filled rectangle (rounded corners optional), or a vector sprite stretched over the rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>How much shows, filling from the left: 0 nothing, 1 all.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas pixels for a plain rectangle.</summary>
    public float CornerRadius { get; set; }
}
