using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Core;

namespace LooLine.Game.RopeRescue;

/// <summary>
/// A beam cast each frame along the object's rotation from <see cref="pointStart"/>; it stops at the
/// nearest thing that blocks it, and the rescued character dies where it crosses the beam.
/// </summary>
public class Laser : Component
{
    /// <summary>Length of a beam that hits nothing.</summary>
    public const float FreeLength = 15f;

    // Far past the field either way: in practice unlimited.
    private const float CastLength = 1000f;

    private readonly RaycastHit2D[] _hits = new RaycastHit2D[16];

    public Transform? pointStart;

    /// <summary>Draws the beam: vertex 0 the start, vertex 1 the end.</summary>
    public LineRenderer? lineRenderer;

    /// <summary>Layers that stop the beam.</summary>
    public int layerMaskBlockLaser = LayerMask.Everything;

    /// <summary>The impact effect, moved to where the beam stops.</summary>
    public Transform? hitVfx;

    public bool playSound = true;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        if (lineRenderer == null || pointStart == null) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, pointStart.Position);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => Cast();

    /// <summary>Casts the beam once: it ends at the nearest hit, or <see cref="FreeLength"/> out.</summary>
    public void Cast()
    {
        if (pointStart == null || lineRenderer == null) return;
        float a = Transform.LocalEulerAngles.Z * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var start = pointStart.Position;
        int count = Runtime.Physics.RaycastAll(new Vector2(start.X, start.Y), d, CastLength, _hits, layerMaskBlockLaser);
        if (count == 0)
        {
            lineRenderer.SetPosition(1, new Vector3(start.X + FreeLength * d.X, start.Y + FreeLength * d.Y, start.Z));
            return;
        }
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float dist = Vector3.Distance(start, new Vector3(_hits[i].Point, 0f));
            if (dist < best)
            {
                best = dist;
                nearest = i;
            }
        }
        HitActivation(_hits[nearest]);
    }

    /// <summary>The beam stops at <paramref name="hit"/>; a character there dies.</summary>
    public virtual void HitActivation(RaycastHit2D hit)
    {
        var at = new Vector3(hit.Point, 0f);
        lineRenderer!.SetPosition(1, at);
        if (hitVfx != null) hitVfx.Position = at;
        var other = hit.Collider!;
        if (other.CompareTag(GameLayers.PlayerTag)) other.SceneObject.GetComponent<CharacterController>()?.Die();
    }
}
