using LooLine.Engine.Animation;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The boy and girl's poses around the end of a level: "relief" on arrival (a loop), "surprise"
/// when someone else is hit (once: a jump back with the hands up) and "lost" after it (a loop,
/// head and arms hanging).
/// </summary>
internal static class CharacterPoses
{
    public const string Relief = "relief", Surprise = "surprise", Lost = "lost";

    /// <summary>How long the start lasts; the lost face and pose follow it.</summary>
    public const float SurpriseSeconds = 0.5f;

    public static void AddTo(SkeletonData data)
    {
        AddRelief(data);
        AddSurprise(data);
        AddLost(data);
    }

    private static void AddRelief(SkeletonData data)
    {
        // A slow, deep breath out: shoulders drop, the head tips back, the hands rest on the belly.
        const float p = 1.4f;
        var relief = data.AddAnimation(Relief);
        relief.TranslateBone("hip").Bob(p, 0f, -0.015f);
        relief.ScaleBone("body").Squash(p, 0.035f);
        relief.RotateBone("head").Swing(p, 3f, 0.25f, 8f);
        relief.RotateBone("armL").Swing(p, 5f, 0f, -35f);
        relief.RotateBone("armR").Swing(p, 5f, 0.5f, 35f);
        relief.Duration = p;
    }

    private static void AddSurprise(SkeletonData data)
    {
        var surprise = data.AddAnimation(Surprise);
        surprise.TranslateBone("hip").Key(0f, 0f, 0f).Key(0.12f, -0.06f, 0.14f).Key(0.3f, -0.08f, 0f);
        surprise.RotateBone("body").Key(0f, 0f).Key(0.12f, 10f).Key(0.3f, 6f);
        surprise.RotateBone("head").Key(0f, 0f).Key(0.12f, 8f).Key(0.3f, 4f);
        surprise.RotateBone("armL").Key(0f, 0f).Key(0.1f, -150f).Key(0.3f, -140f);
        surprise.RotateBone("armR").Key(0f, 0f).Key(0.1f, 150f).Key(0.3f, 140f);
        surprise.RotateBone("legL").Key(0f, 0f).Key(0.12f, -12f).Key(0.3f, 0f);
        surprise.RotateBone("legR").Key(0f, 0f).Key(0.12f, 12f).Key(0.3f, 0f);
        surprise.ScaleBone("body").Key(0f, 1f, 1f).Key(0.12f, 0.94f, 1.08f).Key(0.3f, 1f, 1f);
        surprise.Duration = SurpriseSeconds;
    }

    private static void AddLost(SkeletonData data)
    {
        const float p = 1.8f;
        var lost = data.AddAnimation(Lost);
        lost.TranslateBone("hip").Key(0f, -0.08f, -0.02f).Key(p, -0.08f, -0.02f);
        lost.RotateBone("body").Swing(p, 1.5f, 0f, -4f);
        lost.RotateBone("head").Swing(p, 4f, 0.25f, -14f);
        lost.RotateBone("armL").Swing(p, 2f, 0f, 6f);
        lost.RotateBone("armR").Swing(p, 2f, 0.5f, -6f);
        lost.ScaleBone("body").Key(0f, 1.03f, 0.95f).Key(p, 1.03f, 0.95f);
        lost.Duration = p;
    }
}
