using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Draw;

/// <summary>
/// A character of a draw level: the player draws its line with the pointer, it walks the line
/// in three seconds when the level says so, and it turns contacts on the way into outcomes.
/// </summary>
public class CharacterController : Component
{
    /// <summary>Every walk takes this long, whatever the line's length.</summary>
    public const float WalkSeconds = 3f;

    /// <summary>The finger must move further than this from the last point to add one.</summary>
    public const float PointSpacing = 0.1f;

    /// <summary>How far around the pointer a press finds a character.</summary>
    public const float PickRadius = 1f;

    /// <summary>How far right of the line's end the goal probe reaches.</summary>
    public const float GoalProbe = 0.01f;

    /// <summary>Room for a long stroke up front, so drawing does not grow the point lists mid-stroke.</summary>
    public const int StrokeCapacity = 512;


    /// <summary>Identifies the character within its level.</summary>
    public int ID;

    /// <summary>Animation looped while walking.</summary>
    public string runAnimName = "run";

    /// <summary>Boy or girl: which goals take it and which skin it wears.</summary>
    public eTypeCharacter eTypeCharacter;

    /// <summary>Line looks, one per brush id.</summary>
    public LineBrush[] materials = Array.Empty<LineBrush>();

    /// <summary>The accepted points of the current stroke, in drawing order.</summary>
    public readonly List<Vector3> fingerPositions = new(StrokeCapacity);

    /// <summary>The drawn line, in world coordinates.</summary>
    public LineRenderer lineRenderer = null!;

    /// <summary>The segment shown while the finger is behind an obstacle.</summary>
    public LineRenderer invalidLineRenderer = null!;

    /// <summary>The character's body.</summary>
    public SkeletonAnimation skeletonAnimation = null!;

    /// <summary>The brush effect following the finger during the stroke; may be absent.</summary>
    public ParticleSystem? brushPS;

    /// <summary>The goal found under the end of the last finished stroke.</summary>
    public Toilet? myToilet;

    /// <summary>A stroke is in progress.</summary>
    public bool isValid;

    /// <summary>The stroke was accepted at a goal.</summary>
    public bool findedToilet;

    /// <summary>The character was stopped because the level was lost.</summary>
    public bool endgame;

    /// <summary>Base horizontal facing: 1, or −1 for pets.</summary>
    public int scaleX = 1;

    /// <summary>The pivot a pet turns about (the skeleton's parent).</summary>
    public Transform centerTrfm = null!;

    /// <summary>True once the walk reached its end.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Length of the accepted stroke divided by the walk time.</summary>
    public float Velocity { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        centerTrfm = skeletonAnimation.Transform.Parent ?? Transform;
        RefreshBrush();
        Runtime.Events.StartListening(GameEvents.EndGame, EndGame, "");
        var gm = GameManager.Instance;
        int sex = eTypeCharacter == eTypeCharacter.Female ? 1 : 0;
        if (gm.petModeOn)
        {
            scaleX = -1;
            skeletonAnimation.SkeletonData = gm.petSDA;
            skeletonAnimation.InitialSkinName = "skin1";
            skeletonAnimation.Initialize(true);
            var skeleton = skeletonAnimation.Skeleton;
            skeleton.SetSkin(gm.GetPetSkinName(sex));
            skeleton.SetSlotsToSetupPose();
            skeleton.UpdateWorldTransform();
            foreach (var pair in gm.GetPetAttachments(sex)) skeleton.SetAttachment(pair.t1, pair.t2);
        }
        else
        {
            scaleX = 1;
            if (gm.mode != Mode.Happy)
            {
                var profile = UserConfig.Instance;
                int using_ = sex == 0 ? profile.skinMaleUsing : profile.skinFemaleUsing;
                if (sex == 1) Runtime.Log.Debug($"skinFemaleUsing {using_}");
                var skins = gm.skinCatalog.dataItems[sex].infoItems;
                if (using_ >= 0 && using_ < skins.Length) skeletonAnimation.Skeleton.SetSkin(skins[using_].ID);
                skeletonAnimation.Skeleton.SetToSetupPose();
            }
        }
        Face(scaleX);
    }

