using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>
/// Where the house adverts are drawn: a banner canvas above every menu and a full-screen canvas
/// above that, built under this component's object so they live as long as the networks do.
/// </summary>
public sealed class HouseAdCanvas : Component
{
    /// <summary>Draw order of the banner canvas: above the game's interface layers.</summary>
    public const int BannerSortOrder = 900;

    /// <summary>Draw order of full-screen adverts: above everything.</summary>
    public const int FullScreenSortOrder = 1000;

    private Transform? _banners;
    private Transform? _fullScreen;

    /// <summary>The full-screen card on screen, or null.</summary>
    public HouseFullScreenAd? FullScreen { get; private set; }

    /// <summary>The canvas of banners, strips and rectangles.</summary>
    public Transform Banners => _banners ??= MakeCanvas("HouseAdBanners", BannerSortOrder);

    /// <summary>Shows a full-screen card for <paramref name="format"/>; see <see cref="HouseFullScreenAd.Build"/>.</summary>
    public HouseFullScreenAd ShowFullScreen(AdFormat format, HouseCard card, Action onClick, Action onReward, Action onClosed)
    {
        _fullScreen ??= MakeCanvas("HouseAdFullScreen", FullScreenSortOrder);
        FullScreen?.Close();
        HouseFullScreenAd? ad = null;
        ad = HouseFullScreenAd.Build(_fullScreen, format, card, onClick, onReward, () =>
        {
            if (FullScreen == ad) FullScreen = null;
            onClosed();
        });
        FullScreen = ad;
        return ad;
    }

    private Transform MakeCanvas(string name, int sortOrder)
    {
        var obj = UiKit.Stretched(name, SceneObject);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj.Transform;
    }
}
