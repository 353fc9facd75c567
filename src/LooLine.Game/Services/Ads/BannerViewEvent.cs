namespace LooLine.Game.Services.Ads;

/// <summary>One report of a banner: its kind, the error of a failure, and the value and currency of a payment.</summary>
public readonly record struct BannerViewEvent(BannerViewEventKind Kind, string Error = "", long ValueMicros = 0, string CurrencyCode = "");
