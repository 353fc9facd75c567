using System.Globalization;
using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Sound;

namespace LooLine.Game.Menus.Economy;

/// <summary>
/// The coin counter, and the only place the balance changes. A payment with an origin sends ten
/// coins flying from around it to the counter; the balance is stored when the first lands, or as
/// the game ends if that comes first, and the label counts up to it. Every change is stored at once
/// and announced as "SpendCoin", so an interrupted animation never loses coins. The counter shows
/// while one of the menus it is shown with is open; coins keep flying while it is hidden.
/// </summary>
public sealed class EconomyMenu : Component
{
    /// <summary>Coins sent per payment.</summary>
    public const int CoinsPerPayment = 10;

    /// <summary>How far from the origin a coin may start, left or right.</summary>
    public const float SpreadX = 100.75f;

    /// <summary>How far from the origin a coin may start, up or down.</summary>
    public const float SpreadY = 110f;

    /// <summary>Seconds between the starts of two coins of a payment.</summary>
    public const float CoinInterval = 0.05f;

    private readonly List<CoinFlight> _flights = new(2 * CoinsPerPayment);
    private readonly List<CoinCount> _counts = new(4);
    private readonly List<SceneObject> _shownWith = new(4);
    private UserConfig _profile = null!;
    private SoundManager? _sound;

    /// <summary>The label with the balance.</summary>
    public Label? coinText;

    /// <summary>The coin the flying coins head for.</summary>
    public RectTransform? coinImg;

    /// <summary>One flying coin.</summary>
    public Template? coinUIPrefab;

    /// <summary>The panel that is seen: the counter, and the parent of the flying coins.</summary>
    public SceneObject? panel;

    /// <summary>The first counter made in the running game.</summary>
    public static EconomyMenu? instance
    {
        get
        {
            var registered = GameRuntime.CurrentOrNull?.Globals.Get<EconomyMenu>();
            return registered is { IsAlive: true } ? registered : null;
        }
    }

    /// <summary>Coins on their way now.</summary>
    public int CoinsInFlight => _flights.Count;

    /// <summary>Coins a won level has earned that have not set off yet (the win menu sends them as it opens); stored as the game ends if they never do.</summary>
    public int Owed { get; set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (instance == null) Runtime.Globals.Set(this);
        _profile = UserConfig.Instance;
        Runtime.Ending += SettleInFlight;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Runtime.Ending -= SettleInFlight;

    // The window closed before a payment's first coin landed, or before a win's coins set off: the balance they carry is stored all the same.
    private void SettleInFlight()
    {
        if (Owed != 0) _profile.Coin = _profile.coin + Owed;
        Owed = 0;
        for (int i = 0; i < _flights.Count; i++)
        {
            var flight = _flights[i];
            if (flight.Index == 0) _profile.Coin = _profile.coin + flight.Payment.CoinAdd;
        }
        _flights.Clear();
    }

    /// <inheritdoc />
    protected override void OnStarted() => SetCoinTxt(_profile.coin);

    /// <summary>Shows the counter whenever <paramref name="menu"/> is open.</summary>
    public void ShowWith(SceneObject menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (!_shownWith.Contains(menu)) _shownWith.Add(menu);
        UpdateShown();
    }

    /// <summary>
    /// Changes the balance by <paramref name="coinAdd"/> (negative to charge). With an origin the
    /// coins fly from around it and <paramref name="callback"/> runs when the last lands; without
    /// one the label counts at once, or, with the counter hidden, only the balance changes.
    /// </summary>
    public void AddGold(int coinAdd, RectTransform? tfOrigin, Action? callback)
    {
        if (tfOrigin != null && panel != null && coinImg != null && coinUIPrefab != null)
        {
            Launch(new CoinPayment(coinAdd, callback), tfOrigin);
            return;
        }
        if (panel is { ActiveInHierarchy: true }) EffectCoinMoneyPanel(coinAdd);
        else
        {
            _profile.Coin = _profile.coin + coinAdd;
            Runtime.Events.EmitEvent(GameEvents.SpendCoin);
        }
        callback?.Invoke();
    }

    /// <summary>Stores the new balance, announces it, and counts the label from the old balance to it.</summary>
    public void EffectCoinMoneyPanel(int coinAdd)
    {
        int shown = _profile.coin;
        _profile.Coin = shown + coinAdd;
        Runtime.Events.EmitEvent(GameEvents.SpendCoin);
        var count = new CoinCount(shown, coinAdd);
        if (count.Finished) SetCoinTxt(_profile.coin);
        else _counts.Add(count);
    }

    /// <summary>Shows <paramref name="coin"/> on the label.</summary>
    public void SetCoinTxt(int coin)
    {
        if (coinText != null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    private void Launch(CoinPayment payment, RectTransform origin)
    {
        var parent = panel!.Transform;
        var centre = CentreOf(panel);
        var from = origin.Rect.Center - centre;
        var to = coinImg!.Rect.Center - centre;
        var random = Runtime.Random;
        for (int i = 0; i < CoinsPerPayment; i++)
        {
            var start = new Vector2(random.Range(from.X - SpreadX, from.X + SpreadX), random.Range(from.Y - SpreadY, from.Y + SpreadY));
            var obj = Runtime.Pool.Spawn(coinUIPrefab!, Vector3.Zero, parent);
            obj.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            var rect = obj.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = start;
            _flights.Add(new CoinFlight(rect, payment, i, start, to, i * CoinInterval));
        }
    }

    private Vector2 CentreOf(SceneObject obj) => obj.GetComponent<RectTransform>()?.Rect.Center ?? Vector2.Zero;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        for (int i = 0; i < _flights.Count; i++)
        {
            var flight = _flights[i];
            if (!flight.Advance(dt)) continue;
            _flights.RemoveAt(i--);
            Land(flight);
        }
        for (int i = 0; i < _counts.Count; i++)
        {
            var count = _counts[i];
            if (count.Advance(dt)) SetCoinTxt(count.Shown);
            if (count.Finished) _counts.RemoveAt(i--);
            else _counts[i] = count;
        }
    }

    private void Land(CoinFlight flight)
    {
        Runtime.Pool.Recycle(flight.Coin.SceneObject);
        // Made by the game manager as it starts, after this counter.
        _sound ??= SoundManager.instance;
        _sound?.PlaySound(GameSounds.Coin, false, 0f, 1f);
        if (flight.Index == 0) EffectCoinMoneyPanel(flight.Payment.CoinAdd);
        if (flight.Index == CoinsPerPayment - 1) flight.Payment.Callback?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => UpdateShown();

    private void UpdateShown()
    {
        if (panel == null) return;
        bool shown = false;
        for (int i = 0; i < _shownWith.Count && !shown; i++) shown = _shownWith[i] is { IsDestroyed: false, ActiveInHierarchy: true };
        panel.SetActive(shown);
    }
}
