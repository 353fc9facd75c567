using LooLine.Engine.Animation;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The game's puppet rigs, each built once on first use and shared by every puppet and every
/// runtime (a rig is read-only once built). The characters are about one unit tall, centred on
/// their origin, facing right, with a skin for every catalogue skin name and its win-pose name,
/// and the animations "run" (looping, a "walk" event at each step), "idle", "win", "slide" (hanging from a rope), and "relief",
/// "surprise" and "lost" for the end of a level.
/// </summary>
public static class Puppets
{
    private static readonly Lazy<SkeletonData> s_boy = new(() => Character(eTypeCharacter.Male));
    private static readonly Lazy<SkeletonData> s_girl = new(() => Character(eTypeCharacter.Female));
    private static readonly Lazy<SkeletonData> s_pet = new(() => PetRig.Build(PetLooks.All()));
    private static readonly Lazy<SkeletonData>[] s_monsters =
    {
        new(() => MonsterRig.Build(eTypeMonster.Blue)),
        new(() => MonsterRig.Build(eTypeMonster.Green)),
        new(() => MonsterRig.Build(eTypeMonster.Orange)),
    };

    /// <summary>The boy.</summary>
    public static SkeletonData Boy => s_boy.Value;

    /// <summary>The girl.</summary>
    public static SkeletonData Girl => s_girl.Value;

    /// <summary>The round pet: skin "skin1", a skin per pet skin, slots "ears", "body", "eyes", "m", "hat"; animations "win" and "idle".</summary>
    public static SkeletonData Pet => s_pet.Value;

    /// <summary>The monster of a kind, with "run" and "idle".</summary>
    public static SkeletonData Monster(eTypeMonster kind) => s_monsters[Math.Clamp((int)kind, 0, s_monsters.Length - 1)].Value;

    /// <summary>
    /// Builds the boy, the girl and the monsters on a worker thread, so the frame that first needs
    /// them (the first level's) does not pay the ~20 ms. Safe alongside the game thread: each rig
    /// is built once, whoever asks first.
    /// </summary>
    public static void WarmUpInBackground() => ThreadPool.UnsafeQueueUserWorkItem(static _ =>
    {
        // A rig that fails to build fails again, with its error, where the game asks for it.
        try
        {
            _ = Boy;
            _ = Girl;
            foreach (var monster in s_monsters) _ = monster.Value;
        }
        catch (Exception)
        {
        }
    }, null);

    private static SkeletonData Character(eTypeCharacter sex)
    {
        var items = CatalogContent.Skins().dataItems[(int)sex].infoItems;
        var names = new (string, string)[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = (items[i].ID, items[i].IDWin);
        return CharacterRig.Build(sex, names);
    }
}
