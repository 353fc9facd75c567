using LooLine.Engine.Animation;
using LooLine.Engine.Audio;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Sound;

namespace LooLine.Game.Draw;

/// <summary>
/// Sleeps until a character comes within its radius, then creeps after it, covering half the
/// remaining distance per second of frame time; stops for good when any walker reports.
/// It wakes with its kind's sound and chases to its own looping walk. It hurts only through its "Trap" tag.
/// </summary>
public class Monster : Component
{
    private readonly Collider2D[] _nearby = new Collider2D[8];
    private SoundManager? _sound;
    private string[] _chaseClips = [];

    /// <summary>The monster's look.</summary>
    public eTypeMonster eTypeMonster;

    /// <summary>Detection radius in world units.</summary>
    public float radius = 1f;

    /// <summary>The monster's body.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Sound name prefix of its walking loop.</summary>
    public string walkClip = "";

    /// <summary>The character being chased.</summary>
    public Transform? target;

    /// <summary>The monster has woken up.</summary>
    public bool activation;

    /// <summary>The walking loop has been started.</summary>
    public bool playSound;

    /// <summary>The monster's own audio source.</summary>
    public AudioSource? asMonster;

    // Only the characters' layer: walls and hazards near the monster would fill the buffer and hide them.
    private int _characterMask;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        asMonster = GetComponent<AudioSource>();
        _sound = SoundManager.instance;
        _chaseClips = [walkClip + "1", walkClip + "2"];
        _characterMask = GameManager.Instance.layerCharacter;
        Runtime.Events.StartListening(GameEvents.EndGame, EndGame, "");
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!activation)
        {
            var p = Transform.Position2D;
            int n = Runtime.Physics.OverlapCircleAll(p, radius, _nearby, _characterMask);
            for (int i = 0; i < n; i++)
            {
                if (_nearby[i].SceneObject.CompareTag(GameLayers.PlayerTag)) Activate(_nearby[i].Transform);
            }
            return;
        }
        if (target == null) return;
        if (!playSound) StartChaseLoop();
        float t = Math.Clamp(0.5f * Runtime.Time.DeltaTime, 0f, 1f);
        var pos = Transform.Position;
        Transform.Position = pos + (target.Position - pos) * t;
    }

    /// <summary>Wakes up and turns to chase <paramref name="chased"/>.</summary>
    public void Activate(Transform chased)
    {
        Runtime.Tweens.Kill(Transform);
        _sound?.PlaySound(GameSounds.Pick(Runtime.Random, GameSounds.Wake(eTypeMonster)));
        target = chased;
        activation = true;
        skeletonAnimation?.AnimationState.SetAnimation(0, "run", true);
    }

    // On its own source, so it overlaps the walkers' loop; the player's sound switch gates it too.
    private void StartChaseLoop()
    {
        playSound = true;
        if (asMonster == null || _sound == null || !UserConfig.Instance.sound) return;
        asMonster.Clip = _sound.GetCatchedAudioClip(GameSounds.Pick(Runtime.Random, _chaseClips));
        asMonster.Loop = true;
        asMonster.Play();
    }

    /// <summary>Any walker's report stops the chase.</summary>
    public void EndGame() => target = null;
}
