namespace LooLine.Game.Content.Art;

/// <summary>The pet animals; each has its own ears and face marks.</summary>
internal enum PetSpecies
{
    Cat,
    Dog,
    Bunny,
    Bear,
    Chick,
}
