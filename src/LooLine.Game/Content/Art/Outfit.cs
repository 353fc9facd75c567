using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>One character look: clothes, hair, skin tone and a head accessory.</summary>
internal sealed record Outfit(Color Top, Color Bottom, Color Hair, Color SkinTone, Accessory Accessory, Color AccessoryColor);
