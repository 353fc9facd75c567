using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>
/// A full-screen house card on screen. An interstitial can be closed after
/// <see cref="InterstitialCloseSeconds"/>; a rewarded card counts down <see cref="RewardSeconds"/>
/// and pays when it reaches zero, while its skip closes it without the reward; an app-open card
/// closes at once. Countdowns run on real time, so a paused game does not hold them.
/// </summary>
public sealed class HouseFullScreenAd : Component
{
    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public const float InterstitialCloseSeconds = 3f;

    /// <summary>Seconds a rewarded card must be watched for its reward.</summary>
    public const float RewardSeconds = 5f;

    private Action _onClick = null!;
    private Action _onReward = null!;
    private Action _onClosed = null!;
    private SceneObject _close = null!;
    private SceneObject? _skip;
    private Label _timer = null!;
    private float _left;
    private bool _closed;

    /// <summary>The format this card serves.</summary>
    public AdFormat Format { get; private set; }

    /// <summary>The card shown.</summary>
    public HouseCard Card { get; private set; } = null!;

    /// <summary>True once a rewarded card has paid.</summary>
    public bool Rewarded { get; private set; }

    /// <summary>While true the countdown waits: the app is in the background.</summary>
    public bool Paused { get; set; }

    /// <summary>True once the close button is there to press.</summary>
    public bool Closable => _close.ActiveSelf;

    /// <summary>
    /// Builds the card for <paramref name="format"/> under <paramref name="canvas"/>: <paramref name="onClick"/> runs on its
    /// call to action, <paramref name="onReward"/> when a rewarded card pays, <paramref name="onClosed"/> once when it goes.
    /// </summary>
    public static HouseFullScreenAd Build(Transform canvas, AdFormat format, HouseCard card, Action onClick, Action onReward, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = UiKit.Stretched("HouseFullScreen", canvas.SceneObject);
        UiKit.Fill(root, Palette.Ink.WithAlpha(0.92f), catchesPointer: true);
        var ad = root.AddComponent(new HouseFullScreenAd());
        ad.Format = format;
        ad.Card = card;
        ad._onClick = onClick;
        ad._onReward = onReward;
        ad._onClosed = onClosed;
        ad.Lay(root, card);
        return ad;
    }

    private void Lay(SceneObject root, HouseCard card)
    {
        var top = new Vector2(0.5f, 1f);
        UiKit.Write(UiKit.Box("AdTag", root, new Vector2(600f, 70f), new Vector2(0f, -56f), top), "House ad", 40f, Palette.Paper.WithAlpha(0.8f));

        var panel = UiKit.Box("AdCard", root, new Vector2(900f, 1380f), new Vector2(0f, -30f));
        UiKit.Fill(panel, Palette.Paper, 56f);
        var window = UiKit.Box("AdPictureWindow", panel, new Vector2(800f, 800f), new Vector2(0f, -50f), top);
        UiKit.Fill(window, card.Main, 40f);
        UiKit.Picture(UiKit.Stretched("AdPicture", window, 40f), card.Picture);
        UiKit.Write(UiKit.Box("AdTitle", panel, new Vector2(840f, 110f), new Vector2(0f, -900f), top), card.Title, 84f, Palette.Ink);
        UiKit.Write(UiKit.Box("AdLine", panel, new Vector2(840f, 70f), new Vector2(0f, -1010f), top), card.Line, 46f, Palette.Ink.WithAlpha(0.75f));
        var action = UiKit.Box("AdAction", panel, new Vector2(680f, 150f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        // An advert is another maker's: its buttons do not click with the game's sound.
        UiKit.Pill(action, card.Action, 56f, card.Dark, Palette.Paper, clicks: false).OnClick.Add(() => _onClick());

        var corner = Vector2.One;
        _timer = UiKit.Write(UiKit.Box("AdTimer", root, new Vector2(360f, 100f), new Vector2(-40f, -40f), corner), "", 46f, Palette.Paper);
        _close = UiKit.Box("AdClose", root, new Vector2(300f, 100f), new Vector2(-40f, -40f), corner);
        UiKit.Pill(_close, Format == AdFormat.AppOpen ? "Continue" : "Close", 48f, Palette.Paper, Palette.Ink, clicks: false).OnClick.Add(Close);
        switch (Format)
        {
            case AdFormat.Rewarded:
                _left = RewardSeconds;
                _skip = UiKit.Box("AdSkip", root, new Vector2(300f, 100f), new Vector2(40f, -40f), Vector2.UnitY);
                UiKit.Pill(_skip, "Skip", 48f, Palette.Paper.WithAlpha(0.35f), Palette.Paper, clicks: false).OnClick.Add(Close);
                _close.SetActive(false);
                _timer.Text = HouseAdText.RewardIn(_left);
                break;
            case AdFormat.AppOpen:
                break;
            default:
                _left = InterstitialCloseSeconds;
                _close.SetActive(false);
                _timer.Text = HouseAdText.CloseIn(_left);
                break;
        }
    }

    /// <summary>Closes the card; a rewarded card closed before its countdown ends pays nothing.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        SceneObject.Destroy();
        _onClosed();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_left <= 0f || _closed || Paused) return;
        _left -= Runtime.Time.UnscaledDeltaTime;
        if (_left > 0f)
        {
            _timer.Text = Format == AdFormat.Rewarded ? HouseAdText.RewardIn(_left) : HouseAdText.CloseIn(_left);
            return;
        }
        _left = 0f;
        _close.SetActive(true);
        _timer.Text = "";
        if (Format != AdFormat.Rewarded) return;
        _skip?.SetActive(false);
        Rewarded = true;
        _onReward();
    }
}
