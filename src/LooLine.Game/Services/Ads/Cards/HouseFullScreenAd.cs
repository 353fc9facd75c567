using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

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
        var root = CardUi.Fill(canvas, "HouseFullScreen");
        CardUi.Panel(root, Palette.Ink.WithAlpha(0.92f), catchesPointer: true);
        var ad = root.SceneObject.AddComponent(new HouseFullScreenAd());
        ad.Format = format;
        ad.Card = card;
        ad._onClick = onClick;
        ad._onReward = onReward;
        ad._onClosed = onClosed;
        ad.Lay(root, card);
        return ad;
    }

    private void Lay(RectTransform root, HouseCard card)
    {
        var top = new Vector2(0.5f, 1f);
        CardUi.Text(CardUi.Place(root.Transform, "AdTag", top, new Vector2(0f, -56f), new Vector2(600f, 70f)),
            "House ad", 40f, Palette.Paper.WithAlpha(0.8f));

        var panel = CardUi.Place(root.Transform, "AdCard", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(900f, 1380f));
        CardUi.Panel(panel, Palette.Paper, 56f);
        var window = CardUi.Place(panel.Transform, "AdPictureWindow", top, new Vector2(0f, -50f), new Vector2(800f, 800f));
        CardUi.Panel(window, card.Main, 40f);
        CardUi.Picture(CardUi.Fill(window.Transform, "AdPicture", 40f), card.Picture);
        CardUi.Text(CardUi.Place(panel.Transform, "AdTitle", top, new Vector2(0f, -900f), new Vector2(840f, 110f)), card.Title, 84f, Palette.Ink);
        CardUi.Text(CardUi.Place(panel.Transform, "AdLine", top, new Vector2(0f, -1010f), new Vector2(840f, 70f)), card.Line, 46f, Palette.Ink.WithAlpha(0.75f));
        CardUi.Button(CardUi.Place(panel.Transform, "AdAction", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(680f, 150f)),
            card.Action, 56f, card.Dark, Palette.Paper, () => _onClick());

        var corner = new Vector2(1f, 1f);
        _timer = CardUi.Text(CardUi.Place(root.Transform, "AdTimer", corner, new Vector2(-40f, -40f), new Vector2(360f, 100f)), "", 46f, Palette.Paper);
        var close = CardUi.Place(root.Transform, "AdClose", corner, new Vector2(-40f, -40f), new Vector2(300f, 100f));
        CardUi.Button(close, Format == AdFormat.AppOpen ? "Continue" : "Close", 48f, Palette.Paper, Palette.Ink, Close);
        _close = close.SceneObject;
        switch (Format)
        {
            case AdFormat.Rewarded:
                _left = RewardSeconds;
                var skip = CardUi.Place(root.Transform, "AdSkip", Vector2.UnitY, new Vector2(40f, -40f), new Vector2(300f, 100f));
                CardUi.Button(skip, "Skip", 48f, Palette.Paper.WithAlpha(0.35f), Palette.Paper, Close);
                _skip = skip.SceneObject;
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
