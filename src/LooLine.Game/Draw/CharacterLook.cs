using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Draw;

/// <summary>
/// How a character looks: the skin it is dressed in for the variant being played, the way it
/// faces, a pet's spin while walking and its pose on arrival, and going out of sight.
/// </summary>
internal sealed class CharacterLook
{
    private readonly CharacterController _character;
    private readonly GameManager _game;

    public CharacterLook(CharacterController character, GameManager game)
    {
        _character = character;
        _game = game;
    }

    private SkeletonAnimation Body => _character.skeletonAnimation;

    private int Sex => _character.eTypeCharacter == eTypeCharacter.Female ? 1 : 0;

    /// <summary>Pets wear the pet rig in the chosen pet skin and face the other way; walkers wear the profile's skin.</summary>
    public void Dress(UserConfig profile, GameLog log)
    {
        if (_game.petModeOn)
        {
            _character.scaleX = -1;
            DressAsPet();
        }
        else
        {
            _character.scaleX = 1;
            // A happy-mode walker keeps the skin its template gives it.
            if (_game.mode != Mode.Happy) DressInProfileSkin(profile, log);
        }
        Face(_character.scaleX);
    }

    /// <summary>A skin of <paramref name="kind"/> was put on: a walker of that kind changes into it; pets and happy-mode walkers keep theirs.</summary>
    public void Redress(int kind, UserConfig profile, GameLog log)
    {
        if (kind != Sex || _game.petModeOn || _game.mode == Mode.Happy) return;
        DressInProfileSkin(profile, log);
    }

    private void DressAsPet()
    {
        Body.SkeletonData = _game.petSDA;
        Body.InitialSkinName = "skin1";
        Body.Initialize(true);
        var skeleton = Body.Skeleton;
        skeleton.SetSkin(_game.GetPetSkinName(Sex));
        skeleton.SetSlotsToSetupPose();
        skeleton.UpdateWorldTransform();
        foreach (var pair in _game.GetPetAttachments(Sex)) skeleton.SetAttachment(pair.t1, pair.t2);
    }

    private void DressInProfileSkin(UserConfig profile, GameLog log)
    {
        int inUse = Sex == 0 ? profile.skinMaleUsing : profile.skinFemaleUsing;
        if (Sex == 1) log.Debug($"skinFemaleUsing {inUse}");
        var skins = _game.skinCatalog.dataItems[Sex].infoItems;
        // A stored number the catalogue does not have leaves the rig's default skin on.
        if (inUse >= 0 && inUse < skins.Length) Body.Skeleton.SetSkin(skins[inUse].ID);
        Body.Skeleton.SetToSetupPose();
    }

    /// <summary>Faces the base way for a step to the right, the other way for a step to the left; no sideways step keeps the facing.</summary>
    public void FaceStep(float dx)
    {
        if (dx > 0) Face(_character.scaleX);
        else if (dx < 0) Face(-_character.scaleX);
    }

    private void Face(int sign) => _character.Transform.LocalScale = new Vector3(sign, 1f, 1f);

    /// <summary>Turns the pivot by 180 degrees per unit of distance at <paramref name="velocity"/> units a second.</summary>
    public void Spin(float velocity, float seconds)
    {
        var pivot = _character.centerTrfm;
        var e = pivot.LocalEulerAngles;
        pivot.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + 180f * velocity * seconds);
    }

    /// <summary>A pet at home: upright, in its home attachments, without its slot "m", playing "win".</summary>
    public void HomePose()
    {
        _character.centerTrfm.LocalEulerAngles = Vector3.Zero;
        var skeleton = Body.Skeleton;
        foreach (var pair in _game.GetPetHomeAttachments(_game.petModData.currentSkinId))
            skeleton.SetAttachment(pair.t1, string.IsNullOrEmpty(pair.t2) ? null : pair.t2);
        skeleton.SetAttachment("m", null);
        var win = Body.AnimationState.SetAnimation(0, "win", true);
        if (win != null) win.TimeScale = 1f;
    }

    /// <summary>The body goes out of sight (into a toilet, or hit).</summary>
    public void Hide() => Body.SceneObject.SetActive(false);
}
