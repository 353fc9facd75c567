namespace LooLine.Game.Content.Art;

/// <summary>What a character wears on the head; the thing that tells skins apart besides colour.</summary>
internal enum Accessory
{
    None,
    Cap,
    Crown,
    Sunglasses,
    Bow,
    Flower,
    WizardHat,
    BunnyEars,
    ChefHat,
    Bandana,
    Helmet,
    NinjaMask,
    CowboyHat,
    KnightHelmet,
    Headband,
    HeroMask,
    Antenna,
    Collar,
    Deerstalker,
    SantaHat,
    Bandage,
    Tiara,
    WitchHat,
    Starfish,
}
