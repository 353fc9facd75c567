using LooLine.Engine.Animation;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The boy and girl puppets: about one unit tall, centred on the origin, facing right. Bones
/// root → hip → legs and body → arms and head → face (the features, slid to turn the head) →
/// gaze (the pupils). Every catalogue skin gets its look in two names, its walking name and its
/// win-pose name (the same look with the relieved face); the faces are shared by every skin.
/// </summary>
internal static class CharacterRig
{
    /// <summary>Seconds of one running loop: two steps.</summary>
    public const float RunPeriod = 0.5f;

    /// <summary>The footstep event, fired at each step of "run".</summary>
    public const string FootstepEvent = "walk";

    private static readonly string[] Parts = { "legL", "legR", "body", "armL", "armR", "head", "face", "pupils", "mouth", "mask", "hair", "brows", "hat" };

    public static SkeletonData Build(eTypeCharacter sex, IReadOnlyList<(string Id, string IdWin)> skins)
    {
        bool girl = sex == eTypeCharacter.Female;
        var data = new SkeletonData(girl ? "Girl" : "Boy");
        data.AddBone("root");
        data.AddBone("hip", "root", 0f, -0.2f);
        data.AddBone("legL", "hip", -0.08f, 0f);
        data.AddBone("legR", "hip", 0.08f, 0f);
        data.AddBone("body", "hip");
        data.AddBone("armL", "body", -0.17f, 0.22f);
        data.AddBone("armR", "body", 0.17f, 0.22f);
        data.AddBone("head", "body", 0f, 0.26f);
        data.AddBone(CharacterFaces.FaceBone, "head");
        data.AddBone(CharacterFaces.GazeBone, CharacterFaces.FaceBone);
        foreach (var part in Parts)
        {
            string bone = part switch
            {
                "hair" or "hat" => "head",
                "face" or "mouth" or "mask" or "brows" => CharacterFaces.FaceBone,
                "pupils" => CharacterFaces.GazeBone,
                _ => part,
            };
            data.AddSlot(part, bone, part == "brows" ? null : part);
        }

        CharacterFaces.AddTo(data.DefaultSkin);
        Dress(data.DefaultSkin, Outfits.For(sex, 0), girl);
        for (int i = 0; i < skins.Count; i++)
        {
            var look = Outfits.For(sex, i);
            // Dressed when first worn: a level wears one or two of the catalogue's looks.
            data.AddSkin(skins[i].Id, skin => Dress(skin, look, girl));
            data.AddSkin(skins[i].IdWin, skin => CharacterFaces.WearRelieved(Dress(skin, look, girl), data));
        }

        AddRun(data);
        AddIdle(data);
        AddWin(data);
        AddSlide(data);
        CharacterPoses.AddTo(data);
        return data;
    }

    private static Skin Dress(Skin skin, Outfit look, bool girl)
    {
        var leg = CharacterParts.Leg(look);
        var arm = CharacterParts.Arm(look);
        skin.SetAttachment("legL", new Attachment("legL", leg));
        skin.SetAttachment("legR", new Attachment("legR", leg));
        skin.SetAttachment("armL", new Attachment("armL", arm));
        skin.SetAttachment("armR", new Attachment("armR", arm));
        skin.SetAttachment("body", new Attachment("body", girl ? CharacterParts.GirlBody(look) : CharacterParts.BoyBody(look)));
        skin.SetAttachment("head", new Attachment("head", CharacterParts.Head(look)));
        skin.SetAttachment("hair", new Attachment("hair", girl ? CharacterParts.GirlHair(look) : CharacterParts.BoyHair(look)));
        var hat = CharacterParts.Hat(look);
        if (hat != null) skin.SetAttachment("hat", new Attachment("hat", hat));
        var overEyes = FaceParts.OverEyes(look);
        if (overEyes != null) skin.SetAttachment(CharacterFaces.OverEyes, new Attachment("mask", overEyes));
        return skin;
    }

    private static void AddRun(SkeletonData data)
    {
        const float p = RunPeriod;
        var run = data.AddAnimation("run");
        run.RotateBone("legL").Swing(p, 32f);
        run.RotateBone("legR").Swing(p, 32f, 0.5f);
        run.RotateBone("armL").Swing(p, 38f, 0.5f);
        run.RotateBone("armR").Swing(p, 38f);
        run.RotateBone("body").Swing(p, 3f, 0.25f, -5f);
        run.TranslateBone("hip").Bob(p, 0f, 0.035f, phase: 0.25f, bounce: true);
        run.RotateBone("head").Swing(p, 4f, 0.25f);
        run.AddEvent(p * 0.25f, FootstepEvent);
        run.AddEvent(p * 0.75f, FootstepEvent);
        run.Duration = p;
    }

    private static void AddIdle(SkeletonData data)
    {
        const float p = 1.6f;
        var idle = data.AddAnimation("idle");
        idle.TranslateBone("hip").Bob(p, 0f, -0.012f);
        idle.ScaleBone("body").Squash(p, 0.02f);
        idle.RotateBone("head").Swing(p, 3f, 0.25f);
        idle.RotateBone("armL").Swing(p, 4f, 0.5f);
        idle.RotateBone("armR").Swing(p, 4f);
        idle.Duration = p;
    }

    private static void AddWin(SkeletonData data)
    {
        const float p = 0.8f;
        var win = data.AddAnimation("win");
        win.TranslateBone("hip").Bob(p, 0f, 0.12f, cycles: 1, bounce: true);
        win.RotateBone("armL").Swing(p, 15f, 0f, -150f);
        win.RotateBone("armR").Swing(p, 15f, 0.5f, 150f);
        win.RotateBone("legL").Swing(p, 8f);
        win.RotateBone("legR").Swing(p, 8f, 0.5f);
        CharacterFaces.KeyRelieved(win);
        win.Duration = p;
    }

    // Hanging from the rope by both hands, legs swinging a little as it rides down.
    private static void AddSlide(SkeletonData data)
    {
        const float p = 0.6f;
        var slide = data.AddAnimation("slide");
        slide.RotateBone("armL").Swing(p, 6f, 0f, -165f);
        slide.RotateBone("armR").Swing(p, 6f, 0.5f, 165f);
        slide.RotateBone("legL").Swing(p, 18f, 0f, 10f);
        slide.RotateBone("legR").Swing(p, 18f, 0.3f, 10f);
        slide.RotateBone("body").Swing(p, 4f, 0.25f);
        slide.Duration = p;
    }
}
