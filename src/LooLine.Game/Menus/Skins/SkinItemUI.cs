using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Skins;

/// <summary>
/// One card of the skin shop: the puppet in its skin and exactly one of Buy (not owned, paid by
/// a rewarded advert), Use (owned) and Used (worn). Putting a skin on tells every card, so the
/// one worn before of the same side goes back to Use.
/// </summary>
public sealed class SkinItemUI : Component
{
    /// <summary>The pose a card strikes when its skin is put on, before it stands idle again.</summary>
    public const string WinPose = "win", IdlePose = "idle";

    private readonly Action _bought;
    private UserConfig _profile = null!;

    /// <summary>Whose skin this is.</summary>
    public eTypeCharacter eTypeCharacter;

    /// <summary>The skin index.</summary>
    public int id;

    /// <summary>The child "Buy", shown while the skin is not owned.</summary>
    public SceneObject? buyObj;

    /// <summary>The child "Use", shown while the skin is owned and not worn.</summary>
    public SceneObject? useObj;

    /// <summary>The child "Used", shown while the skin is worn.</summary>
    public SceneObject? usedObj;

    /// <summary>The button on <see cref="useObj"/>.</summary>
    public Button? useBtn;

    /// <summary>The button on <see cref="buyObj"/>.</summary>
    public Button? buyBtn;

    /// <summary>The puppet in this skin.</summary>
    public SkeletonGraphic? preview;

    /// <summary>This card's skin is the one worn.</summary>
    public bool isUsing;

    /// <summary>A card.</summary>
    public SkinItemUI() => _bought = Bought;

    /// <summary>The name a card's object carries: its side and index, as "Male 3".</summary>
    public static string ObjectName(eTypeCharacter type, int id) => type + " " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void OnCreated() => _profile = UserConfig.Instance;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        Runtime.Events.StartListening(GameEvents.ChangeSkin, ChangeSkin, this);
        useBtn = useObj?.GetComponent<Button>();
        buyBtn = buyObj?.GetComponent<Button>();
        useBtn?.OnClick.Add(PressedUseBtn);
        buyBtn?.OnClick.Add(PressedBuyBtn);
    }

    /// <summary>Shows Buy, Use or Used from the profile.</summary>
    public void Init()
    {
        if (!_profile.HasSkin(eTypeCharacter, id))
        {
            Show(buy: true, use: false, used: false);
            isUsing = false;
            return;
        }
        isUsing = WornId == id;
        Show(buy: false, use: !isUsing, used: isUsing);
    }

    /// <summary>Buy: once the rewarded advert rewards, the skin is owned and put on.</summary>
    public void PressedBuyBtn() => RewardedAction.Run("BuyItem", _bought);

    private void Bought()
    {
        _profile.UnLockSkin(eTypeCharacter, id);
        PressedUseBtn();
    }

    /// <summary>Use: this card shows Used, the profile wears the skin, and everyone hears of it.</summary>
    public void PressedUseBtn()
    {
        Show(buy: false, use: false, used: true);
        isUsing = true;
        Cheer();
        SkinChoice.PutOn(Runtime.Events, _profile, eTypeCharacter, id);
    }

    /// <summary>Another skin of the same side was put on: the card worn until now offers Use again.</summary>
    public void ChangeSkin()
    {
        if (!isUsing) return;
        var data = Runtime.Events.GetDataGroup(GameEvents.ChangeSkin);
        if (data.Count < 2 || data[0].ToInt() != (int)eTypeCharacter || data[1].ToInt() == id) return;
        isUsing = false;
        useObj?.SetActive(true);
        usedObj?.SetActive(false);
    }

    private int WornId => eTypeCharacter == eTypeCharacter.Female ? _profile.skinFemaleUsing : _profile.skinMaleUsing;

    private void Show(bool buy, bool use, bool used)
    {
        buyObj?.SetActive(buy);
        useObj?.SetActive(use);
        usedObj?.SetActive(used);
    }

    // The puppet jumps for joy in its new skin, then stands idle again.
    private void Cheer()
    {
        if (preview == null) return;
        var state = preview.Puppet.AnimationState;
        state.SetAnimation(0, WinPose, false);
        state.AddAnimation(0, IdlePose, true, 0f);
    }
}
