using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.Menus.Lose;

/// <summary>
/// Parts of a screen that grow from nothing to full size one after another, each after its own
/// delay and with an overshoot, on game time. It keeps its own few clocks, so playing it again
/// allocates nothing.
/// </summary>
public sealed class PopInSequence : Component
{
    private readonly List<Part> _parts = new();
    private float _elapsed;
    private bool _playing;

    /// <summary>Seconds each part takes to grow.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>True while a part has still to reach full size.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Adds a part that starts growing <paramref name="delay"/> seconds into the sequence; <paramref name="grown"/> runs when it reaches full size.</summary>
    public void Add(Transform? part, float delay, Action? grown = null)
    {
        if (part != null) _parts.Add(new Part(part, delay, grown));
    }

    /// <summary>Shrinks every part to nothing and starts the sequence again.</summary>
    public void Play()
    {
        _elapsed = 0f;
        _playing = _parts.Count > 0;
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i] = _parts[i] with { Done = false };
            Apply(_parts[i].Transform, 0f);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_playing) return;
        _elapsed += Runtime.Time.DeltaTime;
        bool left = false;
        for (int i = 0; i < _parts.Count; i++)
        {
            var p = _parts[i];
            if (p.Done) continue;
            float t = Math.Clamp((_elapsed - p.Delay) / Seconds, 0f, 1f);
            Apply(p.Transform, EaseFunctions.Evaluate(Ease.OutBack, t));
            if (t < 1f)
            {
                left = true;
                continue;
            }
            _parts[i] = p with { Done = true };
            p.Grown?.Invoke();
        }
        _playing = left;
    }

    private static void Apply(Transform t, float scale) => t.LocalScale = new Vector3(scale, scale, 1f);

    private readonly record struct Part(Transform Transform, float Delay, Action? Grown, bool Done = false);
}
