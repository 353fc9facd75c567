using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>One pet skin: the animal (its ears tell it apart) and its coat.</summary>
internal sealed record PetLook(string SkinName, PetSpecies Species, Color Coat, Color Belly);