    /// <summary>The line takes the look of the brush in use.</summary>
    public void RefreshBrush()
    {
        if (materials.Length == 0 || lineRenderer == null) return;
        int id = GameManager.Instance.userData.currentBrushId;
        var brush = materials[id >= 0 && id < materials.Length ? id : 0];
        brush.ApplyTo(lineRenderer);
    }

    /// <summary>True when the stroke was accepted at a goal.</summary>
    public bool FindedToilet() => findedToilet;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var gm = GameManager.Instance;
        if (!gm.canControl) return;
        var input = Runtime.Input;
        var world = Runtime.Rendering.MainCamera.ScreenToWorld(input.PointerPosition);
        var p = new Vector3(world, 0f);
        if (input.PointerPressed) TryBeginStroke(p);
        if (input.PointerHeld)
        {
            if (isValid) ExtendStroke(p);
        }
        else if (input.PointerReleased && isValid)
        {
            FinishStroke();
        }
    }

    private void TryBeginStroke(Vector3 p)
    {
        var gm = GameManager.Instance;
        var hit = Runtime.Physics.OverlapCircle(new Vector2(p.X, p.Y), PickRadius, gm.layerCharacter);
        var touched = hit?.SceneObject.GetComponent<CharacterController>();
        if (touched == null || touched.findedToilet || touched.ID != ID) return;

        brushPS = gm.GetBrushPS();
        if (brushPS != null)
        {
            brushPS.SceneObject.SetActive(false);
            brushPS.Transform.Position = p;
            brushPS.SceneObject.SetActive(true);
        }
        Runtime.Events.EmitEvent(GameEvents.StartDraw);
        fingerPositions.Clear();
        lineRenderer.Transform.Position = Vector3.Zero;
        fingerPositions.Add(p);
        lineRenderer.PositionCount = 1;
        lineRenderer.SetPosition(0, p);
        isValid = true;
        lineRenderer.Enabled = true;
        gm.UserStartPlay();
    }

    private void ExtendStroke(Vector3 p)
    {
        var last = fingerPositions[^1];
        var delta = new Vector2(p.X - last.X, p.Y - last.Y);
        float d = delta.Length();
        if (d <= PointSpacing) return;
        var hit = Runtime.Physics.Raycast(new Vector2(last.X, last.Y), delta / d, d, GameManager.Instance.layerBlockLine);
        if (!hit)
        {
            invalidLineRenderer.Enabled = false;
            fingerPositions.Add(p);
            int n = lineRenderer.PositionCount;
            lineRenderer.PositionCount = n + 1;
            lineRenderer.SetPosition(n, p);
            if (brushPS != null) brushPS.Transform.Position = p;
        }
        else
        {
            invalidLineRenderer.PositionCount = 2;
            invalidLineRenderer.SetPosition(0, last);
            invalidLineRenderer.SetPosition(1, p);
            invalidLineRenderer.Enabled = true;
        }
    }

    private void FinishStroke()
    {
        var gm = GameManager.Instance;
        var end = lineRenderer.GetPosition(lineRenderer.PositionCount - 1);
        var hit = Runtime.Physics.Raycast(new Vector2(end.X, end.Y), Vector2.UnitX, GoalProbe, gm.layerToilet);
        if (hit)
        {
            myToilet = hit.Collider!.SceneObject.GetComponent<Toilet>();
            if (myToilet != null && myToilet.Match(eTypeCharacter))
            {
                findedToilet = true;
                Runtime.Events.EmitEvent(GameEvents.EndDraw);
                DisableBrush();
                isValid = false;
                return;
            }
        }
        lineRenderer.PositionCount = 1;
        lineRenderer.Enabled = false;
        invalidLineRenderer.Enabled = false;
        DisableBrush();
        isValid = false;
    }

    private void DisableBrush() => brushPS?.GetComponent<AutoDisable>()?.Disable();

    /// <summary>Walks the accepted stroke in three seconds.</summary>
    public virtual void Run()
    {
        float length = 0f;
        for (int i = 1; i < fingerPositions.Count; i++)
        {
            var a = fingerPositions[i - 1];
            var b = fingerPositions[i];
            length += new Vector2(b.X - a.X, b.Y - a.Y).Length();
        }
        Velocity = length / WalkSeconds;
        var gm = GameManager.Instance;
        if (!gm.petModeOn) skeletonAnimation.AnimationState.SetAnimation(0, runAnimName, true);
        var walk = Transform.PathTo(fingerPositions, WalkSeconds)
            .SetEase(Ease.Linear)
            .OnWaypointChange(OnWayPointChange)
            .OnComplete(OnArrived);
        if (gm.petModeOn) walk.OnUpdate(RotateStep);
    }

    private void RotateStep() => Rotate(Velocity);

    /// <summary>Turns to face the next stretch of the line.</summary>
    public void OnWayPointChange(int index)
    {
        if (index >= fingerPositions.Count - 1) return;
        float dx = fingerPositions[index + 1].X - fingerPositions[index].X;
        if (dx > 0) Face(scaleX);
        else if (dx < 0) Face(-scaleX);
    }

    private void Face(int sign) => Transform.LocalScale = new Vector3(sign, 1f, 1f);

    private void OnArrived()
    {
        Arrived = true;
        Runtime.Events.EmitEventData(GameEvents.EndGame, true, 0f);
        var gm = GameManager.Instance;
        gm.InstantiatePrefab("VFX/VFX_Confetti", Transform.Position);
        if (gm.petModeOn) Heart();
        if (gm.currentLevel?.eTypeGoal == eTypeGoal.Toilet)
        {
            skeletonAnimation.SceneObject.SetActive(false);
            bool female = eTypeCharacter == eTypeCharacter.Female;
            var goal = myToilet != null ? myToilet.Transform.Position : Transform.Position;
            gm.InstantiatePrefab(female ? "VFX/VFX_Female_Win" : "VFX/VFX_Male_Win", goal + new Vector3(female ? 0.2f : 0f, -1f, 0f));
        }
    }

    /// <summary>A pet's spin while walking: 180 degrees per unit travelled.</summary>
    public void Rotate(float vel)
    {
        var e = centerTrfm.LocalEulerAngles;
        centerTrfm.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + 180f * vel * Runtime.Time.DeltaTime);
    }

    /// <summary>A pet's pose on arrival.</summary>
    public void Heart()
    {
        centerTrfm.LocalEulerAngles = Vector3.Zero;
        var gm = GameManager.Instance;
        var skeleton = skeletonAnimation.Skeleton;
        foreach (var pair in gm.GetPetHomeAttachments(gm.petModData.currentSkinId))
            skeleton.SetAttachment(pair.t1, string.IsNullOrEmpty(pair.t2) ? null : pair.t2);
        skeleton.SetAttachment("m", null);
        var win = skeletonAnimation.AnimationState.SetAnimation(0, "win", true);
        if (win != null) win.TimeScale = 1f;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider2D other)
    {
        var gm = GameManager.Instance;
        var obj = other.SceneObject;
        if (obj.CompareTag(GameLayers.PlayerTag) || obj.CompareTag(GameLayers.TrapTag))
        {
            skeletonAnimation.SceneObject.SetActive(false);
            Runtime.Tweens.Kill(Transform);
            if (endgame) return;
            Runtime.Events.EmitEventData(GameEvents.EndGame, false, 0f);
            if (obj.CompareTag(GameLayers.PlayerTag))
                gm.InstantiatePrefab("VFX/VFX_Fighting", (Transform.Position + obj.Transform.Position) * 0.5f);
            else
                gm.InstantiatePrefab("VFX/VFX_Trap", Transform.Position);
        }
        else if (obj.CompareTag(GameLayers.ToiletGoldTag))
        {
            gm.toiletGold++;
            gm.InstantiatePrefab("VFX/VFX_ToiletGold", obj.Transform.Position);
            Runtime.Pool.Recycle(obj);
        }
    }

    /// <summary>On a lost level, stops where it stands.</summary>
    public void EndGame()
    {
        if (Runtime.Events.GetBool(GameEvents.EndGame)) return;
        endgame = true;
        Runtime.Tweens.Kill(Transform);
    }
}
