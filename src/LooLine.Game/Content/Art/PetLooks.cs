using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The pet skin sets: each animal as a boy pet and a girl pet. Index = pet skin set id. The
/// two of a set share the animal; what they wear (bow tie or bow, crown or flower) tells them apart.
/// </summary>
internal static class PetLooks
{
    public static readonly (PetLook Male, PetLook Female, string MaleHat, string FemaleHat, string[] Home)[] Sets =
    {
        (Look("kitty_boy", PetSpecies.Cat, "#F5A65B"), Look("kitty_girl", PetSpecies.Cat, "#F8C48F"), PetRig.BowTie, PetRig.Bow, new[] { "eyes", PetRig.EyesHeart }),
        (Look("puppy_boy", PetSpecies.Dog, "#C9935F"), Look("puppy_girl", PetSpecies.Dog, "#E2B88C"), PetRig.BowTie, PetRig.Flower, new[] { "eyes", PetRig.EyesClosed }),
        (Look("bunny_boy", PetSpecies.Bunny, "#EEF0F6"), Look("bunny_girl", PetSpecies.Bunny, "#FBE1EA"), PetRig.BowTie, PetRig.Bow, new[] { "eyes", PetRig.EyesHeart, "hat", PetRig.Crown }),
        (Look("bear_boy", PetSpecies.Bear, "#A8774F"), Look("bear_girl", PetSpecies.Bear, "#C48E66"), PetRig.Crown, PetRig.Flower, new[] { "eyes", PetRig.EyesClosed, "hat", "" }),
        (Look("chick_boy", PetSpecies.Chick, "#FFD655"), Look("chick_girl", PetSpecies.Chick, "#FFE58E"), PetRig.BowTie, PetRig.Bow, new[] { "eyes", PetRig.EyesHeart }),
    };

    /// <summary>Every pet skin, boy and girl of each set.</summary>
    public static PetLook[] All()
    {
        var looks = new PetLook[Sets.Length * 2];
        for (int i = 0; i < Sets.Length; i++)
        {
            looks[2 * i] = Sets[i].Male;
            looks[2 * i + 1] = Sets[i].Female;
        }
        return looks;
    }

    private static PetLook Look(string name, PetSpecies species, string coat) =>
        new(name, species, Color.FromHex(coat), Color.Lerp(Color.FromHex(coat), Palette.Paper, 0.6f));
}
