using System.Numerics;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;

namespace LooLine.Game.Menus.Economy;

/// <summary>
/// One coin of a payment on its way to the counter: it pops up where it was placed after its
/// delay (overshooting a little), rests a moment, then slides straight to the counter's coin.
/// </summary>
internal sealed class CoinFlight
{
    /// <summary>Seconds the coin takes to grow to full size.</summary>
    public const float GrowSeconds = 0.2f;

    /// <summary>Seconds it rests at full size before it moves.</summary>
    public const float RestSeconds = 0.15f;

    /// <summary>Seconds of the slide to the counter.</summary>
    public const float MoveSeconds = 0.25f;

    private float _age;

    public CoinFlight(RectTransform coin, CoinPayment payment, int index, Vector2 from, Vector2 to, float delay)
    {
        Coin = coin;
        Payment = payment;
        Index = index;
        From = from;
        To = to;
        Delay = delay;
    }

    public RectTransform Coin { get; }

    public CoinPayment Payment { get; }

    /// <summary>0 for the first coin of its payment.</summary>
    public int Index { get; }

    public Vector2 From { get; }

    public Vector2 To { get; }

    public float Delay { get; }

    /// <summary>Moves the coin on by <paramref name="seconds"/>; true once it has arrived.</summary>
    public bool Advance(float seconds)
    {
        _age += seconds;
        float t = _age - Delay;
        float scale = t <= 0f ? 0f : t >= GrowSeconds ? 1f : EaseFunctions.Evaluate(Ease.OutBack, t / GrowSeconds);
        Coin.Transform.LocalScale = new Vector3(scale, scale, 1f);
        float move = (t - GrowSeconds - RestSeconds) / MoveSeconds;
        Coin.AnchoredPosition = Vector2.Lerp(From, To, Math.Clamp(move, 0f, 1f));
        return move >= 1f;
    }
}
