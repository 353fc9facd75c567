using LooLine.Game.Content;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Core;

/// <summary>
/// The one game-state object. So far it holds the shop catalogues and the three saved records
/// that are not part of the profile: brushes, pet-mode progress and happy-mode progress.
/// </summary>
public class GameManager : Singleton0<GameManager>
{
    /// <summary>Character skins: entry 0 male, entry 1 female.</summary>
    public ShopSkinCatalog skinCatalog = CatalogContent.Skins();

    /// <summary>Toilet looks.</summary>
    public ShopToiletCatalog toiletCatalog = CatalogContent.ToiletLooks();

    /// <summary>The decorated rooms.</summary>
    public RoomCatalog roomCatalog = CatalogContent.Rooms();

    /// <summary>Brush ownership and the brush in use.</summary>
    public UserData userData { get; private set; } = null!;

    /// <summary>Pet-mode progress.</summary>
    public PetModData petModData { get; private set; } = null!;

    /// <summary>Happy-mode progress.</summary>
    public QeltData happyModeData { get; private set; } = null!;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsRegisteredInstance) return;
        userData = LoadRecord<UserData>(UserData.Key);
        petModData = LoadRecord<PetModData>(PetModData.Key);
        happyModeData = LoadRecord<QeltData>(QeltData.Key);
    }

    // A fresh record is not saved until it first changes.
    private static T LoadRecord<T>(string key) where T : SavedRecord, new() =>
        (SaveLoadSystem.HasKey(key, "") ? SaveLoadSystem.Load<T>(key, "") : null) ?? new T();
}
