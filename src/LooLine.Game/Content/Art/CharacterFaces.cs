using LooLine.Engine.Animation;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The faces of the boy and girl rigs. Every face piece is a shared attachment of the default
/// skin, so each catalogue skin shows every mood; a mood is one attachment name per face slot.
/// The face bone turns the head by sliding the features across it; the gaze bone moves the
/// pupils inside the eyes.
/// </summary>
internal static class CharacterFaces
{
    public const string FaceBone = "face", GazeBone = "gaze";

    /// <summary>Face slots, back to front: eyes (named "face" as the win pose keys it), pupils, mouth, what is worn over the eyes; brows go over the hair.</summary>
    public const string Eyes = "face", Pupils = "pupils", Mouth = "mouth", OverEyes = "mask", Brows = "brows";

    /// <summary>The attachments of one mood; null empties the slot.</summary>
    public readonly record struct Face(string Eyes, string? Pupils, string Mouth, string? Brows);

    private static readonly Face[] s_faces =
    {
        new("face", "pupils", "mouth", null),
        new("face", "pupils", "mouthFocus", "browsFocus"),
        new("face", "pupils", "mouthPuff", "browsFocus"),
        new("faceHappy", null, "mouthHappy", null),
        new("faceWide", "pupilsSmall", "mouthOpen", "browsUp"),
        new("faceSad", "pupils", "mouthSad", "browsSad"),
    };

    // Closed eyes have no pupils, under the pupils' name.
    private static readonly Attachment s_noPupils = new("noPupils", FaceParts.Nothing());

    /// <summary>What the face slots show for <paramref name="mood"/>.</summary>
    public static Face For(Expression mood) => s_faces[(int)mood];

    /// <summary>Puts every face piece into the rig's default skin.</summary>
    public static void AddTo(Skin shared)
    {
        shared.SetAttachment(Eyes, new Attachment("face", FaceParts.Eyes()))
              .SetAttachment(Eyes, new Attachment("faceHappy", FaceParts.HappyEyes()))
              .SetAttachment(Eyes, new Attachment("faceWide", FaceParts.WideEyes()))
              .SetAttachment(Eyes, new Attachment("faceSad", FaceParts.SadEyes()))
              .SetAttachment(Pupils, new Attachment("pupils", FaceParts.Pupils("Pupils", 0.032f)))
              .SetAttachment(Pupils, new Attachment("pupilsSmall", FaceParts.Pupils("PupilsSmall", 0.02f)))
              .SetAttachment(Mouth, new Attachment("mouth", FaceParts.Smile()))
              .SetAttachment(Mouth, new Attachment("mouthFocus", FaceParts.FocusMouth()))
              .SetAttachment(Mouth, new Attachment("mouthPuff", FaceParts.PuffMouth()))
              .SetAttachment(Mouth, new Attachment("mouthHappy", FaceParts.HappyMouth()))
              .SetAttachment(Mouth, new Attachment("mouthOpen", FaceParts.OpenMouth()))
              .SetAttachment(Mouth, new Attachment("mouthSad", FaceParts.SadMouth()))
              .SetAttachment(Brows, new Attachment("browsFocus", FaceParts.FocusBrows()))
              .SetAttachment(Brows, new Attachment("browsUp", FaceParts.RaisedBrows()))
              .SetAttachment(Brows, new Attachment("browsSad", FaceParts.SadBrows()));
    }

    /// <summary>A win-pose skin shows the relieved face under the calm face's names, so its setup pose smiles.</summary>
    public static Skin WearRelieved(Skin win, SkeletonData rig)
    {
        var calm = For(Expression.Calm);
        var relieved = For(Expression.Relieved);
        var shared = rig.DefaultSkin;
        win.SetAttachment(Eyes, Shared(rig, shared, Eyes, relieved.Eyes), calm.Eyes);
        win.SetAttachment(Mouth, Shared(rig, shared, Mouth, relieved.Mouth), calm.Mouth);
        return win.SetAttachment(Pupils, s_noPupils, calm.Pupils);
    }

    /// <summary>Shows <paramref name="mood"/> on <paramref name="skeleton"/>.</summary>
    public static void Show(Skeleton skeleton, Expression mood)
    {
        var face = For(mood);
        skeleton.SetAttachment(Eyes, face.Eyes);
        skeleton.SetAttachment(Pupils, face.Pupils);
        skeleton.SetAttachment(Mouth, face.Mouth);
        skeleton.SetAttachment(Brows, face.Brows);
    }

    /// <summary>The win pose's keys: the relieved face over whatever the skin shows.</summary>
    public static void KeyRelieved(AnimationClip clip)
    {
        var relieved = For(Expression.Relieved);
        clip.SwitchAttachment(Eyes).Key(0f, relieved.Eyes);
        clip.SwitchAttachment(Pupils).Key(0f, relieved.Pupils);
        clip.SwitchAttachment(Mouth).Key(0f, relieved.Mouth);
    }

    private static Attachment Shared(SkeletonData rig, Skin shared, string slot, string name) =>
        shared.GetAttachment(rig.FindSlot(slot)!.Index, name) ?? throw new InvalidOperationException($"The default skin has no '{name}' in '{slot}'.");
}
